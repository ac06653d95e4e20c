using ZephMissions.Game.App;
using ZephMissions.Platform.Raylib.Hosting;

namespace ZephMissions.Desktop;

/// <summary>Runs the game in the window: frames at the display rate until it closes, or N frames and a screenshot.</summary>
internal static class WindowRun
{
    public static int Run(GameApp app, LaunchOptions options)
    {
        var host = new RaylibWindowHost(app.World, new WindowHostOptions
        {
            TargetFps = options.Fps,
            FrameLimit = options.ScreenshotPath is null ? options.Frames : null,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrame = options.Frames ?? 60,
        });
        app.Input.Device = host.Input;
        return host.Run();
    }
}
