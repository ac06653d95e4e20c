using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Desktop;

/// <summary>Picks the host the options ask for and runs the game in it.</summary>
internal static class Launcher
{
    /// <summary>Another game holds the data folder.</summary>
    public const int FolderInUseExitCode = 5;

    public static int Run(LaunchOptions options)
    {
        string gameData = GameDataFolder();
        if (options.CheckLevels) return CheckData(gameData, options.DataDir, options.CheckLevelsFolder);
        if (options.AutoplayReport) return AutoplayReportRun.Run(options, gameData, Console.Out, Console.Error);
        if (options.ReplayPath is { } replay) return ReplayRun.Replay(replay, gameData);

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"zephmissions: {e.Message}");
            return 1;
        }

        // The synthetic render scene, unless a real level is asked for.
        if (options.Bench && !options.Headless && options.Level is null)
            return Platform.Raylib.Bench.RenderBench.Run(options.Frames ?? 300, Console.Out);

        if (options.Graphics is { } graphics) Platform.Rendering.GraphicsQualitySetting.ForThisRun = Platform.Rendering.GraphicsQualitySetting.Parse(graphics);
        bool window = !options.Headless;
        if (window && !Platform.Raylib.Hosting.DisplayGuard.CanOpenWindow(out var problem, out int code))
        {
            Console.Error.WriteLine($"zephmissions: {problem}");
            return code;
        }

        string? language = options.Language;
        if (window && !Platform.Rendering.Text.FontFinder.Find().HasChinese && language != "en")
        {
            // Chinese text would draw as nothing without a font for it: the whole interface goes English.
            Console.Error.WriteLine("zephmissions: no Chinese font found (fontconfig lists none); the interface is in English.");
            language = "en";
        }

        // A recording keeps the saves as they are before the game opens them, so its replay starts from the same kit.
        byte[] savesAtStart = options.RecordPath is null ? [] : ReplayRun.SavesAtStart(dataFolder);
        var sinceBuild = System.Diagnostics.Stopwatch.StartNew();
        GameApp app;
        try
        {
            app = GameApp.Create(new GameAppOptions
            {
                DataFolder = dataFolder,
                GameDataFolder = gameData,
                Language = language,
                // Autoplay plays level 1 unless told otherwise, and repeats its run unless given a seed.
                Level = options.Autoplay || options.Bench ? options.Level ?? (options.Bench ? 3 : 1) : options.Level,
                Seed = options.Autoplay || options.Bench ? options.Seed ?? AutoplayRun.DefaultSeed : options.Seed,
                DumpStatePath = options.DumpStatePath,
                TimeLimit = options.TimeLimit,
                DevelopmentKeys = options.DevKeys,
                AudioBackend = window ? Platform.Raylib.Audio.RaylibAudioBackend.Create() : null,
            });
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"zephmissions: {e.Message}");
            return FolderInUseExitCode;
        }
        catch (Exception e)
        {
            // The game never came up, so its log may not have the stack: stderr gets it.
            Console.Error.WriteLine(e);
            Console.Error.WriteLine($"zephmissions: the game could not start because of an unexpected error ({e.GetType().Name}: " +
                                    $"{e.Message}). Details are in {Path.Combine(dataFolder, GameApp.LogFileName)}");
            return GameRun.CrashExitCode;
        }

        return GameRun.ToEnd(app, () => RunIn(app, options, window, sinceBuild, savesAtStart), Console.Error);
    }

    private static int RunIn(GameApp app, LaunchOptions options, bool window, System.Diagnostics.Stopwatch sinceBuild,
        byte[] savesAtStart)
    {
        // The recording ends before the game closes.
        using var recorder = options.RecordPath is { } record ? ReplayRun.Record(app, record, savesAtStart) : null;
        if (options.RecordPath is not null && recorder is null) return 1;
        if (options.Bench && window)
            return WindowLevelBench.Run(app, options.Level ?? 3, options.Frames ?? 1200, sinceBuild, Console.Out);
        if (options.Bench) return HeadlessBench.Run(app, options.Level ?? 3, options.Frames ?? 36000, Console.Out);
        if (options.Autoplay) return Autoplay(app, options, window);
        if (window) return WindowRun.Run(app, options);
        var host = new HeadlessHost(app.World);
        int frames = options.Frames ?? 600;
        for (int i = 0; i < frames && !app.QuitRequested; i++) host.Step();
        return 0;
    }

    /// <summary>The bot plays the level: 0 once it was won or lost, 1 when it could not be played to an end.</summary>
    private static int Autoplay(GameApp app, LaunchOptions options, bool window)
    {
        int level = app.Options.Level ?? 1;
        if (!app.Catalog.IsPlayable(level))
        {
            Console.Error.WriteLine(app.Catalog.WhyUnplayable(level) is { } why
                ? $"zephmissions: level {level} cannot be played: {why}"
                : $"zephmissions: there is no level {level} to play");
            return 1;
        }

        if (window)
        {
            AutoplayRun.InWindow(app, level, Console.Out, app.Options.Seed ?? AutoplayRun.DefaultSeed, Style(options));
            return WindowRun.Run(app, options);
        }

        var outcome = AutoplayRun.Headless(app, level, app.Options.Seed ?? AutoplayRun.DefaultSeed, Style(options),
            maxFrames: options.Frames);
        Console.WriteLine(outcome);
        return outcome.Completed ? 0 : 1;
    }

    private static AutoplayStyle Style(LaunchOptions options) =>
        options.NoCover ? AutoplayStyle.NoCover : AutoplayStyle.Cover;

    /// <summary>The data folder shipped beside the executable, or the repository's when run from a build tree.</summary>
    internal static string GameDataFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "data");
        if (Directory.Exists(Path.Combine(beside, "levels"))) return beside;
        // Climbs from the executable's folder to the root and takes the nearest data folder that
        // contains levels: from /repo/bin/Debug it tries /repo/bin/Debug/data, /repo/bin/data,
        // then /repo/data. If none matches, the path beside the executable is returned although it
        // holds no levels folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data");
            if (Directory.Exists(Path.Combine(candidate, "levels"))) return candidate;
        }

        return beside;
    }

    /// <summary>Checks every level file (of the game, or of the folder given), the game's settings and the player's own settings file when there is one.</summary>
    private static int CheckData(string gameData, string? dataDir, string? levelsFolder)
    {
        var folder = levelsFolder ?? Path.Combine(gameData, "levels");
        var problems = LevelCatalog.CheckAll(folder).Select(p => p.ToString()).ToList();
        var settingsFiles = new List<string> { Path.Combine(gameData, Game.Services.ServiceSettingsLoader.FileName) };
        try
        {
            settingsFiles.Add(Path.Combine(DataFolder.Resolve(dataDir), Game.Services.ServiceSettingsLoader.FileName));
        }
        catch (IOException e)
        {
            problems.Add($"player data folder: {e.Message}");
        }

        if (!File.Exists(settingsFiles[0])) problems.Add($"{settingsFiles[0]}: not found");
        foreach (var file in settingsFiles) problems.AddRange(Game.Services.ServiceSettingsLoader.Check(file));
        foreach (var p in problems) Console.Error.WriteLine(p);
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"{problems.Count} problem(s) in the level files and settings");
            return 1;
        }

        Console.WriteLine($"All level files in {folder} and the settings ({string.Join(", ", settingsFiles.Where(File.Exists))}) are sound.");
        return 0;
    }
}
