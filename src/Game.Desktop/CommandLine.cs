using System.CommandLine;

namespace ZephMissions.Desktop;

/// <summary>Parses the command line into <see cref="LaunchOptions"/>; bad options exit with code 2.</summary>
internal static class CommandLine
{
    public const int BadOptionsExitCode = 2;

    private static readonly Option<bool> HeadlessOption = new("--headless")
    {
        Description = "Run without a window (no drawing); with --frames N it stops after N frames.",
    };

    private static readonly Option<int?> FramesOption = new("--frames")
    {
        Description = "Run this many frames, then exit.",
    };

    private static readonly Option<string?> DataDirOption = new("--data-dir")
    {
        Description = "Folder for saves and the log (default: the player's data folder).",
    };

    private static readonly Option<string?> LangOption = new("--lang")
    {
        Description = "Interface language: zh or en (default: the system language).",
    };

    private static readonly Option<int?> LevelOption = new("--level")
    {
        Description = "Start level N (1-20) directly, skipping the menus.",
    };

    private static readonly Option<string?> ScreenshotOption = new("--screenshot")
    {
        Description = "Write a PNG of the last frame to this path and exit (use with --frames).",
    };

    private static readonly Option<bool> CheckLevelsOption = new("--check-levels")
    {
        Description = "Validate every level file and the settings files (the game's and the player's) and exit (non-zero on any error).",
    };

    private static readonly Option<bool> AutoplayOption = new("--autoplay")
    {
        Description = "A scripted player fights the level; prints the outcome.",
    };

    private static readonly Option<bool> BenchOption = new("--bench")
    {
        Description = "Measure frame costs of a level (default 3) fought by the bot: in the window (fps and the frame's split) or with --headless; in the window without --level, the synthetic render scene.",
    };

    private static readonly Option<int?> SeedOption = new("--seed")
    {
        Description = "Seed for the game's randomness (repeatable runs).",
    };

    private static readonly Option<int> FpsOption = new("--fps")
    {
        Description = "Target frames per second of the window (default 60).",
        DefaultValueFactory = _ => 60,
    };

    private static readonly Option<string?> DumpStateOption = new("--dump-state")
    {
        Description = "Keep a JSON snapshot of the game state at this path (rewritten a few times a second).",
    };

    private static readonly Option<float?> TimeLimitOption = new("--time-limit")
    {
        Description = "Give every level this countdown in seconds (practice; the window tests use it).",
    };

    private static readonly Option<bool> NoCoverOption = new("--no-cover")
    {
        Description = "With --autoplay: the bot never takes cover (stands in the open and shoots).",
    };

    private static readonly Option<bool> AutoplayReportOption = new("--autoplay-report")
    {
        Description = "The bot plays every level (or --level N) over --seeds N seeds, with and without cover; prints the difficulty table.",
    };

    private static readonly Option<int?> SeedsOption = new("--seeds")
    {
        Description = "Seeds per level for --autoplay-report (default 10).",
    };

    private static readonly Option<string?> ReportCsvOption = new("--report-csv")
    {
        Description = "With --autoplay-report: also write the table as comma-separated values to this file.",
    };

    private static readonly Option<string?> RecordOption = new("--record")
    {
        Description = "Write the session's input to this replay file (window or headless, bot or player).",
    };

    private static readonly Option<string?> ReplayOption = new("--replay")
    {
        Description = "Play a replay file again headless and check it comes to the recorded end.",
    };

    private static readonly Option[] BotOptions =
        [NoCoverOption, AutoplayReportOption, SeedsOption, ReportCsvOption, RecordOption, ReplayOption];

    private static readonly Option<string?> GraphicsOption = new("--graphics")
    {
        Description = "Graphics quality for this run: low or high (default: the saved choice, else picked from the frame rate).",
    };

    private static readonly Option<bool> DevKeysOption = new("--dev-keys")
    {
        Description = "Development: T sets off every barrel and L every mine while a level is played.",
    };

    public static RootCommand Build()
    {
        var root = new RootCommand("Zeph Missions — a third-person cover shooter.");
        foreach (var o in new Option[]
                 {
                     HeadlessOption, FramesOption, DataDirOption, LangOption, LevelOption, ScreenshotOption,
                     CheckLevelsOption, AutoplayOption, BenchOption, SeedOption, FpsOption, DumpStateOption, TimeLimitOption,
                     DevKeysOption, GraphicsOption,
                 })
        {
            root.Options.Add(o);
        }

        foreach (var o in BotOptions) root.Options.Add(o);

        return root;
    }

    /// <summary>Parses; on an error writes it to stderr and returns null.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter error, out bool helpShown)
    {
        helpShown = false;
        var root = Build();
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine($"zephmissions: {e.Message}");
            error.WriteLine("Try --help for the list of options.");
            return null;
        }

        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            helpShown = true;
            result.Invoke();
            return null;
        }

        var options = new LaunchOptions
        {
            Headless = result.GetValue(HeadlessOption),
            Frames = result.GetValue(FramesOption),
            DataDir = result.GetValue(DataDirOption),
            Language = result.GetValue(LangOption),
            Level = result.GetValue(LevelOption),
            ScreenshotPath = result.GetValue(ScreenshotOption),
            CheckLevels = result.GetValue(CheckLevelsOption),
            Autoplay = result.GetValue(AutoplayOption),
            Bench = result.GetValue(BenchOption),
            Seed = result.GetValue(SeedOption),
            Fps = result.GetValue(FpsOption),
            DumpStatePath = result.GetValue(DumpStateOption),
            TimeLimit = result.GetValue(TimeLimitOption),
            NoCover = result.GetValue(NoCoverOption),
            AutoplayReport = result.GetValue(AutoplayReportOption),
            Seeds = result.GetValue(SeedsOption),
            ReportCsvPath = result.GetValue(ReportCsvOption),
            RecordPath = result.GetValue(RecordOption),
            ReplayPath = result.GetValue(ReplayOption),
            DevKeys = result.GetValue(DevKeysOption),
            Graphics = result.GetValue(GraphicsOption),
        };
        var problem = Validate(options);
        if (problem is not null)
        {
            error.WriteLine($"zephmissions: {problem}");
            error.WriteLine("Try --help for the list of options.");
            return null;
        }

        return options;
    }

    internal static string? Validate(LaunchOptions o)
    {
        if (o.Frames is <= 0) return $"--frames must be a positive number of frames, not {o.Frames}.";
        if (o.Language is not null and not ("zh" or "en")) return $"--lang must be zh or en, not '{o.Language}'.";
        if (o.Level is < 1 or > 20) return $"--level must be between 1 and 20, not {o.Level}.";
        if (o.Fps is < 10 or > 1000) return $"--fps must be between 10 and 1000, not {o.Fps}.";
        if (o.TimeLimit is <= 0 or > 3600) return $"--time-limit must be between 1 and 3600 seconds, not {o.TimeLimit}.";
        if (o.RecordPath is not null && o.ReplayPath is not null) return "--record and --replay cannot go together.";
        if (o.Seeds is < 1 or > 100) return $"--seeds must be between 1 and 100, not {o.Seeds}.";
        if (o.Graphics is not null && Platform.Rendering.GraphicsQualitySetting.Parse(o.Graphics) is null)
            return $"--graphics must be low or high, not '{o.Graphics}'.";
        if (o.ScreenshotPath is not null && o.Headless) return "--screenshot needs the window; leave out --headless.";
        return null;
    }
}
