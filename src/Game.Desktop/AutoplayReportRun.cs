using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Content.Levels;

namespace ZephMissions.Desktop;

/// <summary>
/// <c>--autoplay-report</c>: the bot plays every level (or the one asked for) over N seeds, in cover and in the
/// open, each game in a headless process of its own, and the difficulty table is printed.
/// </summary>
internal static class AutoplayReportRun
{
    public static int Run(LaunchOptions options, string gameData, TextWriter output, TextWriter progress)
    {
        var catalog = LevelCatalog.Load(Path.Combine(gameData, "levels"));
        var levels = options.Level is { } one ? [one] : Enumerable.Range(1, 20).Where(l => catalog.Get(l) is not null).ToArray();
        int seeds = options.Seeds ?? 10;
        var games = (from level in levels
                     from style in new[] { AutoplayStyle.Cover, AutoplayStyle.NoCover }
                     from seed in Enumerable.Range(1, seeds)
                     select new SweepGame(level, seed, style)).ToList();
        int parallel = Math.Max(1, Environment.ProcessorCount / 2);
        int finished = 0;
        var results = AutoplaySweep.Play(SelfLaunch(), games, parallel, r =>
        {
            int n = Interlocked.Increment(ref finished);
            lock (progress)
            {
                string style = r.Game.Style == AutoplayStyle.NoCover ? " (no cover)" : "";
                progress.WriteLine($"[{n}/{games.Count}] seed {r.Game.Seed}{style}: {r.Problem ?? r.Outcome.ToString()}");
            }
        });
        var rows = AutoplayReport.Figures(results, l => catalog.Get(l)?.TimeLimit ?? 0f);
        output.Write(AutoplayReport.Markdown(rows));
        if (options.ReportCsvPath is { } csv) File.WriteAllText(csv, AutoplayReport.Csv(rows));
        return results.Any(r => r.Problem is not null) ? 1 : 0;
    }

    /// <summary>This very program: the apphost, or the dotnet host running this assembly.</summary>
    private static AutoplaySweep.Launch SelfLaunch()
    {
        string host = Environment.ProcessPath ?? "dotnet";
        string assembly = typeof(AutoplayReportRun).Assembly.Location;
        return Path.GetFileNameWithoutExtension(host) == "dotnet"
            ? new AutoplaySweep.Launch(host, [assembly])
            : new AutoplaySweep.Launch(host, []);
    }
}
