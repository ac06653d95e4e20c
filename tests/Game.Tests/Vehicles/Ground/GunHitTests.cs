/*
 * Fires the player's gun down a fixed line and moves the vehicle so that a chosen collider lies in
 * it. The tests compare the vehicle's health before and after a shot, with steps in between for
 * the shot to land. Hull and body shots take two portions of damage, turret and wheel shots one.
 */
using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Tests.Player.Weapons;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

/// <summary>The player's gun against real vehicle models: which collider the shot meets decides the damage.</summary>
public class GunHitTests
{
    private static SceneObject Tank(GunRange range, float sink, out PanzerManager tank)
    {
        // The range's shot runs along +Z at height 0: sinking the tank picks the collider it meets.
        var obj = range.World.CreateObject("Tank", new Vector3(0f, -sink, 12f));
        obj.Tag = TankModel.Tag;
        var body = TankModel.Build(obj);
        // The huge health keeps the tank alive through the whole series of shots, so each loss can
        // be read in full.
        tank = obj.AddComponent(new PanzerManager { Turret = body.Turret, Panzer_Health = 100000f });
        return obj;
    }

    [Theory]
    [InlineData(0.8f, new[] { 40, 50, 60 })]
    [InlineData(1.9f, new[] { 20, 30 })]
    public void A_shot_on_the_hull_counts_twice_and_one_on_the_turret_once(float sink, int[] perShot)
    {
        using var range = new GunRange(magazine: 100);
        Tank(range, sink, out var tank);
        var taken = new List<int>();
        // The final comparison wants exactly the listed values, so there must be enough shots for
        // each of them to turn up; the magazine of 100 outlasts the 24.
        for (int i = 0; i < 24; i++)
        {
            float before = tank.Panzer_Health;
            range.Pull();
            range.Host.Step(12);
            taken.Add((int)(before - tank.Panzer_Health));
        }

        Assert.Equal(perShot, taken.Distinct().Order());
    }

    [Fact]
    public void A_truck_shot_on_its_body_counts_twice_and_on_a_wheel_once()
    {
        using var range = new GunRange(magazine: 100);
        var obj = range.World.CreateObject("Truck", new Vector3(0f, -1.3f, 12f));
        obj.Tag = GunTruckModel.Tag;
        var body = GunTruckModel.Build(obj);
        var truck = obj.AddComponent(new VehicleAmmoManager { Gun = body.Gun, Vehicle_Health = 1000f });
        range.Pull();
        range.Host.Step(12);
        Assert.InRange(1000f - truck.Vehicle_Health, 40f, 60f);

        // Side on, with its front right wheel square in the line of fire.
        obj.Transform.Rotation = EulerMath.FromEuler(0f, 90f, 0f);
        // Turned side on, the truck's length runs along X. The shift of -2.05 brings the front
        // wheel to x 0, and lowering the truck by the wheel's radius brings the hub to the height
        // of the shot.
        obj.Transform.Position = new Vector3(-2.05f, -GunTruckModel.WheelRadius, 13.02f);
        range.Host.Step();
        float before = truck.Vehicle_Health;
        range.Pull();
        range.Host.Step(12);
        Assert.InRange(before - truck.Vehicle_Health, 20f, 30f);
    }
}
