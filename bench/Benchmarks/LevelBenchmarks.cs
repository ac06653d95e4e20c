using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Benchmarks;

/// <summary>
/// The shipped level 20: how long the game takes from nothing to the level's first frame (and what it allocates
/// on the way), and one frame of its fight with the bot playing, headless.
/// Run: <c>dotnet run -c Release --project bench/Benchmarks -- --filter *LevelBenchmarks* --job short</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SuppressMessage("Design", "CA1001", Justification = "The game is disposed in GlobalCleanup.")]
public class LevelBenchmarks
{
    public const int Level = 20;

    private string folder = "";
    private GameApp? fight;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), $"zeph-level-{Guid.NewGuid():N}");
        fight = Start(Path.Combine(folder, "fight"));
        AutoplayBot.Install(fight.World, fight.Input, Level);
        host = new HeadlessHost(fight.World);
        host.StepSeconds(10f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        fight?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The game made with level 20 chosen, and the level's first frame.</summary>
    [Benchmark]
    public void LevelStart()
    {
        using var app = Start(Path.Combine(folder, "start"));
        new HeadlessHost(app.World).Step();
    }

    [Benchmark]
    public void FightFrame() => host.Step();

    private static GameApp Start(string playerFolder) => GameApp.Create(new GameAppOptions
    {
        DataFolder = playerFolder, GameDataFolder = ShippedData(), Level = Level, Seed = AutoplayRun.DefaultSeed,
        ConsoleLog = false,
    });

    /// <summary>The repository's data folder, found above the benchmark's build folder.</summary>
    private static string ShippedData()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data");
            if (Directory.Exists(Path.Combine(candidate, "levels"))) return candidate;
        }

        throw new DirectoryNotFoundException("No data/levels folder above " + AppContext.BaseDirectory);
    }
}
