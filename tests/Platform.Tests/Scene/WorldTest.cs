using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Tests.Scene;

/// <summary>A fresh seeded world per test, stepped in frames of a given length.</summary>
public abstract class WorldTest : IDisposable
{
    protected World World { get; } = new(new GameRandom(1));

    protected void Run(int frames, float dt = 0.01f)
    {
        for (int i = 0; i < frames; i++) World.Frame(dt);
    }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
