/*
 * Runs the host to its end inside one call: the world is built first, a frame hook takes the
 * picture, and the caller gets it only once the exit code has proved to be zero.
 */
using ZephMissions.Platform.Raylib.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Tests.Rendering.Window;

/// <summary>Builds a world, shows it in the window for a few frames and reads back the last one.</summary>
internal static class WindowRun
{
    public static ScreenCapture Capture(Action<World> build, int frames = 3, WindowHostOptions? options = null,
        Action<RaylibWindowHost>? opened = null)
    {
        using var world = new World(new GameRandom(1));
        build(world);
        ScreenCapture? shot = null;
        // These three values replace the caller's own, so the frames argument alone sets the frame
        // limit.
        var host = new RaylibWindowHost(world, (options ?? new WindowHostOptions()) with
        {
            FrameLimit = frames, FixedFrameDelta = true, TargetFps = 0,
        });
        if (opened is not null) host.Opened += opened;
        host.FramePresented += h =>
        {
            if (h.FrameCount == frames) shot = ScreenCapture.Take();
        };
        Assert.Equal(0, host.Run());
        return shot ?? throw new InvalidOperationException("No frame was captured.");
    }
}
