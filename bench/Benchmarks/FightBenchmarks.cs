using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Benchmarks;

/// <summary>
/// One headless frame of the whole game while 40 soldiers fight the autoplay bot in the generated arena: the
/// soldiers' behaviour, sight lines and shots, their navigation and animation, the commando, his gun and the HUD,
/// physics, effects and the bot itself. The budget is 1 ms per frame (median).
/// Run: <c>dotnet run -c Release --project bench/Benchmarks -- --filter *FightBenchmarks* --inProcess --job short</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SuppressMessage("Design", "CA1001", Justification = "The game is disposed in GlobalCleanup.")]
public class FightBenchmarks
{
    /// <summary>Game seconds played before measuring: the wave is alerted and every soldier is at his programme.</summary>
    private const float WarmUpSeconds = 15f;

    private string folder = "";
    private GameApp app = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), $"zeph-fight-{Guid.NewGuid():N}");
        var levels = Directory.CreateDirectory(Path.Combine(folder, "game", "levels"));
        File.WriteAllText(Path.Combine(levels.FullName, "level01.yaml"), FightArena.Yaml());
        var problems = LevelCatalog.CheckAll(levels.FullName);
        if (problems.Count > 0) throw new InvalidOperationException(string.Join("\n", problems));

        app = GameApp.Create(new GameAppOptions
        {
            DataFolder = Path.Combine(folder, "player"), GameDataFolder = Path.Combine(folder, "game"), Level = 1,
            Seed = AutoplayRun.DefaultSeed, ConsoleLog = false,
        });
        AutoplayBot.Install(app.World, app.Input, level: 1);
        host = new HeadlessHost(app.World);
        host.StepSeconds(WarmUpSeconds);
        int fighting = Fighting();
        if (fighting != FightArena.Soldiers)
            throw new InvalidOperationException($"only {fighting} of {FightArena.Soldiers} soldiers are fighting");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var game = GameManager.myScript;
        Console.WriteLine($"// fight: {Fighting()} soldiers fighting, {game?.ShootedBulletCount} shots by the bot, " +
                          $"game state {game?.CurrentGameState}, {app.World.Clock.Time:0} s played");
        app.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => host.Step();

    /// <summary>Soldiers of the wave alive and past the alert (shooting, running, reloading or hurt).</summary>
    private static int Fighting() => Level_Info.myScript?.Enemies_in_Wave.Count(e =>
        e.GetComponent<EnemyStatus>() is { IsDead: false } s
        && s.CurrentEnemyState is not (EnemyStatus.EnemyState.IdleWalk or EnemyStatus.EnemyState.Idle
            or EnemyStatus.EnemyState.Alert)) ?? 0;
}
