using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Platform.Tests.Storage;

/// <summary>Writes made inside an atomic scope reach the disk in one commit at its end, however many saves they ask for.</summary>
public sealed class AtomicWriteTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private readonly InMemoryKeyValueStore store = new();

    public AtomicWriteTests() => Prefs.Store = store;

    public void Dispose() => run.Dispose();

    [Fact]
    public void Saves_inside_nested_scopes_are_one_commit_at_the_outermost_end_and_saves_outside_commit_at_once()
    {
        using (Prefs.Atomic())
        {
            Prefs.SetInt("coins", 8000);
            Prefs.Save();
            using (Prefs.Atomic())
            {
                Prefs.SetInt("gun4", 1);
                Prefs.Save();
            }

            Assert.Equal(0, store.SaveCount);
            Assert.Equal(1, Prefs.GetInt("gun4"));
        }

        Assert.Equal(1, store.SaveCount);
        Prefs.Save();
        Assert.Equal(2, store.SaveCount);
    }
}
