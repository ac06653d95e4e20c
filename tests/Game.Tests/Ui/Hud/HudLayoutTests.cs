/*
 * Builds the complete combat HUD over a gun range and works it with scripted touches, mouse and
 * keys. The constructor adds input, UI and the player's health before CombatHudBuilder runs, then
 * steps once so the first frame has passed before a test reads anything. Input tests queue an
 * event on the source and step a frame for it to be delivered; layout tests read screen rectangles
 * and raycasts directly. Gun, player and HUD share one world, so a press can be followed through
 * to the shot count or pose.
 */
using System.Numerics;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;
using ZephMissions.Game.Core;
using ZephMissions.Game.Tests.Player.Weapons;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.Ui.Hud;

public sealed class HudLayoutTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private readonly GunRange range = new(magazine: 30, bulletDelay: 0.125f);
    private readonly ScriptedInputSource source = new() { ScreenSize = new Vector2(1920, 1080) };
    private readonly UiSystem ui;
    private readonly PlayAreaManager hud;

    public HudLayoutTests()
    {
        range.World.AddSystem(new InputSystem(source));
        ui = range.World.AddSystem(new UiSystem());
        range.Player.SceneObject.AddComponent<PlayerManager>();
        hud = CombatHudBuilder.Build(range.World);
        range.Host.Step();
        // Set after the first frame, so each test starts from Idle whatever that frame left
        // behind.
        range.Player.PlayerState = PlayerStates.Idle;
    }

    public void Dispose()
    {
        // The range goes first, while the saves and log it may use are still installed.
        range.Dispose();
        run.Dispose();
    }

    private Vector2 CentreOf(SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect.Center;

    private void Frames(int n = 1) => range.Host.Step(n);

    [Fact]
    public void Pressing_the_fire_button_fires_and_lifting_the_finger_stops()
    {
        source.Touch(1, CentreOf(hud.Btn_ScreenFire!));
        Frames();
        Assert.True(hud.Is_FireBtnPressd);
        Assert.Equal(1, range.Game.ShootedBulletCount);
        Frames(30);
        // Shots come nine frames apart, so 31 held frames give about four: frames 1, 10, 19 and
        // 28. The range allows one either way.
        Assert.InRange(range.Game.ShootedBulletCount, 3, 5);
        source.EndTouch(1);
        Frames();
        Assert.False(hud.Is_OnFireButton);
        // The count is taken after the lift was delivered, so thirty further frames must add
        // nothing.
        int shots = range.Game.ShootedBulletCount;
        Frames(30);
        Assert.Equal(shots, range.Game.ShootedBulletCount);
    }

    [Fact]
    public void The_captured_mouse_fires_and_the_desktop_keys_press_the_same_buttons()
    {
        // Capture comes first, since a free mouse clicks the HUD instead of firing.
        range.World.GetSystem<InputSystem>()!.SetPointerCaptured(true);
        Frames();
        source.PressMouse();
        Frames(20);
        source.ReleaseMouse();
        Frames();
        Assert.InRange(range.Game.ShootedBulletCount, 2, 3);
        // The captured mouse fires without touching the on-screen button, so that button's own
        // pressed flag stays off.
        Assert.False(hud.Is_FireBtnPressd);

        source.Tap(Key.R);
        Frames();
        Assert.Equal(PlayerStates.Reloading, range.Player.PlayerState);

        // He is not in real cover here, so the stand-up button and the crouch are set by hand
        // before the key is tapped.
        hud.Btn_PlayerUp!.SetActive(true);
        range.Player.PlayerState = PlayerStates.Crouch;
        source.Tap(Key.C);
        Frames();
        Assert.Equal(PlayerStates.Idle, range.Player.PlayerState);
        Assert.False(hud.Btn_PlayerUp.ActiveSelf);
    }

    [Fact]
    public void A_finger_on_the_movement_stick_needs_forward_or_back_in_it_to_move_him()
    {
        range.Player.PlayerState = PlayerStates.Idle;
        // This test links the stick to the player itself; the press at the centre then gives the
        // drag a point to start from.
        range.Player.joystick = hud.JoyStick_Movement!.GetComponent<VirtualJoystick>();
        var centre = CentreOf(hud.JoyStick_Movement!);
        var at = range.Player.Transform.Position;
        source.Touch(1, centre);
        Frames();
        source.Touch(1, centre + new Vector2(60, 0));
        Frames(20);
        // The stick does read the sideways push, so the unchanged position below comes from the
        // movement rule and not from lost input.
        Assert.True(range.Player.joystick!.Value.X > 0.3f);
        Assert.Equal(at, range.Player.Transform.Position);

        // Screen Y grows downwards, so -60 pushes the stick up as well as right. With that part
        // added the sideways share counts too, and his X grows.
        source.Touch(1, centre + new Vector2(60, -60));
        Frames(20);
        source.EndTouch(1);
        Frames();
        Assert.True(range.Player.Transform.Position.X > at.X + 0.1f, $"{range.Player.Transform.Position}");
    }

    [Fact]
    public void The_look_area_takes_presses_the_buttons_do_not()
    {
        // The ray may hit a child graphic, so the owner is found by climbing to the nearest
        // TouchPad or GameButton.
        Assert.Same(hud.TouchPad, ui.Raycast(new Vector2(960, 700))?.GetComponentInParent<TouchPad>()?.SceneObject);
        Assert.Same(hud.Btn_ScreenFire, ui.Raycast(CentreOf(hud.Btn_ScreenFire!))?.GetComponentInParent<GameButton>()
            ?.SceneObject);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    [InlineData(1024, 768)]
    public void The_controls_sit_on_screen_apart_from_each_other(int width, int height)
    {
        source.ScreenSize = new Vector2(width, height);
        // Layout is run directly for the new size, with no frame stepped.
        ui.Layout(source.ScreenSize);
        // For health, rounds and timer the label's parent is measured, so the whole plate counts
        // and not just its text.
        SceneObject[] controls =
        [
            hud.Btn_ScreenFire!, hud.Btn_Reload!, hud.Btn_Grenade!, hud.Btn_FireBottle!, hud.Btn_Sniper!,
            hud.JoyStick_Movement!, hud.Btn_PlayerUp!, range.World.Find("Btn_MedKit")!,
            hud.Text_Health!.SceneObject.Transform.Parent!.SceneObject, hud.CurrentBulletCount!.SceneObject.Transform.Parent!.SceneObject,
            hud.Text_Timer!.SceneObject.Transform.Parent!.SceneObject,
        ];
        var rects = controls.Select(c => (c.Name, Rect: c.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{name} {rect}");
        }

        // Skipping i + 1 entries pairs each control only with later ones: 11 controls give 55
        // pairs, with none compared to itself.
        foreach (var (a, b) in rects.SelectMany((r, i) => rects.Skip(i + 1).Select(o => (r, o))))
        {
            Assert.False(Overlap(a.Rect, b.Rect), $"{a.Name} overlaps {b.Name}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so touching edges pass: one control ending at 100 and another
    /// starting at 100 do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void The_reload_ring_shows_only_while_it_fills_and_the_crosshair_rests_at_its_spread()
    {
        var ring = hud.FireRelaodRing!;
        Frames();
        // The ring is hidden through its colour's alpha, so the object itself can stay active.
        Assert.Equal(0f, ring.Color.A);
        hud.ShowReloadRing();
        Frames(20);
        Assert.Equal(1f, ring.Color.A);
        // Together with the twenty frames before it, this outlasts the two-second fill.
        range.Host.StepSeconds(2.2f);
        Assert.Equal(0f, ring.Color.A);

        var crosshair = hud.CrossHair!.GetComponent<ZephMissions.Game.Player.Weapons.Crosshair>()!;
        // Each part rests 15 units from the centre along its own direction.
        Assert.All(crosshair.parts, p => Assert.Equal(p.up * 15f, p.Rect.AnchoredPosition));
    }
}
