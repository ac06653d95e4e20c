using System.Globalization;
using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Dressing;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player;
using ZephMissions.Game.Tests.Core;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Enemies;

/// <summary>
/// A level scene with real soldiers on dressed ground (its slab, solid geometry and walkable grid), built from an
/// inline level and stepped at 1/64 s. The player stands where
/// the level puts him and never moves unless a test moves him.
/// </summary>
internal sealed class SoldierScene : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public const float Frame = 1f / 64f;

    public SoldierScene(string levelYaml, int seed = 7)
        : this(LevelCatalog.Of([LevelScene.Load("level01.yaml", levelYaml)]), 1, seed)
    {
    }

    /// <summary>Level <paramref name="level"/> of <paramref name="catalog"/>.</summary>
    public SoldierScene(LevelCatalog catalog, int level, int seed = 7)
    {
        LevelSaves.Current = new MemoryLevelSaves { TempLevelId = level };
        World = GameFrameOrder.NewWorld(new GameRandom(seed));
        Host = new HeadlessHost(World, Frame);
        var hooks = LevelHooks.Of(World);
        hooks.LostPanelRequested += () => Requests.Add("lost panel");
        hooks.WinPanelRequested += () => Requests.Add("win panel");
        SoldierHooks.Of(World).ThrowActivated += t => Throws.Add(t.SceneObject.Name);
        LevelDressing.Register(World);
        EnemiesFeature.Install(World);
        GameScene.Build(World, catalog);
        // A bare controller: the player stands where he is put, and crouches when a test says so.
        Controls = PlayerBody.AddComponent(new TPS_Controls());
        Host.Step();
    }

    public World World { get; }

    public TPS_Controls Controls { get; }

    public HeadlessHost Host { get; }

    public List<string> Requests { get; } = [];

    /// <summary>Names of the soldiers whose throw was activated, in order.</summary>
    public List<string> Throws { get; } = [];

    public GameManager Game => GameManager.myScript!;

    public PlayerManager Player => PlayerManager.myScript!;

    public Level_Info Waves => Level_Info.myScript!;

    public SceneObject PlayerBody => Player.SceneObject;

    /// <summary>Puts the player's controller into its Crouch state or back to standing.</summary>
    public bool PlayerCrouched
    {
        get => Controls.PlayerState == TPS_Controls.PlayerStates.Crouch;
        set => Controls.PlayerState = value ? TPS_Controls.PlayerStates.Crouch : TPS_Controls.PlayerStates.Idle;
    }

    public EnemyStatus Soldier(int index = 0, int wave = 0) =>
        Waves.Total_Waves[wave].Enemies[index].GetComponent<EnemyStatus>()!;

    public EnemyStatus Soldier(string name) =>
        Waves.Total_Waves.SelectMany(w => w.Enemies).Single(e => e.Name == name).GetComponent<EnemyStatus>()!;

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps frame by frame until <paramref name="condition"/> holds; false if it never did in time.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            if (condition()) return true;
            Host.Step();
        }

        return condition();
    }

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

    public void MovePlayer(Vector3 position) => PlayerBody.Transform.Position = position;

    /// <summary>
    /// Moves the player so that the point soldiers measure him by (his tagged collider object) is at
    /// <paramref name="point"/>, for distances that must come out exact.
    /// </summary>
    public void MovePlayerPoint(Vector3 point)
    {
        var tagged = World.FindWithTag("Player")!.Transform;
        PlayerBody.Transform.Position += point - tagged.Position;
    }

    /// <summary>A solid wall (layer "Barrier") standing on the ground at <paramref name="position"/>.</summary>
    public SceneObject Wall(Vector3 position, Vector3 size)
    {
        var wall = World.CreateObject("Test wall", position);
        wall.Layer = Layers.NameToLayer("Barrier");
        wall.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        return wall;
    }

    public void Dispose()
    {
        World.Dispose();
        run.Dispose();
    }

    public static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
