using ZephMissions.Game.Core;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Core.Save;

/// <summary>Each test gets an empty store, a fresh run of the manager and a local clock it moves by hand.</summary>
public abstract class SaveStateTest : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    protected static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0);

    protected SaveStateTest()
    {
        Prefs.Store = Store;
        BrawnManager.ResetForTests(Clock);
    }

    protected InMemoryKeyValueStore Store { get; } = new();

    protected ManualLocalClock Clock { get; } = new(Start);

    protected static BrawnManager Manager => BrawnManager.Instance;

    public void Dispose()
    {
        BrawnManager.ResetForTests();
        GC.SuppressFinalize(this);
        run.Dispose();
    }

    /// <summary>A saved state as the first run would leave it, with the given energy and the stamp at now.</summary>
    protected void InstallWith(int brawns)
    {
        FirstRun.InitIfNeeded();
        Manager.Brawns = brawns;
    }
}
