/*
 * Plays the rotary gun in a complete level scene through a scripted pad, checking gun, cameras,
 * HUD buttons and commando together. Each test builds its own MountScene and first calls
 * StepOntoTheGun, which fails the test if the gun never becomes active. It then sets pad axes and
 * steps the host, because input shows its effect only as frames run.
 */
using ZephMissions.Game.Player.RotaryGun;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Tests.Player.RotaryGun;

public class MountedFireScenarioTests
{
    [Fact]
    public void On_the_gun_the_fire_button_spins_it_up_fires_every_frame_into_the_view_and_release_runs_it_down()
    {
        using var s = new MountScene();
        s.StepOntoTheGun();
        Assert.Same(s.Gun.Vulcan_Camera!.GetComponent<Camera>(), Camera.GetMain(s.World));
        Assert.False(s.Hud.Btn_Reload!.ActiveSelf);
        Assert.False(s.Hud.Btn_Grenade!.ActiveSelf);
        Assert.False(s.Controls.PlayerCamera!.ActiveSelf);
        var pose = s.Controls.PlayerState;

        // The press and the same frame's held fire spin the barrels once: the first shot leaves in the 21st frame.
        var shots = s.HoldTrigger(30);
        // The index counts from 0, so 20 is the 21st frame. Skipping 21 entries leaves the nine
        // frames after the first shot, each of which must fire exactly once.
        Assert.Equal(20, shots.IndexOf(1));
        Assert.All(shots.Skip(21), n => Assert.Equal(1, n));
        var impacts = s.World.Objects.Where(o => o.Name.StartsWith("Impact_", StringComparison.Ordinal) && !o.IsDestroyed);
        // The wall is centred at z 22 and is 1 m thick, so shots from the mount strike its near
        // face at 21.5.
        Assert.All(impacts, i => Assert.Equal(21.5f, i.Transform.Position.Z, 0.05f));
        Assert.NotEmpty(impacts);

        s.ReleaseTrigger();
        Assert.True(s.Gun.IsInvoking(nameof(VulcanManager.GunDownRotate)));
        // Letting go of fire on the gun must leave the commando's pose as it was before the
        // trigger was pulled.
        Assert.Equal(pose, s.Controls.PlayerState);
        s.Host.Step(200);
        Assert.Equal(0f, s.Gun.ValueInc);
        // The heat goes on running down after the burst.
        Assert.True(s.Gun.HeatTime < 15f - 3f);
    }

    [Fact]
    public void Fire_held_on_a_dry_gun_keeps_the_barrels_turning_and_never_sends_the_commando_to_reload()
    {
        using var s = new MountScene();
        s.StepOntoTheGun();
        var states = new HashSet<PlayerStates>();
        s.Input.SetAxis(Platform.Input.PadAxis.RightTrigger, 1f);
        for (int i = 0; i < 6 * 60; i++)
        {
            s.Host.Step();
            // Sampled after each frame, since a reload that began and ended within the 6 s would
            // be missed by a single look at the end.
            states.Add(s.Controls.PlayerState);
        }

        // The magazine of 200 ran dry after about 3.7 s of the 6.
        Assert.Equal(200, s.Shots);
        Assert.DoesNotContain(PlayerStates.Reloading, states);
        Assert.True(s.Hud.Is_OnFireButton);
        // The spin gains 5 a frame and needs 240 frames to reach its top rate, so it is still
        // growing when the magazine runs dry after about 220.
        Assert.Equal(VulcanManager.TopSpin, s.Gun.ValueInc);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(-150f, 170f)]
    public void The_gun_turns_at_most_45_degrees_either_side_of_where_its_mount_faces(float mountYaw, float playerYaw)
    {
        using var s = new MountScene(mountYaw, playerYaw);
        s.StepOntoTheGun();
        // Whichever way he came in facing, the gun first looks along its mount.
        s.Host.Step();
        Assert.Equal(EulerMath.Wrap180(mountYaw), EulerMath.YawOf(s.Aim), 0.5f);
        s.Look(1f, 0f);
        s.Host.Step(200);
        // Wrapping keeps both sides in the same range: for a mount at -150 the limits are -105
        // and, from -195, 165.
        Assert.Equal(EulerMath.Wrap180(mountYaw + 45f), EulerMath.YawOf(s.Aim), 0.5f);
        s.Look(-1f, 0f);
        // This swing crosses the full 90 degrees from one limit to the other, twice the first one,
        // hence the longer run.
        s.Host.Step(300);
        Assert.Equal(EulerMath.Wrap180(mountYaw - 45f), EulerMath.YawOf(s.Aim), 0.5f);
        Assert.Equal(s.GunRig.Transform.Rotation, s.Gun.Transform.Find("Head")!.Rotation);
    }

    [Fact]
    public void Stepping_back_off_the_gun_gives_him_his_own_view_and_buttons_back()
    {
        using var s = new MountScene();
        s.StepOntoTheGun();
        s.Host.StepSeconds(1.1f);
        s.Input.SetAxis(Platform.Input.PadAxis.LeftY, 0.6f);
        Assert.True(s.Host.StepUntil(() => !s.Gun.Is_VulcanActive, 64));
        s.Input.SetAxis(Platform.Input.PadAxis.LeftY, 0f);
        s.Host.Step();
        Assert.True(s.Controls.PlayerCamera!.ActiveSelf);
        Assert.Same(s.Controls.PlayerCamera.GetComponent<Camera>(), Camera.GetMain(s.World));
        Assert.True(s.Hud.Btn_Reload!.ActiveSelf);
        Assert.True(s.Gun.Vulcan_GunDummy!.ActiveSelf);
        Assert.NotEqual(PlayerStates.Dead, s.Controls.PlayerState);
    }
}
