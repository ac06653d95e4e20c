/*
 * Shoots at a drone and a helicopter in a live AirScene and checks the visible signs of damage.
 * Each test builds its own scene, fetches the aircraft from the first wave, lowers its health with
 * ApplyDamage and steps the clock so that the effects can follow. Smoke is measured in live
 * particles, spin in degrees turned per frame.
 */
using ZephMissions.Game.Vehicles.Air;
using ZephMissions.Platform.Rendering;
using static ZephMissions.Game.Tests.Vehicles.Air.AirYaml;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>What the player sees of an aircraft's state: smoke once it is hurt, rotors that stop once it is down.</summary>
public class AircraftLooksTests
{
    private static int Smoke(HoverAircraft aircraft) =>
        aircraft.SceneObject.GetComponentsInChildren<DamageSmoke>()
            .Sum(s => s.SceneObject.GetComponent<ParticleSystem>()!.ParticleCount);

    [Fact]
    public void A_helicopter_smokes_once_badly_hurt_and_not_before()
    {
        // Health goes from 100 to 80 with no particle allowed, then to 30, where more than 5 must
        // be alive after a second.
        using var scene = new AirScene(Field(Hover("helicopters", 0f, 10f, 40f)));
        var helicopter = scene.Get<HoverAircraft>();

        helicopter.ApplyDamage(20);
        scene.Seconds(1f);
        Assert.Equal(0, Smoke(helicopter));
        helicopter.ApplyDamage(50);
        scene.Seconds(1f);
        Assert.True(Smoke(helicopter) > 5);
    }

    [Fact]
    public void The_drones_props_spin_while_it_flies_and_wind_down_once_it_is_shot_down()
    {
        using var scene = new AirScene(Field(Hover("drones", 0f, 30f, 40f)));
        var drone = scene.Get<DroneManager>();
        var prop = drone.SceneObject.GetComponentInChildren<RotorSpin>()!.Transform;

        // Call it with short times only: the angle between two rotations cannot show whole turns.
        // The 0.02 s used below is 1.28 frames, which Seconds rounds to a single step.
        float Turned(float seconds)
        {
            var before = prop.LocalRotation;
            scene.Seconds(seconds);
            return ZephMissions.Platform.Scene.EulerMath.Angle(before, prop.LocalRotation);
        }

        float flying = Turned(0.02f);
        Assert.True(flying > 20f);
        drone.ApplyDamage(100);
        scene.Seconds(2.5f);
        Assert.True(Turned(0.02f) < flying / 5f);
    }
}
