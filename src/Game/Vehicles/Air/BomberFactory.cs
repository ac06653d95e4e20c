using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// A bomber of a level file: its model, its passes with the level's values (its target point a sibling object,
/// so that the two share a parent), its bombs with the level's blast values, and its looks.
/// </summary>
public static class BomberFactory
{
    private static readonly Template CrashFire = AirEffects.CrashFire(1.6f);

    private static readonly Template Blast = AirWrecks.BomberBlast(BomberModel.Airframe);

    public static void Attach(SceneObject obj, BomberData data, LevelSite site)
    {
        var body = BomberModel.Build(obj);
        var target = obj.World.CreateObject(obj.Name + " target", obj.Transform.Parent);
        target.Transform.LocalPosition = data.TargetPoint;
        var bomber = obj.AddComponent(LevelFieldCopy.Apply(data, new AircraftTest
        {
            TargetPoint = target,
            Bomb = ThrowableTemplates.AirBomb(data.BombExp_Radius, data.BombExp_Effect, data.Bomb_ExpLift, data.Disable_Delay),
            CrashParticle = CrashFire,
            ExplosionPrefab = Blast,
        }));
        body.Model.AddComponent(new FaceTravel { Airframe = bomber });
        AirLooks.Rotors(bomber, 6f, body.Props);
        AirLooks.Common(obj, bomber, body.Engine, 1.4f, 0.3f);
    }
}
