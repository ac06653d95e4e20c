/*
 * Checks that a level with a sniper section puts the rifle in the commando's hand instead of his
 * saved gun. The test walks one scene through carrying the rifle, taking a rotary gun and leaving
 * it again, so each stage depends on the one before.
 */
using System.Numerics;
using ZephMissions.Game.Player.Sniper;

namespace ZephMissions.Game.Tests.Player.Sniper;

public class CarryTests
{
    private static readonly string Yard = CommandoScene.Yard + "\nsniper: { MagazineSize: 4, BulletDelay: 1 }\n";

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void In_a_sniper_level_the_rifle_takes_his_guns_place_in_his_hand_and_hides_on_a_rotary_gun(int saved)
    {
        using var scene = new CommandoScene(Yard, SniperFeature.Install, currentGun: saved);
        var c = scene.Controls;
        var rifle = SniperManager.myScript!.SniperGun!;
        // The saved slot picks the gun that must stay hidden throughout, also after the rifle
        // comes back.
        var own = c.AssaultGuns[saved];
        Assert.Same(rifle, c.CurrentGunObject);
        Assert.Same(own.Transform.Parent, rifle.Transform.Parent);
        Assert.True(rifle.ActiveInHierarchy);
        Assert.False(own.ActiveSelf);

        // Placing him here puts him on the rotary gun; walking off it must bring back the rifle.
        scene.Player.Position = new Vector3(-16f, 0f, -11.2f);
        scene.Step(4);
        Assert.False(rifle.ActiveSelf);
        scene.Seconds(1f);
        scene.WalkUntil(0, 0.6f, () => scene.Controls.Is_AbleToVulcanGun);
        Assert.True(rifle.ActiveSelf);
        Assert.False(own.ActiveSelf);
    }
}
