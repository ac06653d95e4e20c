using System.Globalization;
using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Dressing;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Tests.Core;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

/// <summary>
/// A level scene with real tanks and gun trucks on dressed ground (its slab and walkable grid) and the HUD's
/// radar, built from an inline level and stepped at 1/64 s. The player stands where the level puts him and never
/// moves unless a test moves him; his controller is a bare one whose state a test may set.
/// </summary>
internal sealed class VehicleScene : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public const float Frame = 1f / 64f;

    public VehicleScene(string levelYaml, int seed = 7, bool explosives = false)
        : this(LevelCatalog.Of([LevelScene.Load("level01.yaml", levelYaml)]), 1, seed, explosives)
    {
    }

    /// <summary>Level <paramref name="level"/> of <paramref name="catalog"/>.</summary>
    public VehicleScene(LevelCatalog catalog, int level, int seed = 7, bool explosives = false)
    {
        LevelSaves.Current = new MemoryLevelSaves { TempLevelId = level };
        World = GameFrameOrder.NewWorld(new GameRandom(seed));
        Host = new HeadlessHost(World, Frame);
        LevelHooks.Of(World).WinPanelRequested += () => Requests.Add("win panel");
        LevelDressing.Register(World);
        GroundVehiclesFeature.Install(World);
        if (explosives) ZephMissions.Game.Explosives.ExplosivesFeature.Register(World);
        LevelParts.Of(World).RegisterPlayer((player, _) =>
            RadarBuilder.Build(World.CreateCanvas("Hud").Transform, player));
        GameScene.Build(World, catalog);
        Controls = PlayerBody.AddComponent(new TPS_Controls());
        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public TPS_Controls Controls { get; }

    public List<string> Requests { get; } = [];

    public GameManager Game => GameManager.myScript!;

    public PlayerManager Player => PlayerManager.myScript!;

    public Level_Info Waves => Level_Info.myScript!;

    public SceneObject PlayerBody => Player.SceneObject;

    /// <summary>The object soldiers and vehicles measure the player by (his tagged collider).</summary>
    public SceneObject PlayerPoint => World.FindWithTag("Player")!;

    public PanzerManager Tank(int index = 0, int wave = 0) => Vehicle<PanzerManager>(index, wave);

    public VehicleAmmoManager Truck(int index = 0, int wave = 0) => Vehicle<VehicleAmmoManager>(index, wave);

    private T Vehicle<T>(int index, int wave) where T : class =>
        Waves.Total_Waves[wave].Enemies.Select(e => e.GetComponent<T>()).OfType<T>().ElementAt(index);

    /// <summary>Shells or bullets in flight (or lying at the end of their path).</summary>
    public List<T> Shots<T>() where T : VehicleProjectile => World.FindObjectsOfType<T>();

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>Seconds stepped until <paramref name="condition"/> held (frame by frame); infinity if it never did.</summary>
    public float TimeUntil(Func<bool> condition, float seconds)
    {
        for (int i = 0; i <= (int)(seconds / Frame); i++)
        {
            if (condition()) return i * Frame;
            Host.Step();
        }

        return float.PositiveInfinity;
    }

    /// <summary>Moves the player so that his tagged point is at <paramref name="point"/>.</summary>
    public void MovePlayerPoint(Vector3 point) => PlayerBody.Transform.Position += point - PlayerPoint.Transform.Position;

    /// <summary>Stands in for a barrel or a mine: a solid tagged box that counts how often it was set off.</summary>
    public TestCharge Charge(string tag, Vector3 position)
    {
        var obj = World.CreateObject("Charge " + tag, position);
        obj.Tag = tag;
        obj.AddComponent(new Platform.Physics.BoxCollider { Size = new Vector3(0.6f, 1f, 0.6f), Center = new Vector3(0f, 0.5f, 0f) });
        return obj.AddComponent<TestCharge>();
    }

    public void Dispose()
    {
        World.Dispose();
        run.Dispose();
    }

    public static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}

internal sealed class TestCharge : Component, IShotExplosive
{
    public int SetOff { get; private set; }

    public void Explosion_Call() => SetOff++;
}
