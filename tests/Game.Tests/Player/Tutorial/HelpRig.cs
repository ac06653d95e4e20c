using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Tutorial;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Player.Tutorial;

/// <summary>
/// A level scene reduced to what the tutorial switches: every HUD control as a plain object (all shown, as the HUD
/// builds them), the tutorial's trigger object, and the chosen level.
/// </summary>
internal sealed class HelpRig : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public static readonly string[] Controls =
    [
        "JoyStick_Movement", "JoyStick_Fire", "TouchPad", "Btn_Sniper", "Btn_Grenade", "Btn_FireBottle",
        "Btn_Bazooka", "Btn_Reload", "SniperScope", "Btn_ScreenFire",
    ];

    public HelpRig(int level, bool withTrigger = true)
    {
        LevelSaves.Current = new MemoryLevelSaves { TempLevelId = level };
        World = GameFrameOrder.NewWorld(new GameRandom(3));
        Host = new HeadlessHost(World, 1f / 60f);
        var canvas = World.CreateObject("Canvas_PlayArea");
        SceneObject Part(string name) => canvas.CreateChild(name);
        var hud = new PlayAreaManager
        {
            Canvas_PlayArea = canvas,
            JoyStick_Movement = Part("JoyStick_Movement"), JoyStick_Fire = Part("JoyStick_Fire"),
            TouchPad = Part("TouchPad"), Btn_Sniper = Part("Btn_Sniper"), Btn_Grenade = Part("Btn_Grenade"),
            Btn_FireBottle = Part("Btn_FireBottle"), Btn_Bazooka = Part("Btn_Bazooka"), Btn_Reload = Part("Btn_Reload"),
            SniperScope = Part("SniperScope"), Btn_ScreenFire = Part("Btn_ScreenFire"),
        };
        Hud = canvas.AddComponent(hud);
        if (withTrigger)
        {
            Trigger = World.CreateObject("TutorialTrigger");
            Help = TutorialFeature.Attach(Trigger, new TutorialData());
        }
        else
        {
            Help = World.CreateObject("HelpManager").AddComponent<HelpManager>();
        }

        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public PlayAreaManager Hud { get; }

    public HelpManager Help { get; }

    public SceneObject? Trigger { get; }

    /// <summary>The HUD controls on screen, by name in a fixed order.</summary>
    public string ShownControls =>
        string.Join(" ", Controls.Where(n => Hud.Canvas_PlayArea!.Transform.Find(n)!.SceneObject.ActiveSelf));

    /// <summary>The hints on screen, by name.</summary>
    public string ShownHints =>
        string.Join(" ", new[] { Help.SwipeToRotateHelpObj, Help.MoveJoyHelpObj, Help.CrouchHelpObj, Help.FireHelpObj }
            .Where(h => h is { ActiveSelf: true }).Select(h => h!.Name));

    /// <summary>Which step flags are up: look, move, cover, fire.</summary>
    public string Flags =>
        string.Concat(new[] { Help.Is_SwipeToRotHelp, Help.Is_MoveJoyStickHelp, Help.Is_CrocuhHelp, Help.Is_FireHelp }
            .Select(f => f ? '1' : '0'));

    public void Dispose()
    {
        World.Dispose();
        run.Dispose();
    }
}
