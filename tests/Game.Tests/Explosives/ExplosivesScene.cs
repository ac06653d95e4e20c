using System.Globalization;
using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Dressing;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Explosives;
using ZephMissions.Game.Tests.Core;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Explosives;

/// <summary>
/// A dressed level scene with the explosives hooked in: barrels, mines and soldiers from an inline level, the
/// player (a bare marker with his two throwers) at the south end facing north, stepped at 1/64 s.
/// </summary>
internal sealed class ExplosivesScene : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public const float Frame = 1f / 64f;

    public ExplosivesScene(string extra = "", string enemies = "", float playerZ = -10f, int seed = 7)
    {
        LevelSaves.Current = new MemoryLevelSaves { TempLevelId = 1 };
        World = GameFrameOrder.NewWorld(new GameRandom(seed));
        Host = new HeadlessHost(World, Frame);
        LevelDressing.Register(World);
        EnemiesFeature.Install(World);
        ExplosivesFeature.Register(World);
        GameScene.Build(World, LevelCatalog.Of([LevelScene.Load("level01.yaml", Level(extra, enemies, playerZ))]));
        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public PlayerManager Player => PlayerManager.myScript!;

    public SceneObject PlayerCollider => World.FindWithTag("Player")!;

    public GrenadeManager Grenades => GrenadeManager.myScript!;

    public FireBottleManager Bottles => FireBottleManager.myScript!;

    public List<BarrelManager> Barrels => World.FindObjectsOfType<BarrelManager>();

    public List<LandMineManager> Mines => World.FindObjectsOfType<LandMineManager>();

    public EnemyStatus Soldier(string name) =>
        World.FindObjectsOfType<EnemyStatus>().Single(s => s.SceneObject.Name == name);

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>Runs <paramref name="action"/> during the next frame, as game code runs (removals wait for its end).</summary>
    public void InFrame(Action action)
    {
        World.CreateObject("Test step").AddComponent(new OneShot { Action = action });
        Host.Step();
    }

    /// <summary>A main camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public Camera Camera(Vector3 position, Vector3 target)
    {
        var obj = World.CreateObject("Test camera", position);
        obj.Tag = Platform.Rendering.Camera.MainCameraTag;
        obj.Transform.LookAt(target);
        return obj.AddComponent<Camera>();
    }

    /// <summary>A thing that can be thrown about: a 1 kg box body at <paramref name="position"/>.</summary>
    public Rigidbody Crate(Vector3 position, string tag = "Untagged")
    {
        var obj = World.CreateObject("Crate", position);
        obj.Tag = tag;
        obj.AddComponent(new BoxCollider { Size = new Vector3(0.4f) });
        return obj.AddComponent(new Rigidbody { Mass = 1f });
    }

    /// <summary>A blast of <paramref name="rules"/> at <paramref name="centre"/> inside a frame.</summary>
    public void BlastAt(Vector3 centre, float radius, BlastRules rules, float force = 500f) =>
        InFrame(() => Blast.Run(World, new BlastZone(centre, radius, force, 1f), rules));

    public void Dispose()
    {
        World.Dispose();
        run.Dispose();
    }

    public static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Level(string extra, string enemies, float playerZ) => $$"""
        name: Range
        timeLimit: 600
        ground: { size: [80, 80] }
        player: { position: [0, 0, {{F(playerZ)}}], yaw: 0 }
        routes:
          - name: r1
            points:
              - { name: a, position: [0, 0, 10] }
        {{extra}}
        waves:
          - name: Only
            enemies:
        {{(enemies.Length > 0 ? enemies : "      - { EnemyName: Far, position: [30, 0, 35], NextEnemyState: Idle, CurrentEnemyState: Idle, PatrolBetweenPoints: [a] }")}}
        """;

    private sealed class OneShot : Component
    {
        public Action Action = () => { };

        protected override void Update()
        {
            Action();
            World.Destroy(SceneObject);
        }
    }
}
