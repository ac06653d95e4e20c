/*
 * Checks what a tank shell does when it bursts and how it flies until then. The burst tests place
 * a shell by hand with ProjectileRange and call Burst directly, so no flight time enters the
 * result; the flight tests let the scene run and compare the shell's position with speed times
 * time. The closing class plays the whole chain instead, with a tank firing at a real barrel.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using static ZephMissions.Game.Tests.Vehicles.Ground.VehicleYaml;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

public class ShellTests
{
    /// <summary>
    /// The field's one tank stands at [30, 0, 30], away from the points where the hand-placed
    /// shells burst.
    /// </summary>
    private static VehicleScene Empty() => new(Field(Wave("Armour", [Tank("position: [30, 0, 30]")])));

    /// <summary>
    /// The rows fit (radius − distance) × 20, cut to a whole number and never below 0: 4 and 1.5
    /// give 50, while 4 and 3.125 give 17.5 and so 17.
    /// </summary>
    public static TheoryData<float, float, int> Bursts => new()
    {
        // blast radius, distance from the player's point → health lost
        { 4f, 4f, 0 },
        { 4f, 0f, 80 },
        { 4f, 1.5f, 50 },
        { 4f, 3.75f, 5 },
        { 2.5f, 0f, 50 },
        { 4f, 3.125f, 17 },
        // His collider reaches into the sphere, the point he is measured by lies outside: no healing.
        { 4f, 4.3f, 0 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_hurts_the_player_by_how_far_inside_its_radius_he_stands(float radius, float distance, int lost)
    {
        using var scene = Empty();
        var point = scene.PlayerPoint.Transform.Position;
        // The aim point lies 20 m out so that it never coincides with the shell, even at distance
        // 0; a zero direction could not be normalized into a muzzle facing.
        var shell = scene.Shell(point + new Vector3(distance, 0f, 0f), point + Vector3.UnitX * 20f, radius);
        shell.Burst();
        Assert.Equal(100 - lost, scene.Player.PlayerHealth);
        Assert.Equal(distance, shell.DistanceFromPlayer, 1e-4f);
    }

    [Fact]
    public void A_burst_that_catches_two_colliders_tagged_player_hurts_him_twice()
    {
        using var scene = Empty();
        var point = scene.PlayerPoint.Transform.Position;
        var at = point + new Vector3(1f, 0f, 0f);
        var second = scene.World.CreateObject("Second player collider", at);
        second.Tag = "Player";
        second.AddComponent(new SphereCollider { Radius = 0.2f });
        // The player's own point is 1 m away, (2.5 − 1) × 20 = 30, and the second collider sits
        // right at the burst, 2.5 × 20 = 50. Both losses come off the same health.
        scene.Shell(at, at + Vector3.UnitX, radius: 2.5f).Burst();
        Assert.Equal(100 - 30 - 50, scene.Player.PlayerHealth);
    }

    [Fact]
    public void A_burst_sets_off_the_barrels_and_mines_in_its_sphere_and_leaves_one_effect_per_collider_caught()
    {
        using var scene = Empty();
        var centre = new Vector3(-20f, 30f, 20f);
        // The offsets put the barrel about 1.1 m and the mine about 2.1 m from the burst, inside
        // the radius of 3, and the far barrel about 6 m away.
        var barrel = scene.Charge("Barrel_Exp", centre + new Vector3(1f, -0.5f, 0f));
        var mine = scene.Charge("LandMine_Exp", centre + new Vector3(0f, -0.5f, 2f));
        var far = scene.Charge("Barrel_Exp", centre + new Vector3(6f, -0.5f, 0f));
        var shell = scene.Shell(centre, centre + Vector3.UnitZ, radius: 3f);
        shell.Burst();
        Assert.Equal((1, 1, 0), (barrel.SetOff, mine.SetOff, far.SetOff));
        Assert.Equal(2, scene.Booms());
        // The effects are counted straight after Burst, but the shell's own removal is checked
        // only once a step has run.
        scene.Host.Step();
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void A_shell_bursts_on_the_first_thing_in_its_path_and_not_before()
    {
        using var scene = Empty();
        var wall = scene.Charge("Barrel_Exp", new Vector3(-20f, 0f, 10f));
        var shell = scene.Shell(new Vector3(-20f, 0.5f, 0f), new Vector3(-20f, 0.5f, 10f), radius: 1f, speed: 20f);
        // At 20 m/s the shell has gone 8 m, short of the barrel at 10 m; after the next wait it
        // would be at 12 m.
        scene.Seconds(0.4f);
        Assert.False(shell.IsDestroyed);
        Assert.Equal(0, wall.SetOff);
        scene.Seconds(0.2f);
        Assert.True(shell.IsDestroyed);
        Assert.Equal(1, wall.SetOff);
    }

    [Fact]
    public void A_shell_that_touches_nothing_stays_at_the_end_of_its_path()
    {
        using var scene = Empty();
        var shell = scene.Shell(new Vector3(-20f, 20f, 0f), new Vector3(-20f, 20f, 10f), range: 5f);
        scene.Seconds(2f);
        Assert.False(shell.IsDestroyed);
        // The muzzle faces away from the target and the shell flies along its −Z, so 5 m of flight
        // reads as −5 here although the shell moved toward +Z in the world. It got there after
        // 0.25 s and stayed.
        Assert.Equal(new Vector3(0f, 0f, -5f), shell.Transform.LocalPosition);
        Assert.Equal(5f, Vector3.Distance(new Vector3(-20f, 20f, 0f), shell.Transform.Position), 1e-3f);
    }

    [Fact]
    public void A_shell_passes_through_its_own_tank()
    {
        using var scene = Empty();
        var tank = scene.Tank();
        var inside = tank.Transform.Position + new Vector3(0f, 0.8f, 0f);
        // The shell starts inside the hull, and its muzzle is a child of the tank, which ties the
        // two together.
        var shell = scene.Shell(inside, inside + new Vector3(0f, 0f, 10f), parent: tank.Transform);
        scene.Seconds(0.5f);
        Assert.False(shell.IsDestroyed);
        // Half a second at 20 m/s is 10 m; the tolerance allows for whole-frame movement.
        Assert.Equal(-10f, shell.Transform.LocalPosition.Z, 0.4f);
    }
}

/// <summary>
/// Uses real explosives and a shell the tank fires itself, where ShellTests places both by hand.
/// </summary>
public class ShellOnExplosivesTests
{
    [Fact]
    public void A_tanks_shell_sets_off_a_real_barrel_in_its_line_of_fire()
    {
        // The shell comes down toward the player's point: 5 m short of him it is still low enough for a barrel.
        using var scene = new VehicleScene(VehicleYaml.Field(VehicleYaml.Wave("Armour",
                [VehicleYaml.Tank("PanzerFire_Delay: 0.5, Exp_Radius: 2")]),
            extra: "barrels:\n  - { position: [0, 0, -15], BarrelExp_Radius: 2 }"), explosives: true);
        var barrel = scene.World.FindObjectOfType<ZephMissions.Game.Explosives.BarrelManager>()!;
        Assert.Equal("Barrel_Exp", barrel.SceneObject.Tag);
        // A result below the limit means the condition came true in time. The tag turning to
        // "None" is the sign that the barrel has gone off.
        Assert.True(scene.TimeUntil(() => barrel.SceneObject.Tag == "None", 4f) < 4f);
        // The barrel took the first shell: the player, 5 m behind it, is unhurt.
        Assert.Equal(100, scene.Player.PlayerHealth);
    }
}
