/*
 * Builds the model first, because its muzzles, colliders, props and light feed the later steps,
 * then hands the one DroneManager to each of them as the airframe they belong to.
 */
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>A drone of a level file: its model, its flight with the level's values, and its looks.</summary>
public static class DroneFactory
{
    private static readonly Template CrashFire = AirEffects.CrashFire(0.35f);

    public static void Attach(SceneObject obj, DroneData data, LevelSite site)
    {
        var body = DroneModel.Build(obj);
        // The flight moves obj itself, and at start DroneManager picks its breakaway parts from
        // obj's children by position (1, 2 and 10), so their order matters.
        var drone = obj.AddComponent(HoverArming.Arm(new DroneManager { Drone = obj }, data, body.Muzzle1, body.Muzzle2,
            CrashFire));
        obj.AddComponent(new WreckShape { Airframe = drone, FlightColliders = body.FlightColliders, WreckColliders = body.WreckColliders });
        AirLooks.Rotors(drone, 9f, body.Props);
        body.Light.AddComponent(new BlinkLight { Airframe = drone });
        AirLooks.Common(obj, drone, body.Engine, 0.3f, 0.2f);
    }
}
