using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>Kicks its object back along its own −Z at each shot and eases it home again.</summary>
public sealed class GunRecoil : Component
{
    /// <summary>Seconds the kick takes to reach its full travel.</summary>
    public const float KickSeconds = 0.04f;

    public ArmedVehicle? Vehicle;

    /// <summary>Metres the gun travels back.</summary>
    public float Kick = 0.4f;

    /// <summary>Seconds it takes to run out again.</summary>
    public float ReturnSeconds = 0.5f;

    private Vector3 rest;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        if (Vehicle is null) return;
        float age = (float)(Clock.Time - Vehicle.LastShotTime);
        float back = age < KickSeconds
            ? age / KickSeconds
            : 1f - Math.Clamp((age - KickSeconds) / ReturnSeconds, 0f, 1f);
        back = age >= 0f ? back : 0f;
        // Eased out, so the gun settles softly into its rest.
        float eased = back * back * (3f - 2f * back);
        Transform.LocalPosition = rest - Vector3.UnitZ * (Kick * eased);
    }
}
