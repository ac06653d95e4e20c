/*
 * Runs hovering drones and helicopters in a scene stepped frame by frame and reads their attack
 * from its traces: muzzle flashes, bullets, sparks, lost health and the last ray hit. The tests
 * first call AttackStarts, which steps until the shooting call is pending, so later times count
 * from that moment. FlashTimes then steps the same scene and notes when new flashes appear. Both
 * helpers advance the shared clock, so their order matters.
 */
using System.Numerics;
using ZephMissions.Game.Vehicles.Air;
using static ZephMissions.Game.Tests.Vehicles.Air.AirYaml;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>The attack: a shot a second from the switch on, what a hit takes, what stops the ray.</summary>
public class HoverShotTests
{
    /// <summary>Steps until the attack switches on; returns the time it did.</summary>
    private static double AttackStarts(AirScene scene, HoverAircraft aircraft)
    {
        // A pending DroneShooting call is the sign that the attack is on; no shot has to have been
        // fired yet. The wait gives up after 3 s.
        Assert.True(scene.Until(() => aircraft.IsInvoking(nameof(HoverAircraft.DroneShooting)), 3f));
        return scene.World.Clock.Time;
    }

    /// <summary>Times at which a new muzzle flash appeared on the first muzzle, over <paramref name="seconds"/>.</summary>
    private static List<double> FlashTimes(AirScene scene, HoverAircraft aircraft, float seconds)
    {
        // A flash can stay on the muzzle for several frames, so its object id is remembered and it
        // is counted in the frame where it first shows.
        var seen = new HashSet<long>();
        var times = new List<double>();
        for (int i = 0; i < (int)(seconds / AirScene.Frame); i++)
        {
            scene.Host.Step();
            foreach (var child in aircraft.Bullet_Pos1!.Transform.Children)
            {
                if (child.SceneObject.Name == "MuzzleFlash" && seen.Add(child.SceneObject.Id)) times.Add(scene.World.Clock.Time);
            }
        }

        return times;
    }

    [Theory]
    [InlineData("drones")]
    [InlineData("helicopters")]
    public void The_first_shot_comes_a_second_after_the_switch_and_the_next_every_second(string kind)
    {
        using var scene = new AirScene(Field(Hover(kind, 0f, 5f, 10f)));
        var aircraft = scene.Get<HoverAircraft>();
        double switched = AttackStarts(scene, aircraft);

        // 4.5 s ends midway between the fourth shot, due at 4 s, and the fifth, due at 5 s, so a
        // frame of delay cannot change the count.
        var times = FlashTimes(scene, aircraft, 4.5f);
        Assert.Equal(4, times.Count);
        // Shot i is due i + 1 seconds after the switch and may be seen up to one frame late, never
        // early; 1e-6 absorbs rounding of the clock.
        for (int i = 0; i < times.Count; i++) Assert.InRange(times[i] - switched, i + 1 - 1e-6, i + 1 + AirScene.Frame + 1e-6);
    }

    [Theory]
    [InlineData("drones", 15, false)]
    [InlineData("helicopters", 50, true)]
    public void A_hit_on_the_player_takes_the_kinds_damage_on_half_the_draws(string kind, int damage, bool reaction)
    {
        using var scene = new AirScene(Field(Hover(kind, 0f, 5f, 10f, kind == "helicopters" ? "Player_Offset: 0" : ""),
            health: 100));
        var aircraft = scene.Get<HoverAircraft>();
        AttackStarts(scene, aircraft);

        var takes = new List<int>();
        // Each pass spans one second and so one shot. The loop ends early once the player is dead:
        // two helicopter hits of 50 use up his 100 health.
        for (int shot = 0; shot < 10 && scene.Player.PlayerHealth > 0; shot++)
        {
            int before = scene.Player.PlayerHealth;
            scene.Seconds(1f);
            takes.Add(before - scene.Player.PlayerHealth);
        }

        Assert.All(takes, t => Assert.True(t == 0 || t == damage || scene.Player.PlayerHealth == 0, $"took {t}"));
        // Both outcomes must turn up among the draws: a shot that took nothing and a shot that
        // hurt.
        Assert.Contains(0, takes);
        Assert.Contains(takes, t => t > 0);
        Assert.Equal(reaction, scene.Requests.Contains("hit reaction 1"));
    }

    [Theory]
    [InlineData("drones")]
    [InlineData("helicopters")]
    public void Cover_between_it_and_the_player_stops_every_shot(string kind)
    {
        using var scene = new AirScene(Field(Hover(kind, 0f, 5f, 10f, kind == "helicopters" ? "Player_Offset: 0" : "")));
        // The wall stands at z 3, between the aircraft at z 10 and the player.
        scene.Wall(new Vector3(0f, 0f, 3f), new Vector3(6f, 4f, 0.5f));
        var aircraft = scene.Get<HoverAircraft>();
        AttackStarts(scene, aircraft);

        var flashes = FlashTimes(scene, aircraft, 6f);
        Assert.Equal(100, scene.Player.PlayerHealth);
        // Full health alone would also fit shots that missed; the name of the last hit shows that
        // the ray really ended on the wall.
        Assert.Equal("Test wall", aircraft.hit.SceneObject.Name);
        // The ray met the wall, so the guns still flash.
        Assert.NotEmpty(flashes);
    }

    [Fact]
    public void A_shot_that_meets_nothing_within_100_m_makes_no_flash()
    {
        // The drone hovers high over the player and faces him, but shoots from far off: its ray ends short.
        using var scene = new AirScene(Field(Hover("drones", 0f, 5f, 150f, "OffsetDistance: 200")));
        var drone = scene.Get<HoverAircraft>();
        AttackStarts(scene, drone);

        // 3.2 s covers the shots due at 1, 2 and 3 s, so an empty list means that three shots made
        // no flash.
        Assert.Empty(FlashTimes(scene, drone, 3.2f));
        Assert.Equal(100, scene.Player.PlayerHealth);
    }

    [Fact]
    public void Visible_bullets_ride_out_along_the_muzzle_to_their_range_and_are_gone_after_their_lifetime()
    {
        // The three values are picked so that flight, stop and removal fall apart: at 20 m/s the
        // range of 12 is reached after 0.6 s, well before the lifetime of 1.5 s ends.
        using var scene = new AirScene(Field(Hover("drones", 0f, 5f, 10f, "BulletSpeed: 20, BulletRange: 12, Disable_Delay: 1.5")));
        var drone = scene.Get<HoverAircraft>();
        AttackStarts(scene, drone);
        Assert.True(scene.Until(() => drone.Bullet_Pos2!.GetComponentInChildren<DroneBullet>() is not null, 1.2f));
        var bullet = drone.Bullet_Pos2!.GetComponentInChildren<DroneBullet>()!;

        // 0.25 s at 20 m/s is 5 m along the muzzle's own Z axis; the half metre either way allows
        // for frame steps.
        scene.Seconds(0.25f);
        var local = bullet.Transform.LocalPosition;
        Assert.Equal(0f, local.X, 4);
        Assert.Equal(0f, local.Y, 4);
        Assert.InRange(local.Z, 4.5f, 5.5f);
        // By now 0.75 s have passed, enough for 15 m, yet the bullet must stand at its range of
        // 12.
        scene.Seconds(0.5f);
        Assert.Equal(12f, bullet.Transform.LocalPosition.Z, 4);
        // This brings the bullet's age to about 1.55 s, just past its lifetime of 1.5 s.
        scene.Seconds(0.8f);
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void Bullets_spark_where_they_meet_the_player_or_the_ground_and_never_on_the_drone_that_fires_them()
    {
        using var scene = new AirScene(Field(Hover("drones", 0f, 5f, 10f)));
        var drone = scene.Get<HoverAircraft>();
        AttackStarts(scene, drone);

        // Keyed by object id, and TryAdd keeps the first position seen, so a spark that lasts
        // several frames counts once.
        var sparks = new Dictionary<long, Vector3>();
        for (int i = 0; i < (int)(3.5f / AirScene.Frame); i++)
        {
            scene.Host.Step();
            foreach (var o in scene.World.Objects.Where(o => o.Name == "Aircraft bullet spark" && !o.IsDestroyed))
                sparks.TryAdd(o.Id, o.Transform.Position);
        }

        Assert.NotEmpty(sparks);
        // A spark on the drone's own colliders would lie close to its centre. The player and the
        // ground below are both farther off than 3 m.
        Assert.All(sparks.Values, p => Assert.True(Vector3.Distance(p, drone.Transform.Position) > 3f, $"{p}"));
    }
}
