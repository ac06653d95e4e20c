/*
 * Drives the HUD's fire, reload and scope controls over a shooting range and checks shots, sounds,
 * poses and labels. Each test builds its own HudRange, presses through FireCheck for a held button
 * or Btn_FireCall_In for a single press, and steps the host before reading results. TestSniper and
 * TestRotaryGun take the place of the special weapons and record the calls the HUD makes on them.
 * Timing checks rest on the range's fixed frame length, so changing it changes the expected
 * counts.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Controls;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Tests.Ui.Hud;

public class FireButtonTests
{
    [Fact]
    public void Holding_fire_shoots_at_the_guns_pace_through_a_reload_and_the_first_shot_sounds_twice()
    {
        // Ten rounds at nine frames apart put the last shot 9 × 9 = 81 frames after the first,
        // about 1.27 s. The 1.35 s hold therefore just empties the magazine and catches the reload
        // starting.
        using var hud = new HudRange(magazine: 10, bulletDelay: 0.125f);
        // The ready flag comes back after the frame's updates, so a shot leaves every ninth 1/64 s frame.
        Assert.Equal(10, hud.HoldFire(1.35f, release: false));
        // The opening shot makes two sounds and the other nine make one each, eleven in all.
        Assert.Equal(2 + 9, hud.Range.ShotSounds);
        Assert.Equal(["108"], hud.Placements);
        Assert.Equal(PlayerStates.Reloading, hud.Player.PlayerState);
        Assert.False(hud.Hud.Is_OnFireButton);

        // The reload ends a second after the last shot and the held button takes up firing once the gun is ready.
        hud.Host.StepSeconds(1f);
        // About 2.35 s have passed, beyond the reload's end near 2.27 s. The held button is on
        // again, but the count stays at ten because the gun is not ready yet.
        Assert.True(hud.Hud.Is_OnFireButton);
        Assert.Equal(10, hud.Range.Game.ShootedBulletCount);
        // The tenth shot left at 81/64 s: the gun is ready again two seconds later.
        hud.Host.StepSeconds(0.85f);
        Assert.Equal(10, hud.Range.Game.ShootedBulletCount);
        // This step carries the clock from about 3.20 s to 3.30 s, across the ready moment at
        // 81/64 + 2, roughly 3.27 s, so exactly one more shot leaves.
        hud.Host.StepSeconds(0.1f);
        Assert.Equal(11, hud.Range.Game.ShootedBulletCount);
        hud.Hud.FireCheck(false);
        Assert.Equal(PlayerStates.Idle, hud.Player.PlayerState);
        Assert.Equal(["108"], hud.Placements);
    }

    [Theory]
    [InlineData(GameManager.GameStates.At_LC)]
    [InlineData(GameManager.GameStates.At_LF)]
    public void Fire_does_nothing_once_the_level_is_over(GameManager.GameStates state)
    {
        using var hud = new HudRange();
        // The state is set directly, without playing to an end; then both the held button and the
        // single press are tried.
        hud.Range.Game.CurrentGameState = state;
        Assert.Equal(0, hud.HoldFire(0.5f));
        hud.Hud.Btn_FireCall_In();
        Assert.Equal(0, hud.Range.Game.ShootedBulletCount);
        Assert.False(hud.Hud.Is_FirstFire);
    }

    [Fact]
    public void A_standing_reload_blocks_fire_attempts()
    {
        using var hud = new HudRange();
        // No frame runs between the two calls, so the reload is still under way when fire is
        // pressed. The magazine holds 30 rounds, so an empty gun cannot explain the zero.
        hud.Hud.Btn_ReloadCall(1);
        hud.Hud.Btn_FireCall_In();
        Assert.Equal(0, hud.Range.Game.ShootedBulletCount);
    }

    [Fact]
    public void In_a_sniper_level_the_first_fire_press_opens_the_scope_and_then_fire_shoots_the_rifle_with_or_without_it()
    {
        using var hud = new HudRange();
        var sniper = new TestSniper();
        // The rifle is handed over after the HUD was built, and the frame that follows lets the
        // HUD notice it and show the scope button.
        CombatPartners.Of(hud.World).Sniper = sniper;
        hud.Host.Step();
        Assert.True(hud.Hud.Btn_Sniper!.ActiveSelf);

        // Holding for half a second spends the press on opening the scope: neither the gun nor the
        // rifle fires.
        Assert.Equal(0, hud.HoldFire(0.5f));
        Assert.Equal(0, sniper.Shots);
        Assert.True(hud.Hud.Is_AtSniperMode);
        hud.Hud.Btn_SniperCall();
        Assert.Equal(["activate", "deactivate"], sniper.Calls);
        Assert.False(hud.Hud.Is_AtSniperMode);

        // Crouch is set so that a release which reset the pose to Idle would show up in the last
        // check.
        hud.Player.PlayerState = PlayerStates.Crouch;
        hud.Hud.FireCheck(true);
        hud.Host.Step(3);
        hud.Hud.FireCheck(false);
        // One shot comes from the press itself and three from the stepped frames, as TestSniper
        // imposes no pace of its own.
        Assert.Equal(4, sniper.Shots);
        Assert.Equal(0, hud.Range.Game.ShootedBulletCount);
        // Releasing fire in a sniper level leaves the pose alone.
        Assert.Equal(PlayerStates.Crouch, hud.Player.PlayerState);
    }

    [Fact]
    public void On_the_rotary_gun_fire_spins_it_every_frame_and_release_lowers_it_without_leaving_the_pose()
    {
        using var hud = new HudRange();
        var mount = hud.World.CreateObject("RotaryGun").AddComponent<TestRotaryGun>();
        // The player is given only the child object; the mount component sits on its parent.
        hud.Player.TempVulcanGun = hud.World.CreateObject("VulcanGun_Point", mount.Transform);
        hud.Player.PlayerState = PlayerStates.Firing;
        hud.Hud.FireCheck(true);
        hud.Host.Step(5);
        hud.Hud.FireCheck(false);
        // The press fires once and each of the five frames once more, while the release lowers the
        // gun a single time.
        Assert.Equal(6, mount.Fired);
        Assert.Equal(1, mount.Lowered);
        Assert.Equal(0, hud.Range.Game.ShootedBulletCount);
        Assert.Equal(PlayerStates.Firing, hud.Player.PlayerState);

        // With the mount inactive, though still assigned, fire returns to his own gun. A hold of
        // 0.05 s is shorter than the nine-frame pace, so one shot leaves.
        mount.Is_VulcanActive = false;
        Assert.Equal(1, hud.HoldFire(0.05f));
    }

    [Fact]
    public void A_sniper_shot_fills_the_reload_ring_over_two_seconds()
    {
        using var hud = new HudRange(sniper: true);
        hud.Hud.Btn_FireCall_In();
        hud.Host.Step();
        // One frame is 1/64 s of a two-second fill, about 0.008, which is why the range starts at
        // zero but allows a little more.
        Assert.InRange(hud.Hud.FireRelaodRing!.FillAmount, 0f, 0.02f);
        hud.Host.StepSeconds(1f);
        Assert.Equal(0.5f, hud.Hud.FireRelaodRing.FillAmount, 0.02f);
        hud.Host.StepSeconds(1.1f);
        Assert.Equal(1f, hud.Hud.FireRelaodRing.FillAmount);
    }

    [Fact]
    public void Winning_or_losing_switches_the_look_pad_and_fire_joystick_off_for_good()
    {
        using var hud = new HudRange();
        hud.Range.Game.LevelFail_Call();
        Assert.False(hud.Hud.TouchPad!.GetComponent<TouchPad>()!.Enabled);
        Assert.False(hud.Hud.JoyStick_Fire!.GetComponent<VirtualJoystick>()!.Enabled);
        // Asking for the controls again must not revive the look pad after the level has failed.
        hud.Hud.Controls_On();
        Assert.False(hud.Hud.TouchPad!.GetComponent<TouchPad>()!.Enabled);
    }

    [Theory]
    [InlineData(false, 37, "Health 37%", 0.37f)]
    [InlineData(true, 100, "生命值 100%", 1f)]
    [InlineData(false, 0, "Health 0%", 0f)]
    public void Health_shows_as_a_percentage_and_a_bar(bool chinese, int health, string text, float fill)
    {
        using var hud = new HudRange();
        // The language is static and shared with other tests, so it is put back in a finally block
        // even when an assertion fails.
        var language = LanguageManager.mLanguage;
        LanguageManager.mLanguage = chinese ? Language.Chinese : Language.English;
        try
        {
            hud.Health.PlayerHealth = health;
            hud.Host.Step();
            Assert.Equal(text, hud.Hud.Text_Health!.Value);
            Assert.Equal(fill, hud.Hud.HealthBar!.FillAmount, 1e-5f);
        }
        finally
        {
            LanguageManager.mLanguage = language;
        }
    }

    [Fact]
    public void Rounds_left_follow_the_gun_in_hand()
    {
        using var hud = new HudRange(magazine: 12);
        // HudRange has already run a frame in its constructor, so the label is filled before
        // anything is pressed.
        Assert.Equal("12", hud.Hud.CurrentBulletCount!.Value);
        hud.Hud.Btn_FireCall_In();
        hud.Host.Step();
        Assert.Equal("11", hud.Hud.CurrentBulletCount.Value);
    }
}

/// <summary>
/// Counts each fire call without limiting the rate, so a test sees exactly how often the HUD asks
/// for a shot.
/// </summary>
internal sealed class TestSniper : ISniperRifle
{
    public bool Is_SniperFire { get; private set; }

    public int Shots { get; private set; }

    /// <summary>
    /// Keeps the order of scope calls; shots are counted apart so that they do not crowd this list.
    /// </summary>
    public List<string> Calls { get; } = [];

    public void SniperActivate()
    {
        Is_SniperFire = true;
        Calls.Add("activate");
    }

    public void SniperDeactivate()
    {
        Is_SniperFire = true;
        Calls.Add("deactivate");
    }

    public void SniperFire() => Shots++;

    public void SniperFireOut() => Calls.Add("fire out");
}

/// <summary>
/// One component serves both as the mount and as its trigger, and starts active so a test can fire
/// it at once.
/// </summary>
internal sealed class TestRotaryGun : Component, IVulcanMount, IRotaryGunTrigger
{
    public bool Is_VulcanActive { get; set; } = true;

    public int Fired { get; private set; }

    public int Lowered { get; private set; }

    public void ActivateVulcan() => Is_VulcanActive = true;

    public void DeactivateVulcan() => Is_VulcanActive = false;

    public void VulcanFire() => Fired++;

    public void GunDownRotate() => Lowered++;
}
