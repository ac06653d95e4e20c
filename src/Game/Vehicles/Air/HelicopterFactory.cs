/*
 * Assembles a helicopter on an existing object: the model comes first for its muzzles, rotors and
 * engine, then the HelicopterManager, which the wreck fire and the looks take as their airframe.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>A helicopter of a level file: its model, its flight with the level's values, and its looks.</summary>
public static class HelicopterFactory
{
    private static readonly Template CrashFire = AirEffects.CrashFire(1f);

    /// <summary>
    /// Made once and shared by all helicopters, so no value from a level's data reaches it.
    /// </summary>
    private static readonly Template Wreck = AirWrecks.BurningWreck("Helicopter", HelicopterModel.Hull, 1f,
        new Vector3(0f, 1.2f, -0.6f), new Vector3(0f, 0.3f, 2.2f));

    public static void Attach(SceneObject obj, HelicopterData data, LevelSite site)
    {
        var body = HelicopterModel.Build(obj);
        // Helicopter must be the object that carries the component: the flight moves the former,
        // while the crash puts its Rigidbody on the latter.
        var helicopter = obj.AddComponent(HoverArming.Arm(new HelicopterManager { Helicopter = obj }, data,
            body.Muzzle1, body.Muzzle2, CrashFire));
        obj.AddComponent(new WreckFire { Airframe = helicopter, BurningWreck = Wreck });
        AirLooks.Rotors(helicopter, 4.5f, body.MainRotor);
        AirLooks.Rotors(helicopter, 11f, body.TailRotor);
        AirLooks.Common(obj, helicopter, body.Engine, 1f, 0.35f);
    }
}
