using ZephMissions.Game.App;
using ZephMissions.Platform.Raylib.Hosting;

namespace ZephMissions.Desktop;

/// <summary>Runs the game in the window: frames at the display rate until it closes, or N frames and a screenshot.</summary>
internal static class WindowRun
{
    /// <summary>Closes the window at the end of the frame in which the player chose to leave.</summary>
    private sealed class QuitWatch(GameApp app, RaylibWindowHost host) : IHostWatch
    {
        public void PostLateUpdate()
        {
            if (app.QuitRequested) host.QuitRequested = true;
        }
    }

    public static int Run(GameApp app, LaunchOptions options)
    {
        var host = new RaylibWindowHost(app.World, new WindowHostOptions
        {
            TargetFps = options.Fps,
            FrameLimit = options.ScreenshotPath is null ? options.Frames : null,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrame = options.Frames ?? 60,
            // Saves first; then the player reads where the details are.
            Crashed = e =>
            {
                app.Crashed(e);
                app.Store.Save();
                return
                [
                    "Zeph Missions stopped because of an unexpected error.",
                    app.LostUnsavedChanges ? "Some progress could not be saved." : "Your progress is saved.",
                    $"Details are in {app.LogPath}",
                    "Press any key to close.",
                ];
            },
        });
        // A device plugged in before (the autoplay bot's pad) keeps the game.
        app.Input.Device ??= host.Input;
        app.World.AddSystem(new QuitWatch(app, host));
        return host.Run();
    }
}
