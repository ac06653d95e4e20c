/*
 * Covers what happens when a tank or gun truck runs out of health: its own state, the wreck's
 * physics, the radar marker, pending shots and the wave count. Each test builds a VehicleScene
 * from inline level text, calls ApplyDamage directly and then either checks at once or steps the
 * scene first, which separates immediate effects from delayed ones. Destroying the last vehicle of
 * the last wave ends the level, so scenes that watch a lone wreck for a while carry a second wave.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using static ZephMissions.Game.Tests.Vehicles.Ground.VehicleYaml;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

public class VehicleDestructionTests
{
    [Fact]
    public void Damage_comes_off_health_and_the_tank_is_destroyed_at_zero()
    {
        // The truck keeps the wave alive after the tank is gone, so Enemies_in_Wave still holds
        // one entry instead of being refilled from a next wave.
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank()], [Truck("position: [10, 0, 20]")])));
        var tank = scene.Tank();
        tank.ApplyDamage(30);
        tank.ApplyDamage(30);
        Assert.Equal(40f, tank.Panzer_Health);
        Assert.True(tank.HasHealthLeft);
        Assert.False(tank.IsWrecked);
        tank.ApplyDamage(40);
        Assert.Equal(0f, tank.Panzer_Health);
        Assert.False(tank.HasHealthLeft);
        Assert.True(tank.IsWrecked);
        Assert.DoesNotContain(tank.SceneObject, scene.Waves.Enemies_in_Wave);
        Assert.Single(scene.Waves.Enemies_in_Wave);
    }

    [Fact]
    public void A_destroyed_tank_is_tossed_as_a_wreck_its_turret_knocked_aside_and_leaves_the_radar()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank()]), Wave("Next", soldiers: 1)));
        var tank = scene.Tank();
        scene.Seconds(0.5f);
        // The marker and its image are fetched while the tank is whole, since both are destroyed
        // with it and the test needs the references to see that.
        var marker = tank.GetComponent<MapMarker>()!;
        var markerImage = marker.markerImage!.SceneObject;
        var start = tank.Transform.Position;
        // 150 is more than the tank's 100 health, so this also covers a hit that overshoots zero.
        // The checks up to the loop run without a step: orders cancelled, agent off, tracks in
        // gear 0, blast and rigid bodies present.
        tank.ApplyDamage(150);
        Assert.False(tank.IsInvoking());
        Assert.False(tank.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.Equal((0, 0), (tank.leftTrack!.GearStatus, tank.rightTrack!.GearStatus));
        var blast = Assert.Single(scene.World.Objects, o => o.Name == "VehicleBlast" && !o.IsDestroyed);
        Assert.Equal(start + new Vector3(0f, 0.5f, 0f), blast.Transform.Position);
        Assert.NotNull(tank.GetComponent<Rigidbody>());
        Assert.NotNull(tank.Turret!.GetComponent<Rigidbody>());

        // Thrown up (its turret, sitting on it, takes part of the push) and the turret knocked aside.
        float highest = 0f;
        // The peak is recorded over half a second because the wreck may already be falling again
        // when the loop ends.
        for (int i = 0; i < 32; i++)
        {
            scene.Host.Step();
            highest = MathF.Max(highest, tank.Transform.Position.Y);
        }

        Assert.True(marker.IsDestroyed);
        Assert.True(markerImage.IsDestroyed);
        Assert.True(highest > 0.3f);
        Assert.True(tank.Turret.Transform.Position.X - tank.Transform.Position.X > 0.3f);
        scene.Seconds(4f);
        // The wreck stays in the scene, burning.
        Assert.False(tank.SceneObject.IsDestroyed);
        Assert.True(tank.GetComponent<VehicleDamageLook>()!.IsBurning);
    }

    [Fact]
    public void Destroying_the_last_vehicle_of_a_wave_brings_the_next_wave_at_once()
    {
        using var scene = new VehicleScene(Field(string.Join("\n",
            Wave("Armour", [Tank()], [Truck("position: [10, 0, 20]")]), Wave("Infantry", soldiers: 2))));
        // With the truck gone the tank still holds wave 0 open; the tank's destruction then moves
        // to wave 1 inside ApplyDamage, with no step between the call and the checks.
        scene.Truck().ApplyDamage(100);
        Assert.Equal(0, scene.Waves.CurrentWave);
        scene.Tank().ApplyDamage(100);
        Assert.Equal(1, scene.Waves.CurrentWave);
        Assert.Equal(scene.Waves.Total_Waves[1].Enemies, scene.Waves.Enemies_in_Wave);
        Assert.True(scene.Waves.Total_Waves[1].Enemies[0].ActiveInHierarchy);
    }

    [Fact]
    public void Destroying_the_last_vehicle_of_the_last_wave_wins_the_level()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank()])));
        scene.Tank().ApplyDamage(100);
        // The state changes within the damage call, while the win panel is looked for only after a
        // further 2.1 s of game time.
        Assert.Equal(GameManager.GameStates.At_LC, scene.Game.CurrentGameState);
        scene.Seconds(2.1f);
        Assert.Contains("win panel", scene.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_vehicle_destroyed_while_its_shot_is_pending_fires_no_more(bool tank)
    {
        using var scene = new VehicleScene(Field(Wave("Armour", tank ? [Tank()] : null, tank ? null : [Truck()]),
            Wave("Next", soldiers: 1)));
        ArmedVehicle vehicle = tank ? scene.Tank() : scene.Truck();
        string shot = tank ? nameof(PanzerManager.PanzerShoot) : nameof(VehicleAmmoManager.VehicleShoot);
        // Waits for the shot to be scheduled but not yet fired, so the damage lands inside that
        // gap. The name must match the method the vehicle schedules, hence nameof.
        Assert.True(scene.TimeUntil(() => vehicle.IsInvoking(shot), 5f) < 5f);
        vehicle.ApplyDamage(100);
        // Five seconds outlast the fire delays of 2 s for the tank and 1 s for the truck, so a
        // shot that survived would have been fired by now.
        scene.Seconds(5f);
        Assert.Empty(scene.World.FindObjectsOfType<VehicleProjectile>());
        // Negative infinity is the value of a vehicle that has not fired at all, which also rules
        // out a projectile that came and went between the checks.
        Assert.Equal(double.NegativeInfinity, vehicle.LastShotTime);
    }

    [Fact]
    public void A_tank_destroyed_on_its_way_stops_where_it_is()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank("Patrol_Points: [north]")]),
            Wave("Next", soldiers: 1)));
        var tank = scene.Tank();
        scene.Seconds(1f);
        var at = tank.Transform.Position;
        // The tank set out from z = 20 for "north" at z = 10, so this proves it was under way when
        // hit.
        Assert.True(at.Z < 19.5f);
        tank.ApplyDamage(100);
        scene.Seconds(3f);
        var now = tank.Transform.Position;
        // Height is left out and up to 1 m of drift allowed, as the blast tosses the wreck. At
        // speed 4, three more seconds would cover the remaining distance, so staying beyond z = 11
        // shows the drive has ended.
        Assert.True(new Vector2(now.X - at.X, now.Z - at.Z).Length() < 1f);
        Assert.True(now.Z > 11f);
    }

    [Fact]
    public void A_destroyed_truck_loosens_its_gun_mount_and_its_wheels_which_are_gone_two_seconds_later()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", null, [Truck("Patrol_Points: [north]")]),
            Wave("Next", soldiers: 1)));
        var truck = scene.Truck();
        scene.Seconds(1f);
        Assert.True(truck.Is_TyreRot);
        truck.ApplyDamage(100);
        Assert.False(truck.Is_TyreRot);
        Assert.False(truck.IsInvoking(nameof(VehicleAmmoManager.GotoNextPoint)));
        Assert.True(truck.IsInvoking(nameof(VehicleAmmoManager.Disable_Wheels)));
        Assert.NotNull(truck.GetComponent<Rigidbody>());
        Assert.NotNull(truck.GunParent!.GetComponent<Rigidbody>());
        Assert.All(truck.VehicleTyres, t => Assert.NotNull(t.GetComponent<Rigidbody>()));
        Assert.Single(scene.World.Objects, o => o.Name == "VehicleBlast" && !o.IsDestroyed);
        // The pattern yields the truck if a live marker is still attached and null otherwise, so
        // the check passes both when the marker is gone and when it is merely marked destroyed.
        Assert.Null(truck.GetComponent<MapMarker>() is { IsDestroyed: false } ? truck : null);

        // The two waits round to 122 and 13 frames, so the wheels are checked at about 1.91 s and
        // 2.11 s, on either side of the two-second delay.
        scene.Seconds(1.9f);
        Assert.All(truck.VehicleTyres, t => Assert.True(t.ActiveSelf));
        scene.Seconds(0.2f);
        Assert.All(truck.VehicleTyres, t => Assert.False(t.ActiveSelf));
        Assert.Equal(1, scene.Waves.CurrentWave);
    }

    [Fact]
    public void The_wheels_spin_backwards_about_their_axles_while_the_truck_drives_and_stop_at_its_stand()
    {
        // At 90 degrees per second, one second gives a quarter turn that can be measured; the
        // default of 360 would bring the tyre back to where it began.
        using var scene = new VehicleScene(Field(Wave("Armour", null, [Truck("Patrol_Points: [north], TyreRotation_Speed: 90")])));
        var truck = scene.Truck();
        scene.Seconds(0.25f);
        var tyre = truck.VehicleTyres[0].Transform;
        var before = tyre.LocalRotation;
        scene.Seconds(1f);
        // The turn in the tyre's own frame, needed because the angle check carries no direction. A
        // quarter turn of -90 degrees about X takes +Z to +Y, so a Y near 1 means backwards, and a
        // forward turn would give -1.
        var turn = Quaternion.Inverse(before) * tyre.LocalRotation;
        Assert.Equal(90f, EulerMath.Angle(before, tyre.LocalRotation), 1.5f);
        Assert.True(Vector3.Transform(Vector3.UnitZ, turn).Y > 0.9f);
        Assert.True(scene.TimeUntil(() => !truck.Is_TyreRot, 10f) < 10f);
        var held = tyre.LocalRotation;
        scene.Seconds(1f);
        Assert.Equal(held, tyre.LocalRotation);
    }
}
