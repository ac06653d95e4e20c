using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Hosting;

/// <summary>Steps a world frame by frame with a fixed delta and draws nothing (tests, --headless, --bench).</summary>
public sealed class HeadlessHost(World world, float frameDelta = 1f / 60f)
{
    public World World { get; } = world;

    public float FrameDelta { get; set; } = frameDelta;

    /// <summary>Set to stop <see cref="Run"/> before its frame budget ends (the game quit).</summary>
    public bool QuitRequested { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) World.Frame(FrameDelta);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Steps until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Frame(FrameDelta);
        }

        return condition();
    }

    /// <summary>Runs <paramref name="frames"/> frames, or until quit is requested.</summary>
    public int Run(int frames)
    {
        int ran = 0;
        while (ran < frames && !QuitRequested)
        {
            World.Frame(FrameDelta);
            ran++;
        }

        return ran;
    }
}
