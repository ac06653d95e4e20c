using System.Numerics;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Explosives;

internal static class BlastStandIns
{
    /// <summary>
    /// A soldier's status with <paramref name="parts"/> small body-part colliders around <paramref name="at"/> and
    /// one more well out of the way; tough enough to live through any test blast.
    /// </summary>
    public static EnemyStatus Dummy(World world, Vector3 at, int parts)
    {
        var obj = world.CreateObject("Dummy", at);
        var status = obj.AddComponent(new EnemyStatus { MaxHealth = 5000f, CurrentEnemyState = EnemyStatus.EnemyState.Idle });
        string[] tags = ["Enemy_Head", "Enemy_Spine", "Enemy_Hip", "Enemy_LeftArm", "Enemy_RightLeg"];
        for (int i = 0; i < parts; i++) Part(obj, tags[i % tags.Length], new Vector3(0f, 0.3f + 0.3f * i, 0f));
        Part(obj, "Enemy_LeftLeg", new Vector3(0f, 0f, 40f));
        return status;
    }

    private static void Part(SceneObject soldier, string tag, Vector3 local)
    {
        var part = soldier.CreateChild(tag, local);
        part.Tag = tag;
        part.AddComponent(new SphereCollider { Radius = 0.12f });
    }

    /// <summary>
    /// A tank ("Panzer") or gun truck ("GunTruck_Ammo") with 100 health, its tagged collider on its own object or
    /// on a child; it stands still (no stand points).
    /// </summary>
    public static ArmedVehicle Vehicle(World world, Vector3 at, string tag, bool colliderOnChild)
    {
        var obj = world.CreateObject("Vehicle", at);
        ArmedVehicle vehicle = tag == "Panzer"
            ? obj.AddComponent(new PanzerManager { Panzer_Health = 100f })
            : obj.AddComponent(new VehicleAmmoManager { Vehicle_Health = 100f });
        var holder = colliderOnChild ? obj.CreateChild("Hull") : obj;
        holder.Tag = tag;
        holder.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.5f, 3f), Center = new Vector3(0f, 0.75f, 0f) });
        return vehicle;
    }

    /// <summary>What is left of a vehicle's health.</summary>
    public static float HealthOf(ArmedVehicle vehicle) => vehicle switch
    {
        PanzerManager tank => tank.Panzer_Health,
        VehicleAmmoManager truck => truck.Vehicle_Health,
        _ => float.NaN,
    };
}
