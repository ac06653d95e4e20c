using System.Globalization;
using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Dressing;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Game.Tests.Core;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Game.Vehicles.Air;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>
/// A level scene with real aircraft over dressed ground (its slab takes the wrecks), with the HUD radar, stepped
/// at 1/64 s. The player stands where the level puts him; the point aircraft aim at is his tagged collider object.
/// </summary>
internal sealed class AirScene : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public const float Frame = 1f / 64f;

    public AirScene(string levelYaml, int seed = 7)
    {
        LevelSaves.Current = new MemoryLevelSaves { TempLevelId = 1 };
        World = GameFrameOrder.NewWorld(new GameRandom(seed));
        Host = new HeadlessHost(World, Frame);
        var hooks = LevelHooks.Of(World);
        hooks.PlayerHitReactionRequested += v => Requests.Add($"hit reaction {v}");
        hooks.WinPanelRequested += () => Requests.Add("win panel");
        LevelDressing.Register(World);
        AirFeature.Install(World);
        GameScene.Build(World, LevelCatalog.Of([LevelScene.Load("level01.yaml", levelYaml)]));
        Radar = RadarBuilder.Build(World.CreateCanvas("Hud").Transform, Player.SceneObject);
        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MapCanvasController Radar { get; }

    public List<string> Requests { get; } = [];

    public PlayerManager Player => PlayerManager.myScript!;

    public Level_Info Waves => Level_Info.myScript!;

    public GameManager Game => GameManager.myScript!;

    /// <summary>The point the aircraft fly at and shoot at.</summary>
    public Vector3 Aim => World.FindWithTag("Player")!.Transform.Position;

    public SceneObject Enemy(int index = 0, int wave = 0) => Waves.Total_Waves[wave].Enemies[index];

    public T Get<T>(int index = 0, int wave = 0) where T : class => Enemy(index, wave).GetComponent<T>()!;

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

    /// <summary>A solid wall (layer "Barrier") with its base centred on <paramref name="position"/>.</summary>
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
