using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Core;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Benchmarks;

/// <summary>
/// One headless frame of the whole game while four tanks and four gun trucks, on their stand points round the
/// commando, keep turning onto him and firing: their aim steps, shells and bullets in flight with their contact
/// probes, bursts, muzzle flashes, tracks, the radar with its eight markers, the HUD and physics. His health is
/// held (the countdown is stopped, so hits are ignored) and the vehicles are tough, so the fire never ends.
/// Run: <c>dotnet run -c Release --project bench/Benchmarks -- --filter *VehicleBenchmarks* --inProcess --job short</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SuppressMessage("Design", "CA1001", Justification = "The game is disposed in GlobalCleanup.")]
public class VehicleBenchmarks
{
    private const int EachKind = 4;

    private string folder = "";
    private GameApp app = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), $"zeph-vehicles-{Guid.NewGuid():N}");
        var levels = Directory.CreateDirectory(Path.Combine(folder, "game", "levels"));
        File.WriteAllText(Path.Combine(levels.FullName, "level01.yaml"), Yaml());
        var problems = LevelCatalog.CheckAll(levels.FullName);
        if (problems.Count > 0) throw new InvalidOperationException(string.Join("\n", problems));
        app = GameApp.Create(new GameAppOptions
        {
            DataFolder = Path.Combine(folder, "player"), GameDataFolder = Path.Combine(folder, "game"), Level = 1,
            Seed = 5, ConsoleLog = false,
        });
        host = new HeadlessHost(app.World);
        host.Step(2);
        TimerScript.myScript!.Is_RunTimer = false;
        // Long enough for every vehicle to reach its stand and fire a few times.
        host.StepSeconds(12f);
        if (Firing() != 2 * EachKind) throw new InvalidOperationException($"only {Firing()} vehicles are firing");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// vehicles: {Firing()} firing, {app.World.FindObjectsOfType<VehicleProjectile>().Count} " +
                          $"shells and bullets out, game state {GameManager.myScript?.CurrentGameState}");
        app.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => host.Step();

    private int Firing() => app.World.FindObjectsOfType<ArmedVehicle>()
        .Count(v => !v.IsWrecked && v.LastShotTime > app.World.Clock.Time - 5.0);

    /// <summary>An 80 m field; the vehicles drive 6 m in to stands on a ring 25 m round the commando.</summary>
    private static string Yaml()
    {
        var y = new StringBuilder();
        y.AppendLine("name: Armour ring\ntimeLimit: 3600\nground: { size: [80, 80], theme: Dirt }");
        y.AppendLine("player: { position: [0, 0, 0], yaw: 0 }\nroutes:\n  - name: stands\n    points:");
        var tanks = new StringBuilder("    tanks:\n");
        var trucks = new StringBuilder("    gunTrucks:\n");
        for (int i = 0; i < 2 * EachKind; i++)
        {
            float a = MathF.Tau * i / (2 * EachKind);
            float sx = MathF.Sin(a), sz = MathF.Cos(a);
            y.AppendLine(F($"      - {{ name: s{i}, position: [{25f * sx}, 0, {25f * sz}] }}"));
            string at = F($"position: [{31f * sx}, 0, {31f * sz}], yaw: {a * 180f / MathF.PI - 180f}, Patrol_Points: [s{i}]");
            if (i % 2 == 0) tanks.AppendLine(CultureInfo.InvariantCulture, $"      - {{ {at}, PanzerFire_Delay: 1, Fire_Range: 40, Panzer_Health: 10000 }}");
            else trucks.AppendLine(CultureInfo.InvariantCulture, $"      - {{ {at}, VehicleFire_Delay: 0.3, Fire_Range: 40, Vehicle_Health: 10000 }}");
        }

        y.Append("waves:\n  - name: Ring\n").Append(tanks).Append(trucks);
        return y.ToString();
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
