/*
 * Covers the gun the commando starts with and his use of a rotary gun. OnTheGun places him beside
 * the mount and steps until the controls hand over to it; a StandInMount records the activate and
 * deactivate calls in order, so the tests can check both their number and their sequence. Taking
 * the gun hides his body, his weapon and his camera, and leaving must bring all three back. A lock
 * of up to a second separates taking the gun from leaving it.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using static ZephMissions.Game.Player.TPS_Controls;

namespace ZephMissions.Game.Tests.Player;

public class MountTests
{
    /// <summary>
    /// The gun's position in the yard plus its mountOffset: z is -10 - 1.2 = -11.2.
    /// </summary>
    private static readonly Vector3 MountPoint = new(-16f, 0f, -11.2f);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void He_starts_with_the_saved_gun_in_his_hands_and_the_scope_hidden(int saved)
    {
        using var scene = new CommandoScene(currentGun: saved);
        var c = scene.Controls;
        // The saved index counts from 0 and SelectedGun from 1, so saved gun 3 is selected as 4
        // while still being Guns[3].
        Assert.Equal(saved + 1, c.SelectedGun);
        Assert.Equal(1, c.SelectedWeaponType);
        Assert.Equal(ControlsType.Mobile, c.Controls);
        Assert.Equal(10, c.Guns.Length);
        Assert.Equal(c.AssaultGuns.Take(10), c.Guns);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i == saved), c.Guns.Select(g => g.ActiveSelf));
        Assert.Same(c.Guns[saved], c.CurrentGunObject);
        Assert.DoesNotContain("Btn_Sniper", scene.Shown);
        Assert.DoesNotContain("SniperScope", scene.Shown);
    }

    /// <summary>
    /// Hands the scene over undisposed; the calling test must dispose it.
    /// </summary>
    private static (CommandoScene Scene, StandInMount Mount) OnTheGun()
    {
        var scene = new CommandoScene();
        var mount = scene.Find("RotaryGun 0").GetComponent<StandInMount>()!;
        // Off the mount point by 0.2 m each way, so that the exact position checked later shows he
        // was pulled onto it.
        scene.Player.Position = MountPoint + new Vector3(0.2f, 0, 0.2f);
        scene.Step(4);
        return (scene, mount);
    }

    [Fact]
    public void Standing_at_a_rotary_gun_takes_it_over_and_hides_him()
    {
        var (scene, mount) = OnTheGun();
        using var _ = scene;
        var c = scene.Controls;
        Assert.Equal(["activate"], mount.Calls);
        Assert.Equal(MountPoint, scene.Player.Position);
        Assert.Equal("MountPoint", c.TempVulcanGun!.Name);
        Assert.False(c.PlayerCamera!.ActiveSelf);
        Assert.False(c.CurrentGunObject!.ActiveSelf);
        Assert.All(c.PlayerMesh, m => Assert.False(m.GetComponent<MeshRenderer>()!.Enabled));
        Assert.False(c.Is_CanMoveFromValcunGun);
        scene.Seconds(1f);
        Assert.True(c.Is_CanMoveFromValcunGun);
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(-0.5f, false)]
    public void Pushing_the_stick_leaves_the_gun_forward_walking_or_back_standing(float y, bool walks)
    {
        var (scene, mount) = OnTheGun();
        using var _ = scene;
        var c = scene.Controls;
        scene.Seconds(1f);
        // The lock has run out by now, so the missing deactivate shows that a run-strength push
        // does not release him.
        scene.Stick(0, 0.95f);
        scene.Step(8);
        Assert.Equal(["activate"], mount.Calls);
        scene.Stick(0, y);
        scene.Step();
        Assert.Equal(["activate", "deactivate"], mount.Calls);
        Assert.True(c.PlayerCamera!.ActiveSelf);
        Assert.True(c.CurrentGunObject!.ActiveSelf);
        Assert.All(c.PlayerMesh, m => Assert.True(m.GetComponent<MeshRenderer>()!.Enabled));
        // After the single frame above, a forward push has already carried him past the mount
        // point; a backward one has not.
        Assert.Equal(walks, scene.Player.Position.Z > MountPoint.Z);
    }

    [Fact]
    public void Walking_off_the_mount_lets_him_take_it_again()
    {
        var (scene, mount) = OnTheGun();
        using var _ = scene;
        scene.Seconds(1f);
        // Is_AbleToVulcanGun turns true again only once he is clear of the mount, and by then a
        // second deactivate has been recorded. Code handling deactivate must therefore accept it
        // twice in a row.
        scene.WalkUntil(0, 0.6f, () => scene.Controls.Is_AbleToVulcanGun);
        Assert.Equal(["activate", "deactivate", "deactivate"], mount.Calls);
        scene.Player.Position = MountPoint;
        scene.Step(4);
        Assert.Equal("activate", mount.Calls[^1]);
    }
}
