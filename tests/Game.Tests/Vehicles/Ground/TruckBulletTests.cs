/*
 * Follows gun truck bullets from launch to the moment they are spent, in a VehicleScene stepped at
 * 1/64 s. Two tests launch bullets themselves at the player or a barrel, and the third waits for a
 * truck to fire on its own.
 */
using System.Numerics;
using static ZephMissions.Game.Tests.Vehicles.Ground.VehicleYaml;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

public class TruckBulletTests
{
    /// <summary>
    /// The truck starts about 58 m from the player, beyond its Fire_Range of 45, so the health lost
    /// can be put down to the bullets a test launches.
    /// </summary>
    private static VehicleScene Empty() => new(Field(Wave("Armour", null, [Truck("position: [30, 0, 30]")])));

    [Fact]
    public void A_bullet_that_touches_the_player_takes_nothing_or_one_point_and_is_spent()
    {
        using var scene = Empty();
        var taken = new List<int>();
        // The health taken varies from shot to shot, and the check below needs both 0 and 1 to
        // turn up within 16 shots; the scene's fixed default seed keeps the run repeatable.
        for (int i = 0; i < 16; i++)
        {
            int before = scene.Player.PlayerHealth;
            var target = scene.PlayerPoint.Transform.Position + Vector3.UnitY;
            var bullet = scene.Bullet(target + new Vector3(0f, 0f, 6f), target);
            scene.Seconds(0.25f);
            Assert.True(bullet.IsDestroyed);
            taken.Add(before - scene.Player.PlayerHealth);
        }

        Assert.Equal([0, 1], taken.Distinct().Order());
    }

    [Fact]
    public void A_bullet_that_touches_a_barrel_sets_it_off()
    {
        using var scene = Empty();
        var barrel = scene.Charge("Barrel_Exp", new Vector3(-10f, 0f, 0f));
        // Height 0.5 is the middle of the 1 m tall charge box, and the line of flight passes 20 m
        // from the player, whose health must stay at 100.
        var bullet = scene.Bullet(new Vector3(-10f, 0.5f, 8f), new Vector3(-10f, 0.5f, 0f));
        scene.Seconds(0.3f);
        Assert.Equal(1, barrel.SetOff);
        Assert.True(bullet.IsDestroyed);
        Assert.Equal(100, scene.Player.PlayerHealth);
    }

    [Fact]
    public void A_truck_on_its_stand_fires_bullets_along_its_guns_aim_that_reach_the_player()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", null, [Truck("VehicleFire_Delay: 0.25")])));
        var truck = scene.Truck();
        Assert.True(scene.TimeUntil(() => scene.Shots<Game.Vehicles.Ground.VehicleAmmoBullet>().Count > 0, 3f) < 3f);
        var bullet = scene.Shots<Game.Vehicles.Ground.VehicleAmmoBullet>()[0];
        Assert.Same(truck.Bullet_Pos!.Transform, bullet.Transform.Parent);
        var start = bullet.Transform.Position;
        scene.Seconds(0.25f);
        var flight = Vector3.Normalize(bullet.Transform.Position - start);
        // A dot product above 0.999 allows about 2.5 degrees between flight and gun.
        Assert.True(Vector3.Dot(flight, truck.Gun!.Transform.Forward) > 0.999f);
        // 40 m at 40 m/s: the first bullet is spent on the player within about a second.
        Assert.True(scene.TimeUntil(() => bullet.IsDestroyed, 1.5f) < 1.5f);
    }
}
