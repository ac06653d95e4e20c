using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// Brings a soldier of a level file to life: its body, its navigation agent and its four components, with every
/// value the level gives it.
/// </summary>
public static class SoldierFactory
{
    /// <summary>Degrees a soldier turns per second while walking or running.</summary>
    public const float TurnSpeed = 360f;

    /// <summary>About one soldier in three, picked by where he stands, wears the light kit.</summary>
    private static bool LightKit(SoldierData data) =>
        Math.Abs((int)MathF.Round(data.Position.X * 7f + data.Position.Z * 13f)) % 3 == 1;

    public static void Attach(SceneObject soldier, SoldierData data, LevelSite site)
    {
        var body = SoldierModel.Build(soldier, SoldierLook.For(data.EnemyTypes), LightKit(data));
        soldier.AddComponent(new NavMeshAgent { AngularSpeed = TurnSpeed });
        soldier.AddComponent(LevelFieldCopy.Apply(data, new EnemyStatus { EnemyMeshs = body.Meshes, EnemyGun = body.Gun }));
        var shooting = soldier.AddComponent(LevelFieldCopy.Apply(data, new EnemyShooting
        {
            Bullet_Pos = body.Muzzle,
            Fire_Particle = SoldierEffects.MuzzleFlash,
            Tracer = SoldierEffects.Tracer,
        }));
        body.Poses.LastShot = () => shooting.LastShotTime;
        soldier.AddComponent(LevelFieldCopy.Apply(data, new EnemyPatrol
        {
            PatrolBetweenPoints = site.RoutePoints(data.PatrolBetweenPoints),
            CrouchPoints = site.CoverPoints(data.CrouchPoints),
        }));
        soldier.AddComponent(LevelFieldCopy.Apply(data, new Enemy_GranedeManager
        {
            GrenadePos = body.GrenadeHand,
            PetrolBombPos = body.GrenadeHand,
            GrenadeParent = body.GrenadeHand,
            PetrolBombParent = body.GrenadeHand,
        }));
    }
}
