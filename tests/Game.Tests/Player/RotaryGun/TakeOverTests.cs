/*
 * Checks what changes when the rotary gun is taken over and left, how its mount point is set up,
 * and where its shots land. The tests call the gun directly through GunMount, with no gamepad:
 * Mount comes first, HoldFire then spins and fires it for a number of frames, and DeactivateVulcan
 * leaves it.
 */
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Player.RotaryGun;

public class TakeOverTests
{
    /// <summary>
    /// Names come out in the order of this array, whatever order the parts were switched in. A null
    /// entry would throw in the filter, so all six must be set before the call.
    /// </summary>
    private static string Shown(GunMount m) => string.Join(" ", new[]
    {
        m.Gun.Vulcan_Camera, m.Gun.Vulcan_Gun, m.Gun.Vulcan_GunDummy, m.Hud.Hud.Btn_Reload, m.Hud.Hud.Btn_Grenade,
        m.Hud.Hud.Btn_FireBottle,
    }.Where(o => o!.ActiveSelf).Select(o => o!.Name));

    private static void AddHandButtons(GunMount m)
    {
        var hud = m.Hud.Hud;
        hud.Btn_Reload = m.World.CreateObject("Btn_Reload");
        hud.Btn_Grenade = m.World.CreateObject("Btn_Grenade");
        hud.Btn_FireBottle = m.World.CreateObject("Btn_FireBottle");
    }

    [Fact]
    public void Taking_the_gun_over_swaps_the_idle_model_for_the_firing_gun_and_its_camera_and_leaving_swaps_back()
    {
        using var m = new GunMount(heatTime: 4f);
        AddHandButtons(m);
        Assert.Equal("Vulcan_GunDummy Btn_Reload Btn_Grenade Btn_FireBottle", Shown(m));
        Assert.False(m.Gun.Is_VulcanActive);

        m.Mount();
        Assert.Equal("Vulcan_Camera Vulcan_Gun", Shown(m));
        Assert.True(m.Gun.Is_VulcanActive);
        Assert.Same(m.Gun.Vulcan_Camera!.GetComponent<Camera>(), Camera.GetMain(m.World));
        // The firing gun is the gun made ready last once it shows.
        m.Host.Step();
        Assert.Same(m.Weapon, WeaponManger.myScript);

        m.HoldFire(60);
        float heat = m.Gun.HeatTime;
        m.Gun.DeactivateVulcan();
        Assert.Equal("Vulcan_GunDummy Btn_Reload Btn_Grenade Btn_FireBottle", Shown(m));
        Assert.False(m.Gun.Is_VulcanActive);
        Assert.True(m.Gun.IsInvoking(nameof(m.Gun.GunDownRotate)));
        // Sixty frames at −5 each give −300, and leaving runs the first spin-down step at once:
        // −300 + 15 = −285.
        Assert.Equal(-285f, m.Gun.ValueInc);

        // The heat keeps running down while nobody is on the gun.
        m.Host.StepSeconds(1f);
        Assert.True(m.Gun.HeatTime < heat - 0.9f);
        m.Host.StepSeconds(3f);
        // The 4 s countdown began with the first shot in frame 21, so about 3.4 s were left on
        // leaving. It ran out during this wait, and the gun must still be cooling down.
        Assert.False(m.Gun.Is_VulcanCanFire);
    }

    [Fact]
    public void The_mount_point_is_a_trigger_that_shots_and_sight_lines_pass_through()
    {
        using var m = new GunMount();
        var volume = m.Point.GetComponent<BoxCollider>()!;
        Assert.True(volume.IsTrigger);
        // This layer keeps ordinary raycasts off the volume, while the trigger flag lets bodies
        // overlap it without being blocked. Only the settings are checked here; no ray is cast.
        Assert.Equal(Layers.NameToLayer("Ignore Raycast"), m.Point.Layer);
        Assert.Equal("VulcanGun_Point", m.Point.Tag);
    }

    [Fact]
    public void Shots_leave_the_centre_of_the_guns_view_and_hit_what_it_points_at()
    {
        using var m = new GunMount();
        var wall = m.Hud.Range.Target("Untagged");
        m.Mount();
        m.HoldFire(25);
        var impacts = m.World.Objects.Where(o => o.Name == "Impact_Concrete" && !o.IsDestroyed).ToList();
        // The first 20 of the 25 frames only spin the barrels up, which leaves five that fire one
        // shot each.
        Assert.Equal(5, impacts.Count);
        Assert.All(impacts, i => Assert.Equal(wall.Transform.Position.Z - 0.25f, i.Transform.Position.Z, 0.01f));
        // The gun's impacts leave sooner than a hand gun's.
        m.Host.StepSeconds(1.5f);
        Assert.DoesNotContain(m.World.Objects, o => o.Name == "Impact_Concrete" && !o.IsDestroyed);
    }
}
