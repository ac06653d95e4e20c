using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Desktop;

/// <summary>Picks the host the options ask for and runs the game in it.</summary>
internal static class Launcher
{
    public const int NoDisplayExitCode = 3;

    public static int Run(LaunchOptions options)
    {
        string gameData = GameDataFolder();
        if (options.CheckLevels) return CheckLevels(gameData);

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

        if (options.Bench && !options.Headless) return Platform.Raylib.Bench.RenderBench.Run(options.Frames ?? 300, Console.Out);

        bool window = !options.Headless;
        if (window && !Platform.Raylib.Hosting.DisplayGuard.CanOpenWindow(out var problem))
        {
            Console.Error.WriteLine($"zephmissions: {problem}");
            return NoDisplayExitCode;
        }

        string? language = options.Language;
        if (window && !Platform.Rendering.Text.FontFinder.Find().HasChinese && language != "en")
        {
            // Chinese text would draw as nothing without a font for it: the whole interface goes English.
            Console.Error.WriteLine("zephmissions: no Chinese font found (fontconfig lists none); the interface is in English.");
            language = "en";
        }

        using var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = dataFolder,
            GameDataFolder = gameData,
            Language = language,
            Level = options.Level,
            Seed = options.Seed,
            DumpStatePath = options.DumpStatePath,
            TimeLimit = options.TimeLimit,
            AudioBackend = window ? Platform.Raylib.Audio.RaylibAudioBackend.Create() : null,
        });
        if (window) return WindowRun.Run(app, options);
        var host = new HeadlessHost(app.World);
        int frames = options.Frames ?? 600;
        for (int i = 0; i < frames && !app.QuitRequested; i++) host.Step();
        return 0;
    }

    /// <summary>The data folder shipped beside the executable, or the repository's when run from a build tree.</summary>
    internal static string GameDataFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "data");
        if (Directory.Exists(Path.Combine(beside, "levels"))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data");
            if (Directory.Exists(Path.Combine(candidate, "levels"))) return candidate;
        }

        return beside;
    }

    private static int CheckLevels(string gameData)
    {
        var folder = Path.Combine(gameData, "levels");
        var problems = LevelCatalog.CheckAll(folder);
        foreach (var p in problems) Console.Error.WriteLine(p);
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"{problems.Count} problem(s) in {folder}");
            return 1;
        }

        Console.WriteLine($"All level files in {folder} are sound.");
        return 0;
    }
}
