/*
 * Exercises the look rig of the commando scene: input turning into yaw and tilt, smoothing, recoil
 * offsets, the rotary gun's rig, chasing a target and keeping the camera out of walls and ground.
 * Tests set a held stick with Look or nudge the mouse, step the host, then read angles from the
 * rig and the transforms it drives. Expected angles come from 1.5 degrees per unit of pad travel,
 * so a full stick turns 90 degrees a second. Tests that need exact angles start from Unsmoothed.
 */
using System.Numerics;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Player;

public class CameraRigTests
{
    /// <summary>
    /// Must match the player line in CommandoScene.Yard character for character: Replace changes
    /// nothing when the text is absent, and the scene would then start at yaw 0.
    /// </summary>
    private const string Facing0 = "player: { position: [0, 0, 0], yaw: 0 }";

    /// <summary>What a held stick gives the look pad in one 1/64 s frame: its travel per 1/60 s, prorated.</summary>
    private const float Share = CommandoScene.Frame / Platform.Ui.Controls.TouchPad.StickFrame;

    /// <summary>
    /// With turnsmoothing at 0 the angles take the whole input in the same frame, so a test can
    /// compute them exactly from the number of steps.
    /// </summary>
    private static CommandoScene Unsmoothed(string yard = CommandoScene.Yard)
    {
        var scene = new CommandoScene(yard);
        scene.Rig.turnsmoothing = 0f;
        return scene;
    }

    [Fact]
    public void The_level_start_gives_the_start_yaw_and_only_then_swipes_turn()
    {
        using var scene =
            new CommandoScene(CommandoScene.Yard.Replace(Facing0, "player: { position: [0, 0, 0], yaw: 30 }"));
        // The rig was told its start view when the level scene started.
        Assert.True(scene.Rig.Is_StartCam);
        Assert.Equal(30f, scene.Rig.lookAngle, 1e-4f);
        scene.Step();
        Assert.Equal(30f, EulerMath.Wrap180(scene.Player.EulerAngles.Y), 1e-3f);

        // While Is_StartCam is false the held stick is ignored, so the yaw stays at 30 and the
        // tilt at 0.
        scene.Rig.Is_StartCam = false;
        scene.Look(1f, 1f);
        scene.Step(30);
        Assert.Equal(30f, scene.Rig.lookAngle, 1e-4f);
        Assert.Equal(0f, scene.Rig.tiltAngle);
        scene.Rig.Is_StartCam = true;
        scene.Step(30);
        // This rig keeps its default smoothing. Thirty frames at full stick could turn at most
        // about 42 degrees, so only a gain of more than 10 over the start yaw is asked for.
        Assert.True(scene.Rig.lookAngle > 40f);
        Assert.True(scene.Rig.tiltAngle < -10f);
    }

    [Fact]
    public void A_held_stick_turns_the_view_by_the_same_angle_a_second_whatever_the_frame_time()
    {
        // Half travel turns 0.5 × 1.5 degrees each 1/60 s: 45 degrees a second.
        using var scene = Unsmoothed();
        scene.Look(0.5f, 0f);
        scene.Step(16);
        // 16 frames of 1/64 s make 0.25 s, or 11.25 degrees; the 15 frames of 1/30 s below add 0.5
        // s and bring the total to 33.75.
        Assert.Equal(45f * 0.25f, scene.Rig.lookAngle, 1e-3f);
        scene.Host.FrameDelta = 1f / 30f;
        scene.Step(15);
        Assert.Equal(45f * 0.75f, scene.Rig.lookAngle, 1e-3f);
        // The commando turns with the view; the pivot only pitches.
        Assert.Equal(33.75f, scene.Player.EulerAngles.Y, 1e-3f);
        Assert.Equal(Quaternion.Identity, scene.Controls.CameraPivot!.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(1f, -45f)]
    [InlineData(-1f, 75f)]
    public void Pushing_up_lowers_the_tilt_until_it_stops_at_its_limit(float y, float limit)
    {
        using var scene = Unsmoothed();
        scene.Look(0f, y);
        scene.Step();
        Assert.Equal(-1.5f * y * Share, scene.Rig.tiltAngle, 1e-4f);
        // Each frame tilts by 1.5 × 0.9375, about 1.41 degrees, so 100 more frames would pass
        // either limit by far; the exact equality below shows a hard stop.
        scene.Step(100);
        Assert.Equal(limit, scene.Rig.tiltAngle);
        Assert.Equal(limit, EulerMath.Wrap180(scene.Controls.CameraPivot!.Transform.LocalEulerAngles.X), 1e-2f);
        // The aim animation reads the opposite of the tilt.
        Assert.Equal(-limit, scene.Anim.GetFloat(scene.Controls.Value_AimInput_V));
    }

    [Theory]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, 3f)]
    [InlineData(true, false, 1f)]
    public void While_fire_is_held_a_moving_second_pad_takes_over_from_the_look_pad(bool fireHeld, bool secondMoves,
        float read)
    {
        using var scene = Unsmoothed();
        var second = scene.World.CreateObject("SecondPad");
        // The sensitivity of 3 tells the pads apart: a reading of 3 × Share can only come from the
        // second one. It takes over only when fire is held and it is moving; otherwise the first
        // pad's 1 × Share is read.
        second.AddComponent(new Platform.Ui.Controls.TouchPad { Sensitivity = 3f, FeedsBoundLook = secondMoves });
        scene.Rig.Swipe_JoyStick2 = second;
        scene.Hud.Is_OnFireButton = fireHeld;
        scene.Look(1f, 0f);
        scene.Step();
        Assert.Equal(read * Share, scene.Rig.x, 1e-5f);
        Assert.Equal(0f, scene.Rig.y);
        Assert.Equal(read * Share * 1.5f, scene.Rig.lookAngle, 1e-4f);
    }

    [Fact]
    public void Smoothing_reaches_most_of_a_sudden_swipe_within_a_tenth_of_a_second()
    {
        using var scene = new CommandoScene();
        scene.Look(1f, 0f);
        scene.Step(1);
        // Dividing by Share turns the smoothed value into a fraction of the full swipe, where 1
        // means it has caught up.
        Assert.InRange(scene.Rig.smoothX / Share, 0.02f, 0.1f);
        // 0.11 s and 0.22 s after the swipe began.
        scene.Step(6);
        Assert.InRange(scene.Rig.smoothX / Share, 0.55f, 0.75f);
        scene.Step(7);
        Assert.InRange(scene.Rig.smoothX / Share, 0.88f, 0.97f);
        scene.Step(30);
        Assert.Equal(1f, scene.Rig.smoothX / Share, 1e-3f);
    }

    [Fact]
    public void Recoil_offsets_fade_by_the_frame_time_and_a_big_swipe_clears_them()
    {
        using var scene = Unsmoothed();
        scene.Rig.WiggleCrosshairAndCamera(0.5f);
        // Given the opposite sign to offsetY so that the fade is checked towards zero from both
        // sides. Eight frames take off 0.125, leaving 0.375 and -0.125.
        scene.Rig.offsetX = -0.25f;
        scene.Step(8);
        Assert.Equal(0.5f - 8 * CommandoScene.Frame, scene.Rig.offsetY, 1e-5f);
        Assert.Equal(-0.25f + 8 * CommandoScene.Frame, scene.Rig.offsetX, 1e-5f);
        // Another 0.25 s is twice what offsetX has left, so it must stop at exactly zero and not
        // swing past; offsetY still has 0.125.
        scene.Step(16);
        Assert.Equal(0f, scene.Rig.offsetX);
        scene.Look(0.1f, 0f);
        scene.Step();
        Assert.True(scene.Rig.offsetY > 0f);
        // A swipe of 0.1 left the remaining offset to fade, while 0.3 clears it at once; fading
        // alone would leave about 0.09 here.
        scene.Look(0.3f, 0f);
        scene.Step();
        Assert.Equal(0f, scene.Rig.offsetY);
    }

    [Fact]
    public void A_rotary_gun_rig_turns_its_gun_within_its_limits_only_while_the_gun_is_manned()
    {
        using var scene = Unsmoothed();
        var mount = scene.Find("RotaryGun 0");
        var gunRig = scene.World.CreateObject("GunRig", mount.Transform);
        var barrel = scene.World.CreateObject("Barrel", mount.Transform);
        var rig = gunRig.AddComponent(new FreeCameraLook
        {
            PlayerType = 1, target = barrel.Transform, autoTargetPlayer = false, turnsmoothing = 0f,
            Swipe_JoyStick = scene.Hud.TouchPad, Is_StartCam = true,
        });
        // Adding a second rig must not take over the shared instances, which still belong to the
        // commando.
        Assert.Same(scene.Controls, TPS_Controls.myScript);
        Assert.NotSame(rig, FreeCameraLook.myScript);
        scene.Look(1f, 0f);
        scene.Step(10);
        Assert.Equal(0f, rig.lookAngle);

        // Stepping up to the mount mans the gun within four frames; until then the held stick left
        // its rig at 0.
        scene.Player.Position = new Vector3(-16f, 0f, -11.2f);
        scene.Step(4);
        Assert.True(mount.GetComponent<StandInMount>()!.Is_VulcanActive);
        scene.Step(60);
        Assert.Equal(45f, rig.lookAngle);
        Assert.Equal(45f, EulerMath.Wrap180(barrel.Transform.EulerAngles.Y), 1e-3f);
        scene.Look(-1f, 0f);
        // Going from 45 to -45 takes 90 degrees, and 80 frames at full stick allow 112.5, so the
        // opposite limit is reached.
        scene.Step(80);
        Assert.Equal(-45f, rig.lookAngle);
    }

    [Fact]
    public void The_captured_mouse_turns_the_view_and_the_commando_with_it()
    {
        using var scene = Unsmoothed();
        scene.World.GetSystem<Platform.Input.InputSystem>()!.MouseLookWanted = true;
        scene.Step(3);
        scene.Input.NudgeMouse(new Vector2(50f, 0f));
        scene.Step();
        // The look pad gives movement × its mouse scale × its sensitivity; the rig turns 1.5° per unit.
        var pad = scene.Hud.TouchPad!.GetComponent<Platform.Ui.Controls.TouchPad>()!;
        // There is no Share factor here: mouse movement is a distance already covered, not a rate
        // to prorate by frame time.
        Assert.Equal(50f * pad.MouseScale * pad.Sensitivity * 1.5f, scene.Rig.lookAngle, 1e-3f);
        Assert.Equal(scene.Rig.lookAngle, scene.Player.EulerAngles.Y, 1e-3f);
        scene.Input.NudgeMouse(new Vector2(0f, 20f));
        scene.Step();
        // A positive mouse Y raises the tilt, whereas a positive stick Y lowers it.
        Assert.Equal(20f * pad.MouseScale * pad.Sensitivity * 1.5f, scene.Rig.tiltAngle, 1e-3f);
    }

    [Fact]
    public void A_free_rig_chases_a_body_moved_by_physics_and_finds_the_player_by_tag()
    {
        using var scene = new CommandoScene();
        var crate = scene.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(10f, 5f, 0f);
        crate.AddComponent(new Platform.Physics.BoxCollider { Size = Vector3.One });
        crate.AddComponent(new Platform.Physics.Rigidbody { UseGravity = false });
        var rigObj = scene.World.CreateObject("ChaseRig");
        // The pivot and camera children are made before the rig is added, because the rig has to
        // have found both by the time AddComponent returns.
        rigObj.CreateChild("Pivot").CreateChild("Cam").AddComponent<Camera>();
        // A rotary-gun rig with no gun under it: it only follows.
        var chase = rigObj.AddComponent(new FreeCameraLook
        {
            PlayerType = 1, target = crate.Transform, autoTargetPlayer = false,
        });
        Assert.Equal("Cam", chase.cam!.SceneObject.Name);
        Assert.Equal("Pivot", chase.pivot!.SceneObject.Name);

        // Each fixed step covers fixed step × moveSpeed (0.1) of the way.
        scene.Host.FrameDelta = 0.02f;
        scene.Step();
        // The rig started at the origin and the crate hangs without gravity at (10, 5, 0), so one
        // tenth of the way is (1, 0.5, 0).
        Assert.True(Vector3.Distance(new Vector3(1f, 0.5f, 0f), rigObj.Transform.Position) < 1e-5f);

        chase.target = null;
        chase.autoTargetPlayer = true;
        scene.Step();
        Assert.Equal("PlayerCollider", chase.target!.SceneObject.Name);
    }

    [Fact]
    public void The_camera_comes_in_front_of_a_wall_behind_him_and_eases_back_out_when_clear()
    {
        using var scene = new CommandoScene(dressed: true);
        var cam = scene.Lens.Transform;
        Assert.True(Vector3.Distance(CommandoSetup.CameraOffset, cam.LocalPosition) < 1e-4f, $"{cam.LocalPosition}");
        // His back 1.2 m from the wall's far face (z 20.3): the resting camera would stand inside the wall.
        scene.Player.Position = new Vector3(0f, 0f, 21.5f);
        // A single step is enough: the camera is pulled in at once, while the way back out below
        // is eased over many frames.
        scene.Step();
        float pivotZ = scene.Controls.CameraPivot!.Transform.Position.Z;
        Assert.InRange(cam.Position.Z, 20.3f + CameraPullIn.Clearance - 0.01f, 20.3f + CameraPullIn.Clearance + 0.05f);
        // Only the distance behind the pivot is shortened; the sideways shoulder offset stays.
        Assert.Equal(CommandoSetup.CameraOffset.X, cam.LocalPosition.X, 1e-4f);
        Assert.True(cam.Position.Z < pivotZ);

        scene.Player.Position = new Vector3(0f, 0f, 26f);
        scene.Step();
        // Local Z is negative behind the pivot, so the sign is turned to give a distance. One
        // frame after the wall is cleared the camera is still on its way out.
        float eased = -cam.LocalPosition.Z;
        Assert.InRange(eased, 1.5f, 3.5f);
        scene.Seconds(2f);
        Assert.Equal(CommandoSetup.CameraOffset.Z, cam.LocalPosition.Z, 1e-3f);
    }

    [Fact]
    public void Looking_up_keeps_the_camera_above_the_ground()
    {
        using var scene = new CommandoScene(dressed: true);
        scene.Rig.turnsmoothing = 0f;
        scene.Look(0f, 1f);
        // Forty frames are worth about 56 degrees, enough to reach the -45 limit, where the camera
        // swings lowest behind him.
        scene.Step(40);
        Assert.Equal(-45f, scene.Rig.tiltAngle);
        Assert.True(scene.Lens.Transform.Position.Y > CameraPullIn.Clearance - 0.01f,
            $"camera at {scene.Lens.Transform.Position}");
    }

    [Fact]
    public void The_rig_hangs_under_the_commando_and_the_camera_sits_over_his_right_shoulder()
    {
        using var scene = new CommandoScene();
        var cam = scene.Lens.Transform;
        Assert.True(cam.IsChildOf(scene.Player));
        // Measured in the commando's own frame, where +X is his right and +Z his front, so the
        // ranges below mean right of him, about head height and behind.
        var local = scene.Player.InverseTransformPoint(cam.Position);
        Assert.InRange(local.X, 0.3f, 1f);
        Assert.InRange(local.Y, 1.7f, 2.3f);
        Assert.InRange(local.Z, -4f, -1.5f);
        Assert.Equal(45f, scene.Lens.FieldOfView);
        Assert.Equal(Camera.MainCameraTag, cam.SceneObject.Tag);
    }
}
