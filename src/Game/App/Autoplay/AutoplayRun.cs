using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// Runs the bot through a level. Headless, frames of 1/60 s are stepped as fast as they compute, until the level
/// is won or lost or the countdown (plus a margin) has passed; in the window the game runs at its own pace and
/// the window closes a little after the outcome.
/// </summary>
public static class AutoplayRun
{
    /// <summary>The seed of an autoplay run when none is given, so that runs repeat.</summary>
    public const int DefaultSeed = 1;

    /// <summary>Game seconds past the level's countdown before a run counts as unfinished.</summary>
    public const float SpareSeconds = 30f;

    /// <summary>Seconds the run goes on after the outcome, so the result panel comes up and the win is saved.</summary>
    public const float AfterOutcomeSeconds = 2.5f;

    /// <summary>Real seconds the window stays open after the outcome.</summary>
    public const double WindowLingerSeconds = 4;

    /// <summary>Plays until the outcome, the countdown's end, or <paramref name="maxFrames"/> when given.</summary>
    public static AutoplayOutcome Headless(GameApp app, int level, int seed = DefaultSeed,
        AutoplayStyle style = AutoplayStyle.Cover, int? maxFrames = null)
    {
        var bot = Attach(app, level, seed, style);
        var host = new HeadlessHost(app.World);
        float limit = app.Catalog.Get(level)?.TimeLimit ?? 0f;
        int frames = (int)MathF.Ceiling((limit + SpareSeconds) / host.FrameDelta);
        if (maxFrames is { } cap) frames = Math.Min(frames, cap);
        host.StepUntil(() => bot.Outcome is not null || app.QuitRequested, frames);
        if (bot.Outcome is not { } outcome) return bot.Snapshot(AutoplayResult.Unfinished);
        host.StepSeconds(AfterOutcomeSeconds);
        return outcome;
    }

    /// <summary>Puts the bot into a game about to run in the window; the outcome line goes to <paramref name="report"/>.</summary>
    public static AutoplayBot InWindow(GameApp app, int level, TextWriter report, int seed = DefaultSeed,
        AutoplayStyle style = AutoplayStyle.Cover)
    {
        var bot = Attach(app, level, seed, style);
        app.World.AddSystem(new Reporter(app, bot, report));
        return bot;
    }

    /// <summary>The bot takes the game's input, and the state dump (if any) tells what it is doing.</summary>
    private static AutoplayBot Attach(GameApp app, int level, int seed, AutoplayStyle style)
    {
        var bot = AutoplayBot.Install(app.World, app.Input, level, seed, style);
        app.Dump?.AddSection(bot.DumpSection);
        return bot;
    }

    /// <summary>Prints the outcome once and asks the game to close a few seconds later.</summary>
    internal sealed class Reporter(GameApp app, AutoplayBot bot, TextWriter report) : IWorldSystem
    {
        private double closeAt = double.NaN;

        public void PostLateUpdate()
        {
            if (bot.Outcome is null) return;
            var clock = app.World.Clock;
            if (double.IsNaN(closeAt))
            {
                report.WriteLine(bot.Outcome);
                closeAt = clock.RealTime + WindowLingerSeconds;
            }
            else if (clock.RealTime >= closeAt)
            {
                app.RequestQuit();
            }
        }
    }
}
