/*
 * Shoots down drones and helicopters in simulated fields and checks what follows: the wave moving
 * on, the wreck's physics, the radar marker and the removal. Most tests place aircraft with Hover,
 * let the scene run to a chosen point before or after the 1 s start delay, call ApplyDamage with
 * enough to use up the health, and then step on to watch the crash. The last two leave the
 * aircraft unharmed: one drops a crate on a helicopter, the other casts rays at all three kinds,
 * bombers included.
 */
using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Game.Vehicles.Air;
using ZephMissions.Platform.Physics;
using static ZephMissions.Game.Tests.Vehicles.Air.AirYaml;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>Shooting drones and helicopters down: the damage, the crash, the wave and the radar.</summary>
public class HoverCrashTests
{
    /// <summary>
    /// The soldier's patrol names point p, so the route that defines it has to go into the same
    /// field.
    /// </summary>
    private static string AirThenGround(string air) => Field(air + "\n" + SoldierWave(), extra: Route);

    [Theory]
    [InlineData("drones")]
    [InlineData("helicopters")]
    public void Damage_comes_off_its_health_and_at_0_it_goes_down_and_its_wave_gives_way_to_the_next(string kind)
    {
        using var scene = new AirScene(AirThenGround(Hover(kind, 0f, 10f, 40f)));
        var aircraft = scene.Get<HoverAircraft>();
        // Damage goes through the interface, so one test body covers both kinds by the same
        // contract.
        IVehicleDamage target = aircraft;
        // Runs past the 1 s start delay that Hover sets, so the aircraft is hit in flight.
        scene.Seconds(2f);

        target.ApplyDamage(30);
        target.ApplyDamage(30);
        Assert.True(target.HasHealthLeft);
        Assert.False(aircraft.IsDown);
        Assert.Contains(aircraft.SceneObject, scene.Waves.Enemies_in_Wave);

        // The three hits add up to 100. No step runs between this one and the checks below, so the
        // wave change, the soldier's activation and the crash effect must all happen within the
        // call.
        target.ApplyDamage(40);
        Assert.False(target.HasHealthLeft);
        Assert.True(aircraft.IsDown);
        Assert.False(aircraft.IsInvoking());
        Assert.Equal(1, scene.Waves.CurrentWave);
        Assert.DoesNotContain(aircraft.SceneObject, scene.Waves.Enemies_in_Wave);
        Assert.True(scene.Enemy(0, 1).ActiveInHierarchy);
        Assert.NotNull(aircraft.CrashEffect);
        Assert.Equal(aircraft.Transform, aircraft.CrashEffect!.Transform.Parent);
    }

    [Fact]
    public void Shot_down_in_its_start_delay_a_drone_breaks_apart_where_it_was_placed_and_is_gone_3_s_later()
    {
        using var scene = new AirScene(Field(Hover("drones", 4f, 12f, 30f)));
        var drone = scene.Get<DroneManager>();
        // Half of the 1 s start delay: the drone is still where it was placed, and its mfTime has
        // not left 0.
        scene.Seconds(0.5f);

        drone.ApplyDamage(100);
        Assert.Equal(new Vector3(4f, 12f, 30f), drone.Transform.Position);
        Assert.Equal(0f, drone.mfTime);
        // Body, tail and wings fly off on their own, each pushed along world +Z.
        foreach (var (part, push) in new[] { (drone.DroneBody, 8f), (drone.DroneTail, 5f), (drone.Dronewings, 5f) })
        {
            var body = part!.GetComponent<Rigidbody>()!;
            Assert.Equal(push, body.Velocity.Z, 3);
            Assert.NotEqual(Vector3.Zero, body.AngularVelocity);
        }

        Assert.NotNull(drone.GetComponent<Rigidbody>());
        Assert.Equal(DroneModel.PartNames[1], drone.DroneBody!.Name);
        Assert.Equal(DroneModel.PartNames[2], drone.DroneTail!.Name);
        Assert.Equal(DroneModel.PartNames[10], drone.Dronewings!.Name);

        // Still there after 2.9 s and gone by 3.05 s: the two waits bracket the 3 s removal
        // without naming the frame.
        scene.Seconds(2.9f);
        Assert.False(drone.IsDestroyed);
        Assert.True(drone.Transform.Position.Y < 11f);
        scene.Seconds(0.15f);
        Assert.True(drone.IsDestroyed);
    }

    [Fact]
    public void A_downed_drone_takes_its_marker_off_the_radar_and_a_downed_helicopter_hides_its_own()
    {
        using var scene = new AirScene(Field(Hover("drones", 10f, 10f, 40f) + "\n" + HoverEntry("helicopters", -10f, 10f, 40f)));
        // The wave lists drones before helicopters, so the drone is enemy 0 and the helicopter
        // enemy 1.
        var drone = scene.Get<DroneManager>(0);
        var helicopter = scene.Get<HelicopterManager>(1);
        scene.Seconds(0.5f);
        Assert.True(drone.GetComponent<MapMarker>()!.isVisible());
        Assert.True(helicopter.GetComponent<MapMarker>()!.isVisible());

        drone.ApplyDamage(100);
        helicopter.ApplyDamage(100);
        // The markers are read only after a step has run, which gives both changes a frame to take
        // effect.
        scene.Host.Step();
        Assert.Null(drone.GetComponent<MapMarker>());
        // The two kinds differ here: the drone loses the component itself, while the helicopter
        // keeps it switched off, so code that looks for markers must cope with both.
        var marker = helicopter.GetComponent<MapMarker>()!;
        Assert.False(marker.isActive);
        Assert.False(marker.isVisible());
    }

    [Fact]
    public void A_downed_helicopter_spins_down_about_its_tail_and_is_removed_a_second_after_it_lands()
    {
        using var scene = new AirScene(Field(Hover("helicopters", 0f, 8f, 40f)));
        var helicopter = scene.Get<HelicopterManager>();
        scene.Seconds(1.2f);
        helicopter.ApplyDamage(100);

        var body = helicopter.GetComponent<Rigidbody>()!;
        // The centre of mass sits 3 units along the body's own Z axis, so the spin turns the hull
        // about that point and not about its middle.
        Assert.Equal(new Vector3(0f, 0f, 3f), body.CenterOfMass);
        Assert.Equal(-10f, body.Velocity.X, 3);
        Assert.NotEqual(Vector3.Zero, body.AngularVelocity);

        // Landing bursts into a second fire on the wreck.
        int Fires() => helicopter.Transform.Children.Count(c => c.SceneObject.Name == "CrashParticle");
        Assert.Equal(1, Fires());
        // The second fire serves as the sign of landing, so the clock is read right after it to
        // time the removal.
        Assert.True(scene.Until(() => Fires() == 2, 4f));
        double landed = scene.World.Clock.Time;
        Assert.True(scene.Until(() => helicopter.IsDestroyed, 2f));
        // The small slack below 1 s absorbs rounding in the clock, and the two frames above it
        // allow for whole-frame stepping.
        Assert.InRange(scene.World.Clock.Time - landed, 1.0 - 1e-6, 1.0 + 2 * AirScene.Frame);
        // Its burning hull stays behind a while.
        Assert.NotNull(scene.World.Find("Helicopter wreck"));
    }

    [Fact]
    public void A_helicopter_still_flying_shrugs_off_what_falls_on_it_and_stays_in_its_wave()
    {
        // The later key replaces Hover's delay of 1 through Merge, so the helicopter holds its
        // place for the 3 s the crate needs to fall.
        using var scene = new AirScene(Field(Hover("helicopters", 0f, 8f, 40f, "HelicopterStartDelay: 30")));
        var helicopter = scene.Get<HelicopterManager>();
        var crate = scene.World.CreateObject("Crate", helicopter.Transform.Position + new Vector3(0f, 4f, 0f));
        crate.AddComponent(new BoxCollider { Size = Vector3.One });
        crate.AddComponent<Rigidbody>();

        scene.Seconds(3f);
        // Without this check the test could pass with a crate that missed or fell through; resting
        // above the helicopter shows that the two touched.
        Assert.True(crate.Transform.Position.Y > helicopter.Transform.Position.Y, "the crate landed on it");
        Assert.False(helicopter.IsDestroyed);
        Assert.Contains(helicopter.SceneObject, scene.Waves.Enemies_in_Wave);
    }

    [Theory]
    [InlineData("drones", "Drone")]
    [InlineData("helicopters", "Helicopter")]
    [InlineData("bombers", "AirCraft")]
    public void A_gun_ray_at_an_aircraft_meets_the_aircraft_itself_tagged_for_its_kind(string kind, string word)
    {
        // Start delays of 30 keep the target still while the rays are cast. The bomber has its own
        // helper and keys, hence the separate branch.
        string entry = kind == "bombers"
            ? Bomber("[0, 20, 40]", "[0, 20, 40]", "[0, 20, 90]", "Start_Delay: 30, Bomb_Delay: 30")
            : Hover(kind, 0f, 20f, 40f, kind == "drones" ? "DroneStartDelay: 30" : "HelicopterStartDelay: 30");
        using var scene = new AirScene(Field(entry));
        var aircraft = scene.Enemy();

        // One ray from the side, one along Z and one from below, the longest 30 m, well within the
        // 100 m limit.
        foreach (var from in new[] { new Vector3(-30f, 20f, 40f), new Vector3(0f, 20f, 10f), new Vector3(0f, 2f, 40f) })
        {
            var centre = aircraft.Transform.Position;
            Assert.True(Physics.Raycast(scene.World, from, Vector3.Normalize(centre - from), out var hit, 100f));
            // The hit must report the root object, because the tag and the damage component are
            // looked up on it just below.
            Assert.Same(aircraft, hit.SceneObject);
            Assert.True(GunDamage.IsAir(hit.SceneObject.Tag, word));
            Assert.NotNull(hit.SceneObject.GetComponent<IVehicleDamage>());
        }
    }
}
