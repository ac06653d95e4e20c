using System.Diagnostics;
using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Desktop;

/// <summary>
/// The whole-frame cost of a level being fought, without drawing: the bot plays the level while every frame is
/// timed; prints the median, the 95th percentile and the worst frame, and how many soldiers were fighting.
/// </summary>
internal static class HeadlessBench
{
    public static int Run(GameApp app, int level, int maxFrames, TextWriter output)
    {
        if (!app.Catalog.IsPlayable(level))
        {
            Console.Error.WriteLine($"zephmissions: there is no level {level} to measure");
            return 1;
        }

        AutoplayRun.InWindow(app, level, output);
        var host = new HeadlessHost(app.World);
        var times = new List<double>(maxFrames);
        long soldierFrames = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < maxFrames && !app.QuitRequested; i++)
        {
            clock.Restart();
            host.Step();
            times.Add(clock.Elapsed.TotalMilliseconds);
            soldierFrames += app.World.FindObjectsOfType<EnemyStatus>().Count;
        }

        // The first second is loading and warm-up: leave it out.
        var measured = times.Skip(Math.Min(60, times.Count / 4)).Order().ToArray();
        if (measured.Length == 0) return 1;
        double P(double q) => measured[Math.Clamp((int)(q * (measured.Length - 1)), 0, measured.Length - 1)];
        output.WriteLine(
            $"bench level {level}: {measured.Length} frames, median {P(0.5):0.000} ms, p95 {P(0.95):0.000} ms, " +
            $"worst {measured[^1]:0.000} ms, {soldierFrames / (double)times.Count:0.0} soldiers on average");
        return 0;
    }
}
