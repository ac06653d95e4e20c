/*
 * Checks the rules for entering, holding and leaving cover in the open yard of CommandoScene.
 * StandOnSpot drops the player just off the centre of the yard's one cover spot, and a few idle
 * frames then put him in cover. From there the tests follow the camera zoom, the ignored stick,
 * the stand-up call and a reload that outlasts the crouch.
 */
using System.Numerics;
using static ZephMissions.Game.Player.TPS_Controls;

namespace ZephMissions.Game.Tests.Player;

public class CoverTests
{
    /// <summary>
    /// Must match the crouchSpots entry in CommandoScene.Yard.
    /// </summary>
    private static readonly Vector3 Spot = new(8f, 0f, 6f);

    /// <summary>Puts him on the cover spot with the stick held at (x, y) for a few frames.</summary>
    private static void StandOnSpot(CommandoScene scene, float x = 0f, float y = 0f)
    {
        // The stick is set before he is moved, so that the first frame on the spot already sees
        // it. The offset of about 0.36 m makes the later snap to the centre visible.
        scene.Stick(x, y);
        scene.Player.Position = Spot + new Vector3(0.3f, 0f, 0.2f);
        scene.Step(8);
    }

    [Fact]
    public void Standing_still_on_a_cover_spot_takes_cover_but_a_touched_stick_does_not()
    {
        using var scene = new CommandoScene();
        StandOnSpot(scene, x: 0.6f);
        Assert.NotEqual(PlayerStates.Crouch, scene.Controls.PlayerState);
        Assert.True(scene.Controls.Is_AbleToCrouch);

        scene.Stick(0, 0);
        scene.Step(4);
        var c = scene.Controls;
        Assert.Equal(PlayerStates.Crouch, c.PlayerState);
        // An exact match shows that he was moved to the centre, since he started beside it and the
        // stick had been pushing him along.
        Assert.Equal(Spot, scene.Player.Position);
        Assert.True(scene.Anim.GetBool(c.Is_Crouch));
        Assert.Equal(45f, scene.Anim.GetFloat(c.Value_AimInput_H));
        Assert.Equal((1.65f, 0f), (c.CameraEffectValue_Y, c.CameraEffectValue_Z));
        Assert.True(c.Is_PlayerInCrouch);
        Assert.Equal("Btn_PlayerUp Btn_Grenade Btn_FireBottle", scene.Shown);
    }

    [Fact]
    public void Cover_zooms_in_and_frees_the_stick_for_moving_out_only_after_a_second()
    {
        using var scene = new CommandoScene();
        StandOnSpot(scene);
        scene.Step(4);
        Assert.Equal(PlayerStates.Crouch, scene.Controls.PlayerState);
        // The 12 frames so far and these 32 make about 0.69 s since he was placed, too soon to
        // move out; the next 32 make about 1.19 s, just past the second.
        scene.Seconds(0.5f);
        Assert.Equal(30f, scene.Lens.FieldOfView, 1e-3f);
        Assert.False(scene.Controls.Is_CanMoveFromCrouch);
        scene.Seconds(0.5f);
        Assert.True(scene.Controls.Is_CanMoveFromCrouch);
    }

    [Fact]
    public void In_cover_the_stick_is_ignored_and_after_standing_up_he_moves_and_retakes_cover_only_after_leaving()
    {
        using var scene = new CommandoScene();
        StandOnSpot(scene);
        scene.Step(4);
        scene.Stick(0, 0.95f);
        // Longer than the second after which Is_CanMoveFromCrouch is set, so the stick is shown to
        // be ignored even then.
        scene.Seconds(1.5f);
        Assert.Equal(Spot, scene.Player.Position);
        Assert.Equal(PlayerStates.Crouch, scene.Controls.PlayerState);

        // The stand-up button.
        scene.Controls.CrouchCall_Out();
        Assert.Equal(PlayerStates.Idle, scene.Controls.PlayerState);
        Assert.False(scene.Anim.GetBool(scene.Controls.Is_Crouch));
        Assert.Equal("JoyStick_Movement Btn_Grenade Btn_FireBottle", scene.Shown);
        scene.Stick(0, 0);
        // Standing still on the spot took cover the first time; here he stays up, because he has
        // not left it yet.
        scene.Seconds(1f);
        Assert.Equal(PlayerStates.Idle, scene.Controls.PlayerState);
        Assert.Equal(45f, scene.Lens.FieldOfView, 1e-3f);

        // Going 1.5 m out makes the spot usable again. WalkUntil lets go of the stick on his
        // return, and that standstill puts him back in cover.
        scene.WalkUntil(0, 0.5f, () => scene.Player.Position.Z > Spot.Z + 1.5f);
        Assert.True(scene.Controls.Is_AbleToCrouch);
        scene.WalkUntil(0, -0.5f, () => scene.Player.Position.Z < Spot.Z + 0.3f);
        scene.Step(4);
        Assert.Equal(PlayerStates.Crouch, scene.Controls.PlayerState);
        Assert.Equal(Spot, scene.Player.Position);
    }

    [Fact]
    public void A_cover_reload_ending_after_standing_up_leaves_him_on_his_feet()
    {
        using var scene = new CommandoScene();
        scene.Controls.MoveSpeed = 4f;
        StandOnSpot(scene);
        scene.Step(4);
        // He stands up right after the cover reload starts, so the reload ends while he is on his
        // feet and must not crouch him again.
        scene.Controls.ReloadCall_In(2);
        scene.Controls.CrouchCall_Out();
        scene.Seconds(1.1f);
        var c = scene.Controls;
        Assert.Equal(PlayerStates.Idle, c.PlayerState);
        Assert.False(c.Is_PlayerInCrouch);

        // Standing, a run-strength push runs him off the spot.
        scene.Stick(0, 0.95f);
        scene.Step(16);
        Assert.Equal(PlayerStates.Running, c.PlayerState);
        // 16 frames are 0.25 s, and 0.25 × 0.95 × 4 m/s is 0.95 m, so he ends at z 6.95.
        Assert.Equal(Spot.Z + 16 * CommandoScene.Frame * 0.95f * 4f, scene.Player.Position.Z, 1e-3f);
    }
}
