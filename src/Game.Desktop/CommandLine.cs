/*
 * Turns the program's arguments into a LaunchOptions record, or into null when there is nothing to
 * run. Parse builds the root command, reports syntax errors, answers help and version requests,
 * copies the option values into the record, and then has it checked first for ranges and clashes
 * and last for writable output paths. A null result therefore has two meanings, which the caller
 * tells apart by the answered flag. Messages go to the writers passed in, and the process is not
 * ended here.
 */
using System.CommandLine;
using System.Globalization;

namespace ZephMissions.Desktop;

/// <summary>Parses the command line into <see cref="LaunchOptions"/>; bad options exit with code 2.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Parse only returns null on bad options; this is the code for its caller to exit with.
    /// </summary>
    public const int BadOptionsExitCode = 2;

    /// <summary>
    /// Each option object is both what Build registers and the key Parse reads the value by, so a
    /// new option has to be added in both places.
    /// </summary>
    private static readonly Option<bool> HeadlessOption = OptionKinds.Flag("--headless",
        "Run without a window (no drawing); with --frames N it stops after N frames.");

    /// <summary>
    /// Stays null when absent, because the default depends on the mode: Launcher uses 300 for the
    /// render scene, 1200 for a level bench in the window, 36000 for a headless one and 600 for a
    /// plain headless run.
    /// </summary>
    private static readonly Option<int?> FramesOption = OptionKinds.Whole("--frames",
        "Run this many frames, then exit.");

    private static readonly Option<string?> DataDirOption = OptionKinds.Text("--data-dir",
        "Folder for saves and the log (default: the player's data folder).", "a folder path");

    private static readonly Option<string?> LangOption = OptionKinds.Text("--lang",
        "Interface language: zh or en (default: the system language).", "zh or en");

    private static readonly Option<int?> LevelOption = OptionKinds.Whole("--level",
        "Start level N (1-20) directly, skipping the menus.");

    private static readonly Option<string?> ScreenshotOption = OptionKinds.Text("--screenshot",
        "Write a PNG of the last frame to this path and exit (use with --frames).", "a file path");

    /// <summary>
    /// May be given with or without a folder, so Parse reads its presence and its value separately.
    /// </summary>
    private static readonly Option<string?> CheckLevelsOption = OptionKinds.OptionalText("--check-levels",
        "Validate every level file (of the game, or of the folder given) and the settings files (the game's and " +
        "the player's) and exit (non-zero on any error).", "a folder path");

    private static readonly Option<bool> AutoplayOption = OptionKinds.Flag("--autoplay",
        "A scripted player fights the level; prints the outcome (with --frames N it stops after N frames).");

    private static readonly Option<bool> BenchOption = OptionKinds.Flag("--bench",
        "Measure frame costs of a level (default 3) fought by the bot: in the window (fps and the frame's split) " +
        "or with --headless; in the window without --level, the synthetic render scene.");

    /// <summary>
    /// Absent is not the same as random everywhere: Launcher gives autoplay and bench runs a fixed
    /// default seed.
    /// </summary>
    private static readonly Option<int?> SeedOption = OptionKinds.Whole("--seed",
        "Seed for the game's randomness (repeatable runs).");

    /// <summary>
    /// The one number whose default is filled in by Parse; keep that 60 in step with the initial
    /// value in LaunchOptions and with this help text.
    /// </summary>
    private static readonly Option<int?> FpsOption = OptionKinds.Whole("--fps",
        "Target frames per second of the window (default 60).");

    private static readonly Option<string?> DumpStateOption = OptionKinds.Text("--dump-state",
        "Keep a JSON snapshot of the game state at this path (rewritten a few times a second).", "a file path");

    private static readonly Option<float?> TimeLimitOption = OptionKinds.Number("--time-limit",
        "Give every level this countdown in seconds (practice; the window tests use it).");

    private static readonly Option<bool> NoCoverOption = OptionKinds.Flag("--no-cover",
        "With --autoplay: the bot never takes cover (stands in the open and shoots).");

    private static readonly Option<bool> AutoplayReportOption = OptionKinds.Flag("--autoplay-report",
        "The bot plays every level (or --level N) over --seeds N seeds, with and without cover; prints the difficulty table.");

    /// <summary>
    /// The default of 10 is applied by AutoplayReportRun, so it is written both there and in this
    /// text.
    /// </summary>
    private static readonly Option<int?> SeedsOption = OptionKinds.Whole("--seeds",
        "Seeds per level for --autoplay-report (default 10).");

    private static readonly Option<string?> ReportCsvOption = OptionKinds.Text("--report-csv",
        "With --autoplay-report: also write the table as comma-separated values to this file.", "a file path");

    private static readonly Option<string?> RecordOption = OptionKinds.Text("--record",
        "Write the session's input to this replay file (window or headless, bot or player).", "a file path");

    private static readonly Option<string?> ReplayOption = OptionKinds.Text("--replay",
        "Play a replay file again headless and check it comes to the recorded end.", "a file path");

    /// <summary>
    /// Must stay below the options it lists: static fields are initialised from top to bottom, and
    /// an option declared further down would still be null here.
    /// </summary>
    private static readonly Option[] BotOptions =
        [NoCoverOption, AutoplayReportOption, SeedsOption, ReportCsvOption, RecordOption, ReplayOption];

    private static readonly Option<string?> GraphicsOption = OptionKinds.Text("--graphics",
        "Graphics quality for this run: low or high (default: the saved choice, else picked from the frame rate).",
        "low or high");

    private static readonly Option<bool> DevKeysOption = OptionKinds.Flag("--dev-keys",
        "Development: T sets off every barrel and L every mine while a level is played.");

    /// <summary>
    /// Every call makes a new root command around the same shared option objects.
    /// </summary>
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

    /// <summary>
    /// Parses; on an error writes it to <paramref name="error"/> and returns null. <c>--help</c> and
    /// <c>--version</c> print to <paramref name="output"/> and return null with <paramref name="answered"/> set.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out bool answered)
    {
        // Set before anything can return, so that each error path leaves it false and only a help
        // or version request makes it true.
        answered = false;
        var root = Build();
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Lists every syntax error at once, whereas the later checks stop at the first
            // problem.
            foreach (var e in result.Errors) error.WriteLine($"zephmissions: {e.Message}");
            error.WriteLine("Try --help for the list of options.");
            return null;
        }

        if (args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            answered = true;
            // Build attaches no action to the command, so invoking it runs just the library's own
            // help or version output, sent to the given writers.
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        // Absent options mostly stay null so that Launcher can choose by mode. With --check-levels
        // alone, CheckLevels is true and its folder is null, which means the game's own levels.
        var options = new LaunchOptions
        {
            Headless = result.GetValue(HeadlessOption),
            Frames = result.GetValue(FramesOption),
            DataDir = result.GetValue(DataDirOption),
            Language = result.GetValue(LangOption),
            Level = result.GetValue(LevelOption),
            ScreenshotPath = result.GetValue(ScreenshotOption),
            CheckLevels = result.GetResult(CheckLevelsOption) is not null,
            CheckLevelsFolder = result.GetValue(CheckLevelsOption),
            Autoplay = result.GetValue(AutoplayOption),
            Bench = result.GetValue(BenchOption),
            Seed = result.GetValue(SeedOption),
            Fps = result.GetValue(FpsOption) ?? 60,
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
        // The order matters: the writable check touches the disk and can create folders, so it
        // runs only once Validate has found nothing wrong.
        var problem = Validate(options) ?? CheckWritable(options);
        if (problem is not null)
        {
            error.WriteLine($"zephmissions: {problem}");
            error.WriteLine("Try --help for the list of options.");
            return null;
        }

        return options;
    }

    /// <summary>
    /// Returns the message for the first broken rule, or null when all hold. A null value matches
    /// none of the range patterns, so options left out pass: level 0 and 21 are refused, while 1,
    /// 20 and no level are accepted.
    /// </summary>
    internal static string? Validate(LaunchOptions o)
    {
        if (o.Frames is <= 0) return $"--frames must be a positive number of frames, not {o.Frames}.";
        // The null test is needed because null is also "not zh or en". The comparison is
        // case-sensitive, so "EN" is refused.
        if (o.Language is not null and not ("zh" or "en")) return $"--lang must be zh or en, not '{o.Language}'.";
        if (o.Level is < 1 or > 20) return $"--level must be between 1 and 20, not {o.Level}.";
        if (o.Fps is < 10 or > 1000) return $"--fps must be between 10 and 1000, not {o.Fps}.";
        // Both ends are allowed. The invariant culture keeps a decimal point in the message, so
        // 0.5 is not shown as "0,5" on some systems.
        if (o.TimeLimit is < 1 or > 3600)
            return $"--time-limit must be between 1 and 3600 seconds, not {o.TimeLimit.Value.ToString(CultureInfo.InvariantCulture)}.";
        // Launcher starts a replay before it would set up a recorder, so the recording would be
        // silently ignored.
        if (o.RecordPath is not null && o.ReplayPath is not null) return "--record and --replay cannot go together.";
        if (o.Seeds is < 1 or > 100) return $"--seeds must be between 1 and 100, not {o.Seeds}.";
        // Asks the same parser that Launcher later uses to apply the value, so both accept the
        // same words.
        if (o.Graphics is not null && Platform.Rendering.GraphicsQualitySetting.Parse(o.Graphics) is null)
            return $"--graphics must be low or high, not '{o.Graphics}'.";
        if (o.ScreenshotPath is not null && o.Headless) return "--screenshot needs the window; leave out --headless.";
        return null;
    }

    /// <summary>A file the game is asked to write must be writable now, not fail quietly later.</summary>
    private static string? CheckWritable(LaunchOptions o)
    {
        foreach (var (name, path) in new[]
                 {
                     ("--dump-state", o.DumpStatePath), ("--screenshot", o.ScreenshotPath), ("--record", o.RecordPath),
                     ("--report-csv", o.ReportCsvPath),
                 })
        {
            // Only files that were asked for are probed.
            if (path is null) continue;
            var full = Path.GetFullPath(path);
            // The probe below would not notice this case: its name is the path plus a suffix, so
            // it would be written next to the folder and succeed.
            if (Directory.Exists(full)) return $"{name} needs a file path, but {full} is a folder.";
            // A separate name beside the target leaves an existing file there untouched, and the
            // process id keeps two running games from sharing a probe.
            var probe = $"{full}.{Environment.ProcessId}.probe";
            try
            {
                // Missing parent folders are created here and stay, even if the run later writes
                // nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only input/output and access failures become a message, such as a parent path
                // that runs through a file; other exceptions go on to the caller.
                return $"{name} cannot write {full}: {e.Message}";
            }
        }

        return null;
    }
}
