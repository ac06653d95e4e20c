using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>How a kind of armed vehicle turns and speeds up, how its gun kicks back, and its radar marker.</summary>
public readonly record struct VehicleHandling(float TurnSpeed, float Acceleration, float Kick, float KickReturnSeconds,
    Sprite Marker);

/// <summary>What every armed vehicle of a level file is given around its own model and gun, in one order.</summary>
internal static class ArmedVehicleAssembly
{
    /// <summary>
    /// The drive first (the vehicle finds it when it wakes), then <paramref name="vehicle"/> with the level's
    /// values, the recoil of <paramref name="recoiling"/>, and the damage looks, radar marker and engine sound.
    /// </summary>
    public static T Attach<T>(SceneObject obj, object data, T vehicle, VehicleHandling handling, SceneObject recoiling,
        SceneObject engine, Material paint) where T : ArmedVehicle
    {
        obj.AddComponent(new NavMeshAgent { AngularSpeed = handling.TurnSpeed, Acceleration = handling.Acceleration });
        var attached = obj.AddComponent(LevelFieldCopy.Apply(data, vehicle));
        recoiling.AddComponent(new GunRecoil
        {
            Vehicle = attached, Kick = handling.Kick, ReturnSeconds = handling.KickReturnSeconds,
        });
        VehicleEffects.Finish(attached, engine, paint, handling.Marker);
        return attached;
    }
}
