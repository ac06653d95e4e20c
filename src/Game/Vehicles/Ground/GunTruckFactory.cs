/*
 * Assembles a gun truck in one pass: the model is built first, its parts and the level's route
 * fill a VehicleAmmoManager, and ArmedVehicleAssembly joins that to the handling figures shared by
 * all trucks.
 */
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>Brings a gun truck of a level file to life: its model, its drive, its gun and bullets, its radar marker.</summary>
public static class GunTruckFactory
{
    /// <summary>
    /// Degrees per second the truck turns while driving.
    /// </summary>
    public const float TurnSpeed = 90f;

    public const float Acceleration = 4f;

    /// <summary>
    /// One template serves every truck, since the blast size does not depend on level data.
    /// </summary>
    private static readonly Template Wreckage = VehicleEffects.Blast(1f);

    private static readonly VehicleHandling Handling = new(TurnSpeed, Acceleration, Kick: 0.08f,
        KickReturnSeconds: 0.15f, RadarSprites.GunTruck);

    public static VehicleAmmoManager Attach(SceneObject obj, GunTruckData data, LevelSite site)
    {
        var body = GunTruckModel.Build(obj);
        return ArmedVehicleAssembly.Attach(obj, data, new VehicleAmmoManager
        {
            Gun = body.Gun,
            GunParent = body.GunParent,
            Bullet_Pos = body.Muzzle,
            Bullet = Bullet(data),
            Muzzle_Effect = VehicleEffects.TruckMuzzleFlash,
            VehicleBlast_Particle = Wreckage,
            VehicleTyres = body.Tyres,
            Patrol_Points = site.RoutePoints(data.Patrol_Points),
        }, Handling, body.Gun, body.Engine, body.Paint);
    }

    /// <summary>
    /// Made anew for each truck, because speed and range come from that truck's own data.
    /// </summary>
    private static Template Bullet(GunTruckData data) => Template.Of("TruckBullet", root =>
    {
        VehicleEffects.DressBullet(root);
        // Range over speed gives the flight time: 100 at speed 50 reaches the path's end in 2
        // seconds.
        root.AddComponent(new VehicleAmmoBullet { BulletSpeed = data.BulletSpeed, BulletRange = data.BulletRange });
    });
}
