using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Player;

/// <summary>
/// A level scene with the commando wired as the game wires him, driven through a scripted gamepad and stepped at
/// 1/64 s. Level geometry, cover spots and rotary-gun mounts get plain stand-in colliders (the features that
/// normally bring them to life are not under test here).
/// </summary>
internal sealed class CommandoScene : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public const float Frame = 1f / 64f;

    /// <summary>An open yard: the player at the origin facing +Z, a wall ahead, a vault, cover, a rotary gun.</summary>
    public const string Yard = """
        name: Yard
        timeLimit: 300
        ground: { size: [60, 60] }
        player: { position: [0, 0, 0], yaw: 0 }
        geometry:
          - { kind: Wall, position: [0, 0, 20], size: [12, 3, 0.6] }
        vaults:
          - { kind: Wall, position: [-10, 0, 4], size: [4, 0.9, 0.5] }
        crouchSpots:
          - { position: [8, 0, 6] }
        rotaryGuns:
          - { position: [-16, 0, -10], mountOffset: [0, 0, -1.2] }
        routes:
          - name: far
            points: [{ name: p1, position: [20, 0, 25] }, { name: p2, position: [24, 0, 25] }]
        waves:
          - name: Only
            enemies:
              - { position: [20, 0, 25], NextEnemyState: StandandFire, PatrolBetweenPoints: [p1, p2] }
        """;

    /// <param name="dressed">The level's own features bring ground, geometry, cover spots and soldiers to life.</param>
    public CommandoScene(string yaml = Yard, Action<World>? register = null, int currentGun = 0, bool dressed = false)
    {
        Saves.SetInt("CurrentZephMissionsGun", currentGun);
        LevelSaves.Current = Saves;
        World = GameFrameOrder.NewWorld(new GameRandom(7));
        Host = new HeadlessHost(World, Frame);
        Input = new ScriptedInputSource { GamepadConnected = true };
        World.AddSystem(new InputSystem(Input));
        CommandoSetup.Register(World);
        if (dressed)
        {
            Game.Content.Dressing.LevelDressing.Register(World);
            Game.Enemies.EnemiesFeature.Install(World);
        }

        StandIns.Register(World, levelPieces: !dressed);
        register?.Invoke(World);
        var result = LevelLoader.Parse("level01.yaml", yaml);
        Assert.True(result.Ok, string.Join("\n", result.Problems));
        GameScene.Build(World, LevelCatalog.Of([result.Level]));
        Hud = HudParts.Build(World);
        Host.Step();
    }

    public MemoryLevelSaves Saves { get; } = new() { TempLevelId = 1 };

    public World World { get; }

    public HeadlessHost Host { get; }

    public ScriptedInputSource Input { get; }

    public PlayAreaManager Hud { get; }

    /// <summary>Which of the HUD's parts the commando touches show, by name.</summary>
    public string Shown => HudParts.Shown(Hud);

    public TPS_Controls Controls => TPS_Controls.myScript!;

    public FreeCameraLook Rig => FreeCameraLook.myScript!;

    public Animator Anim => Controls.CharacterAnim!;

    public Transform Player => Controls.Character!.Transform;

    public Camera Lens => Controls.PlayerCamera!.GetComponent<Camera>()!;

    public SceneObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException($"No {path}");

    /// <summary>Holds the movement stick at exactly (x, y) after the dead zone.</summary>
    public void Stick(float x, float y) => Pad(PadAxis.LeftX, PadAxis.LeftY, x, y);

    /// <summary>Holds the look stick at exactly (x, y) (the touchpad reads it times its sensitivity).</summary>
    public void Look(float x, float y) => Pad(PadAxis.RightX, PadAxis.RightY, x, y);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>Walks with the stick at (x, y) until the condition holds; fails after 20 s.</summary>
    public void WalkUntil(float x, float y, Func<bool> arrived)
    {
        Stick(x, y);
        Assert.True(Host.StepUntil(arrived, 20 * 64), $"never arrived; the player is at {Player.Position}");
        Stick(0, 0);
    }

    private void Pad(PadAxis ax, PadAxis ay, float x, float y)
    {
        var v = new Vector2(x, y);
        float len = v.Length();
        var raw = len == 0f ? Vector2.Zero : v / len * (len * 0.85f + 0.15f);
        Input.SetAxis(ax, raw.X);
        Input.SetAxis(ay, -raw.Y);
    }

    public void Dispose()
    {
        World.Dispose();
        run.Dispose();
    }
}
