using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Desktop;

/// <summary>Picks the host the options ask for and runs the game in it.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        using var world = new World();
        if (options.Headless)
        {
            var host = new HeadlessHost(world);
            host.Run(options.Frames ?? 600);
            return 0;
        }

        Console.Error.WriteLine("The window is not available in this build yet; run with --headless.");
        return 3;
    }
}
