/*
 * Builds the combat HUD and the tutorial on a shooting range, then tests the hints in two ways: by
 * casting presses through them to find which control answers, and by comparing screen rectangles
 * at several screen sizes. The test framework makes a new instance for each case, so the
 * constructor's scene is never shared between cases. The first test walks the tutorial's steps in
 * order, while the second shows each hint by hand.
 */
using System.Numerics;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Tutorial;
using ZephMissions.Game.Tests.Player.Weapons;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.Player.Tutorial;

/// <summary>The hints over the real combat HUD: where they sit, and that presses still reach the controls.</summary>
public sealed class HintLayoutTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    /// <summary>
    /// Field initialisers run from top to bottom, so the test's own run context is installed before
    /// this range is built; Dispose takes them down in the reverse order.
    /// </summary>
    private readonly GunRange range = new(magazine: 30, bulletDelay: 0.125f);
    private readonly ScriptedInputSource source = new() { ScreenSize = new Vector2(1920, 1080) };
    private readonly UiSystem ui;
    private readonly PlayAreaManager hud;
    private readonly HelpManager help;

    public HintLayoutTests()
    {
        LevelSaves.Current = new MemoryLevelSaves { TempLevelId = 1 };
        range.World.AddSystem(new InputSystem(source));
        ui = range.World.AddSystem(new UiSystem());
        range.Player.SceneObject.AddComponent<PlayerManager>();
        hud = CombatHudBuilder.Build(range.World);
        help = TutorialFeature.Attach(range.World.CreateObject("TutorialTrigger"), new TutorialData());
        range.Host.Step();
        range.Player.PlayerState = PlayerStates.Idle;
    }

    public void Dispose()
    {
        range.Dispose();
        run.Dispose();
    }

    private static UiRect RectOf(SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Finds the control that would answer a press by taking what the ray hits and searching up
    /// through its parents for a button, then a touch pad, then a joystick. The result is null when
    /// nothing is hit or the hit belongs to none of these, so a hint that swallowed the press would
    /// fail the comparison.
    /// </summary>
    private SceneObject? PressedAt(Vector2 point) =>
        ui.Raycast(point)?.GetComponentInParent<GameButton>()?.SceneObject
        ?? ui.Raycast(point)?.GetComponentInParent<TouchPad>()?.SceneObject
        ?? ui.Raycast(point)?.GetComponentInParent<VirtualJoystick>()?.SceneObject;

    [Fact]
    public void With_each_hint_up_a_press_still_reaches_the_control_it_teaches()
    {
        Assert.Same(hud.TouchPad, PressedAt(new Vector2(960, 300)));
        // The plate's centre must give the touch pad too, which shows that the hint lets the press
        // through.
        Assert.Same(hud.TouchPad, PressedAt(RectOf(help.SwipeToRotateHelpObj!.Transform.Find("Plate")!.SceneObject).Center));
        // Each hide call ends one step, so the following press is tried at the next stage of the
        // tutorial.
        help.HideHelp_SwipeRotate();
        Assert.Same(hud.JoyStick_Movement, PressedAt(RectOf(hud.JoyStick_Movement!).Center));
        help.HideHelp_MoveJoy();
        help.HideHelp_Crouch();
        Assert.Same(hud.Btn_ScreenFire, PressedAt(RectOf(hud.Btn_ScreenFire!).Center));

        // Pressing the fire button itself ends the fire step.
        source.Touch(1, RectOf(hud.Btn_ScreenFire!).Center);
        // The finger stays down for two frames and is lifted for one before the flags are read, as
        // the touch is handled while the host steps.
        range.Host.Step(2);
        source.EndTouch(1);
        range.Host.Step();
        Assert.False(help.Is_FireHelp);
        Assert.False(help.FireHelpObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    [InlineData(1024, 768)]
    public void Every_hint_lies_on_screen_and_off_every_control(int width, int height)
    {
        source.ScreenSize = new Vector2(width, height);
        // No frame is stepped after the size changes, so the layout is run by hand; without it the
        // rectangles would still be those of the constructor's 1920 by 1080 screen.
        ui.Layout(source.ScreenSize);
        // The touch pad is left out because the look hint's plate lies over it, as the press test
        // relies on.
        SceneObject[] controls =
        [
            hud.Btn_ScreenFire!, hud.Btn_Reload!, hud.Btn_Grenade!, hud.Btn_FireBottle!, hud.Btn_Sniper!,
            hud.JoyStick_Movement!, hud.Btn_PlayerUp!, hud.CrossHair!, range.World.Find("Btn_MedKit")!,
            hud.Text_Timer!.SceneObject.Transform.Parent!.SceneObject, range.World.Find("Ammo")!,
            range.World.Find("Health")!, range.World.Find("Radar")!,
        ];
        var hints = new[] { help.SwipeToRotateHelpObj!, help.MoveJoyHelpObj!, help.CrouchHelpObj!, help.FireHelpObj! };
        foreach (var hint in hints)
        {
            // Hints are switched on one at a time and off again after measuring, whatever step the
            // tutorial is at. Only a hint's direct children are measured, not the rectangle of the
            // hint object itself.
            hint.SetActive(true);
            foreach (var part in hint.Transform.Children.Select(c => c.SceneObject))
            {
                var rect = RectOf(part);
                string where = $"{hint.Name}/{part.Name} {rect}";
                Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, where);
                foreach (var control in controls)
                    Assert.False(Overlap(rect, RectOf(control)), $"{where} covers {control.Name} {RectOf(control)}");
            }

            hint.SetActive(false);
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at x 100 and one starting at x 100 pass.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
