using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.RotaryGun;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Player.RotaryGun;

/// <summary>
/// A level scene put together as the game does it (dressing, commando, combat HUD, rotary guns), played through a
/// scripted gamepad at 1/60 s frames: a yard with one mount whose yaw the test picks, and a wall 20 m beyond it.
/// </summary>
internal sealed class MountScene : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public const float Frame = VulcanManager.ReferenceFrame;

    public MountScene(float mountYaw = 0f, float? playerYaw = null)
    {
        LevelSaves.Current = Saves;
        World = GameFrameOrder.NewWorld(new GameRandom(5));
        Host = new HeadlessHost(World, Frame);
        Input = new ScriptedInputSource { GamepadConnected = true };
        World.AddSystem(new InputSystem(Input));
        // The HUD's buttons answer the pad through the UI.
        World.AddSystem(new UiSystem());
        Game.Content.Dressing.LevelDressing.Register(World);
        CommandoSetup.Register(World);
        WeaponsFeature.Install(World);
        RotaryGunFeature.Install(World);
        string yaml = $$"""
            name: Nest
            timeLimit: 300
            ground: { size: [80, 80] }
            player: { position: [0, 0, -6], yaw: {{playerYaw ?? mountYaw}} }
            geometry:
              - { kind: Wall, position: [0, 0, 22], size: [60, 6, 1] }
            rotaryGuns:
              - { position: [0, 0, 0], yaw: {{mountYaw}}, HeatTime: 15, CoolDownTime: 4, MagazineSize: 200 }
            routes:
              - name: far
                points: [{ name: p1, position: [30, 0, 30] }]
            waves:
              - name: Only
                enemies:
                  - { position: [30, 0, 30], NextEnemyState: StandandFire, PatrolBetweenPoints: [p1] }
            """;
        var result = LevelLoader.Parse("level01.yaml", yaml);
        Assert.True(result.Ok, string.Join("\n", result.Problems));
        GameScene.Build(World, LevelCatalog.Of([result.Level]));
        Host.Step();
    }

    public MemoryLevelSaves Saves { get; } = new() { TempLevelId = 1 };

    public World World { get; }

    public HeadlessHost Host { get; }

    public ScriptedInputSource Input { get; }

    public TPS_Controls Controls => TPS_Controls.myScript!;

    public PlayAreaManager Hud => PlayAreaManager.myScript!;

    public VulcanManager Gun => World.FindObjectOfType<VulcanManager>()!;

    public FreeCameraLook GunRig => Gun.Vulcan_Camera!.Transform.Parent!.SceneObject.GetComponent<FreeCameraLook>()!;

    public int Shots => GameManager.myScript!.ShootedBulletCount;

    /// <summary>Puts the commando on the mount point and lets him take the gun.</summary>
    public void StepOntoTheGun()
    {
        var point = World.FindWithTag(TPS_Controls.VulcanPointTag)!;
        Controls.Character!.Transform.Position = point.Transform.Position;
        Assert.True(Host.StepUntil(() => Gun.Is_VulcanActive, 16), "he never took the gun");
    }

    /// <summary>Holds the right trigger (fire) for this many frames; the shots made in each.</summary>
    public List<int> HoldTrigger(int frames)
    {
        Input.SetAxis(PadAxis.RightTrigger, 1f);
        var perFrame = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            int before = Shots;
            Host.Step();
            perFrame.Add(Shots - before);
        }

        return perFrame;
    }

    public void ReleaseTrigger()
    {
        Input.SetAxis(PadAxis.RightTrigger, 0f);
        Host.Step();
    }

    /// <summary>Holds the look stick at (x, y).</summary>
    public void Look(float x, float y)
    {
        Input.SetAxis(PadAxis.RightX, x);
        Input.SetAxis(PadAxis.RightY, -y);
    }

    public Vector3 Aim => Platform.Rendering.Camera.GetMain(World)!.Transform.Forward;

    public void Dispose()
    {
        World.Dispose();
        run.Dispose();
    }
}
