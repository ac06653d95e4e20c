/*
 * Drives the commando's actions (throwing, firing, reloading, scoping, being hit) through
 * TPS_Controls and checks the state, animator values, lens and HUD flags they leave behind. The
 * calls change state and animator at once, while zooms, aim swings and endings need stepped
 * frames. A frame is 1/64 s, so durations are checked as frame counts: one step short of the end,
 * then the step that ends it. Tests that begin crouched share InCover.
 */
using ZephMissions.Game.Player;
using static ZephMissions.Game.Player.TPS_Controls;

namespace ZephMissions.Game.Tests.Player;

public class ActionTests
{
    /// <summary>
    /// Builds a scene with the commando crouched at the cover. Nothing asks for the crouch:
    /// standing at this spot brings it about within four frames. The extra second keeps later
    /// checks from starting in the middle of a change begun by taking cover. The caller owns the
    /// scene and must dispose it.
    /// </summary>
    private static CommandoScene InCover()
    {
        var scene = new CommandoScene();
        scene.Player.Position = new System.Numerics.Vector3(8f, 0f, 6f);
        scene.Step(4);
        Assert.Equal(PlayerStates.Crouch, scene.Controls.PlayerState);
        scene.Seconds(1f);
        return scene;
    }

    /// <summary>
    /// Value 1 requests a grenade and 2 a fire bottle; both run in each stance, because the stance
    /// and not the value decides the length and the state afterwards.
    /// </summary>
    public static TheoryData<bool, int, int, PlayerStates, float> Throws => new()
    {
        // in cover, value, frames until the end (1 s or 1.25 s of 1/64 s), state after, aim after
        { true, 1, 64, PlayerStates.Crouch, 45f },
        { true, 2, 64, PlayerStates.Crouch, 45f },
        { false, 1, 80, PlayerStates.Running, 0f },
        { false, 2, 80, PlayerStates.Running, 0f },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_throw_hands_over_to_its_thrower_and_ends_on_time(bool cover, int value, int frames,
        PlayerStates after, float aim)
    {
        using var scene = cover ? InCover() : new CommandoScene();
        var thrown = new List<string>();
        // Subscribed before the call because the request is raised inside GrenadeCall_In, and the
        // list is checked before any frame has run.
        PlayerHooks.Of(scene.World).GrenadeThrowRequested += () => thrown.Add("grenade");
        PlayerHooks.Of(scene.World).FireBottleThrowRequested += () => thrown.Add("fire bottle");
        var c = scene.Controls;
        c.GrenadeCall_In(value);
        Assert.Equal([value == 1 ? "grenade" : "fire bottle"], thrown);
        Assert.Equal(PlayerStates.GrenadeThorwing, c.PlayerState);
        Assert.True(scene.Anim.GetBool(c.Is_Grenade));
        Assert.Equal(0f, scene.Anim.GetFloat(c.Value_AimInput_H));

        // Stops one frame early, then takes the last one, so a throw that ends a frame too soon or
        // too late fails.
        scene.Step(frames - 1);
        Assert.True(scene.Anim.GetBool(c.Is_Grenade));
        scene.Step();
        Assert.False(scene.Anim.GetBool(c.Is_Grenade));
        Assert.Equal(after, c.PlayerState);
        Assert.Equal(aim, scene.Anim.GetFloat(c.Value_AimInput_H));
        // Standing, the next frame's movement rule settles him: the stick is released, so idle.
        scene.Step();
        Assert.Equal(cover ? PlayerStates.Crouch : PlayerStates.Idle, c.PlayerState);
    }

    [Fact]
    public void Firing_standing_zooms_in_and_releasing_zooms_back_out()
    {
        // Gun 9 is expected to appear in the animator as weapon number 4, so the two numberings
        // must not be mixed up.
        using var scene = new CommandoScene(currentGun: 9);
        var c = scene.Controls;
        c.PlayerFireCall_In();
        Assert.Equal(PlayerStates.Firing, c.PlayerState);
        Assert.True(scene.Anim.GetBool(c.Is_Shoot));
        Assert.Equal(4f, scene.Anim.GetFloat(c.Value_WeaponNumber));
        scene.Seconds(0.5f);
        Assert.Equal(30f, scene.Lens.FieldOfView, 1e-3f);
        c.PlayerFireCall_Out();
        Assert.Equal(PlayerStates.Idle, c.PlayerState);
        Assert.False(scene.Anim.GetBool(c.Is_Shoot));
        scene.Seconds(0.5f);
        Assert.Equal(45f, scene.Lens.FieldOfView, 1e-3f);
    }

    [Fact]
    public void Pressing_fire_stops_the_zoom_that_was_running()
    {
        using var scene = InCover();
        var c = scene.Controls;
        c.CrouchCall_Out();
        scene.Seconds(0.25f);
        // Read halfway through the stand-up zoom. Checking at the end that it was not 30 shows
        // that the lens really had to travel to the firing value.
        float midway = scene.Lens.FieldOfView;
        c.PlayerFireCall_In();
        // The stand-up zoom to 45 is gone; only the firing zoom to 30 runs.
        scene.Seconds(0.5f);
        Assert.Equal(30f, scene.Lens.FieldOfView, 1e-3f);
        Assert.NotEqual(30f, midway);
    }

    [Fact]
    public void Releasing_fire_in_cover_swings_the_aim_back_only_from_zero()
    {
        using var scene = InCover();
        var c = scene.Controls;
        c.PlayerFireCall_In();
        Assert.Equal(PlayerStates.CrouchFiring, c.PlayerState);
        c.PlayerFireCall_Out();
        Assert.Equal(PlayerStates.Crouch, c.PlayerState);
        // Releasing at zero aim writes 0.01 at once. That value still stands after 0.25 s and has
        // become 45 by 0.75 s, so the swing back starts only after a pause.
        Assert.Equal(0.01f, scene.Anim.GetFloat(c.Value_AimInput_H));
        scene.Seconds(0.25f);
        Assert.Equal(0.01f, scene.Anim.GetFloat(c.Value_AimInput_H), 1e-3f);
        scene.Seconds(0.5f);
        Assert.Equal(45f, scene.Anim.GetFloat(c.Value_AimInput_H), 1e-3f);

        // The aim is now 20 rather than zero when fire is released, so no swing starts and it is
        // still exactly 20 a second later.
        c.PlayerFireCall_In();
        c.AimAngleSet(20f);
        c.PlayerFireCall_Out();
        scene.Seconds(1f);
        Assert.Equal(20f, scene.Anim.GetFloat(c.Value_AimInput_H));
    }

    /// <summary>
    /// Columns are the reload value (1 standing, 2 in cover), whether fire is still held at the
    /// end, the state during the reload and the state after it.
    /// </summary>
    public static TheoryData<int, bool, PlayerStates, PlayerStates> Reloads => new()
    {
        { 1, false, PlayerStates.Reloading, PlayerStates.Walking },
        { 1, true, PlayerStates.Reloading, PlayerStates.Walking },
        { 2, false, PlayerStates.CrouchReloading, PlayerStates.Crouch },
        { 2, true, PlayerStates.CrouchReloading, PlayerStates.Crouch },
    };

    [Theory]
    [MemberData(nameof(Reloads))]
    public void A_reload_refills_after_one_second_and_resumes_held_fire(int value, bool held, PlayerStates during,
        PlayerStates after)
    {
        using var scene = value == 2 ? InCover() : new CommandoScene();
        var gun = scene.Controls.CurrentGun!;
        gun.FiredBullets = 5;
        var c = scene.Controls;
        // Both flags start true: Is_FireBtnPressd is the finger on the button and Is_OnFireButton
        // the fire it causes. The reload clears the second at once.
        scene.Hud.Is_OnFireButton = scene.Hud.Is_FireBtnPressd = true;
        c.PlayerFireCall_In();
        c.ReloadCall_In(value);
        Assert.Equal((during, value), (c.PlayerState, c.RaloadFrom));
        Assert.True(scene.Anim.GetBool(c.Is_Reload));
        Assert.False(scene.Anim.GetBool(c.Is_Shoot));
        Assert.False(scene.Hud.Is_OnFireButton);
        // Changed only after the reload has begun, so the ending must read the button as it is
        // then. Released, fire stays off; held, Is_OnFireButton comes back.
        scene.Hud.Is_FireBtnPressd = held;

        // After 63 frames the five bullets still count as fired; the 64th completes the second and
        // resets the count to 0 together with the state.
        scene.Step(63);
        Assert.Equal((during, 5), (c.PlayerState, gun.FiredBullets));
        scene.Step();
        Assert.Equal((after, 0), (c.PlayerState, gun.FiredBullets));
        Assert.False(scene.Anim.GetBool(c.Is_Reload));
        Assert.Equal(held, scene.Hud.Is_OnFireButton);
        Assert.Equal(45f, scene.Lens.FieldOfView, 1e-3f);
    }

    [Fact]
    public void The_scope_narrows_the_view_and_swaps_the_controls_and_closing_it_leaves_sixty()
    {
        using var scene = new CommandoScene();
        var c = scene.Controls;
        var pad = scene.Hud.TouchPad!.GetComponent<Platform.Ui.Controls.TouchPad>()!;
        c.SniperCall_In();
        // No frame is stepped before this check, so view and sensitivity must be set directly and
        // not eased. The second at the end of the test confirms that no later zoom moves the lens
        // off 60.
        Assert.Equal((5f, 0.5f), (scene.Lens.FieldOfView, pad.Sensitivity));
        Assert.Equal("JoyStick_Fire SniperScope", scene.Shown);
        c.SniperCall_Out();
        Assert.Equal((60f, 2f), (scene.Lens.FieldOfView, pad.Sensitivity));
        Assert.Equal("JoyStick_Movement Btn_Grenade Btn_FireBottle", scene.Shown);
        scene.Seconds(1f);
        Assert.Equal(60f, scene.Lens.FieldOfView);
    }

    [Theory]
    [InlineData(25, "Is_Hit1")]
    [InlineData(20, null)]
    public void A_hard_hit_plays_the_first_reaction_for_half_a_second(int damage, string? reaction)
    {
        using var scene = new CommandoScene();
        var c = scene.Controls;
        // Damage enters through PlayerManager, which has to pass it on to the controls. 25 sets
        // off the reaction and 20 does not, so the threshold lies between them.
        Game.Core.PlayerManager.myScript!.PlayerDamage(damage);
        Assert.Equal(reaction is not null, scene.Anim.GetBool(c.Is_Hit1));
        scene.Step(31);
        Assert.Equal(reaction is not null, scene.Anim.GetBool(c.Is_Hit1));
        scene.Step();
        Assert.False(scene.Anim.GetBool(c.Is_Hit1));
        // Asks for the second reaction directly, bypassing the damage rule; it too must be over
        // after 32 frames, which is 0.5 s.
        c.HitCall_IN(2);
        Assert.True(scene.Anim.GetBool(c.Is_Hit2));
        scene.Step(32);
        Assert.False(scene.Anim.GetBool(c.Is_Hit2));
    }
}
