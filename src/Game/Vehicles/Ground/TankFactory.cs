using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>Brings a tank of a level file to life: its model, its drive, its gun and shell, its radar marker.</summary>
public static class TankFactory
{
    /// <summary>Degrees per second a tank turns on its tracks.</summary>
    public const float TurnSpeed = 60f;

    public const float Acceleration = 2.5f;

    private static readonly Template Wreckage = VehicleEffects.Blast(1.4f);

    private static readonly VehicleHandling Handling = new(TurnSpeed, Acceleration, Kick: 0.45f,
        KickReturnSeconds: 0.6f, RadarSprites.Tank);

    public static PanzerManager Attach(SceneObject obj, TankData data, LevelSite site)
    {
        var body = TankModel.Build(obj);
        foreach (var track in new[] { body.LeftTrack, body.RightTrack })
            track.AddComponent(new MoveTrackTest { trackTexturs = TankTracks.Textures });
        return ArmedVehicleAssembly.Attach(obj, data, new PanzerManager
        {
            Turret = body.Turret,
            Bullet_Pos = body.Muzzle,
            Bullet = Shell(data),
            Muzzle_Effect = VehicleEffects.TankMuzzleFlash,
            PanzerBlast_Particle = Wreckage,
            Patrol_Points = site.RoutePoints(data.Patrol_Points),
        }, Handling, body.Barrel, body.Engine, body.Paint);
    }

    /// <summary>This tank's shell: its speed, path and blast radius are the tank's own.</summary>
    private static Template Shell(TankData data) => Template.Of("TankShell", root =>
    {
        VehicleEffects.DressShell(root);
        root.AddComponent(new PanzerBullet
        {
            BulletSpeed = data.BulletSpeed,
            BulletRange = data.BulletRange,
            Exp_Radius = data.Exp_Radius,
            Explosion_Part = VehicleEffects.ShellBurst,
        });
    });
}
