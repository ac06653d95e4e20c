using System.Numerics;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

/// <summary>Fires single shells and bullets by hand in a vehicle scene: from a muzzle point of one's choosing.</summary>
internal static class ProjectileRange
{
    public static readonly Template Boom = Template.Of("Boom", _ => { });

    /// <summary>A shell at <paramref name="at"/> that flies toward <paramref name="toward"/> (along its muzzle's −Z).</summary>
    public static PanzerBullet Shell(this VehicleScene scene, Vector3 at, Vector3 toward, float radius = 4f,
        float range = 80f, float speed = 20f, Transform? parent = null)
    {
        var muzzle = Muzzle(scene, at, at - toward, parent);
        var shell = scene.World.CreateObject("Shell", muzzle.Transform);
        shell.Transform.LocalRotation = PanzerManager.HalfTurn;
        return shell.AddComponent(new PanzerBullet
        {
            BulletSpeed = speed, BulletRange = range, Exp_Radius = radius, Explosion_Part = Boom,
        });
    }

    /// <summary>A truck bullet at <paramref name="at"/> that flies toward <paramref name="toward"/> (its muzzle's +Z).</summary>
    public static VehicleAmmoBullet Bullet(this VehicleScene scene, Vector3 at, Vector3 toward, float speed = 40f)
    {
        var muzzle = Muzzle(scene, at, toward - at, null);
        return scene.World.CreateObject("Bullet", muzzle.Transform)
            .AddComponent(new VehicleAmmoBullet { BulletSpeed = speed, BulletRange = 80f });
    }

    public static int Booms(this VehicleScene scene) =>
        scene.World.Objects.Count(o => o.Name == "Boom" && !o.IsDestroyed);

    private static SceneObject Muzzle(VehicleScene scene, Vector3 at, Vector3 facing, Transform? parent)
    {
        var muzzle = scene.World.CreateObject("Muzzle", parent);
        muzzle.Transform.Position = at;
        muzzle.Transform.Rotation = EulerMath.LookRotation(Vector3.Normalize(facing));
        return muzzle;
    }
}
