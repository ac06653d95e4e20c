using System.Numerics;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// A land mine (tagged "LandMine_Exp", on a physics body): stepping on it, a shot or a blast makes it hop, and
/// half a second later it goes off where it has hopped to.
/// </summary>
public sealed class LandMineManager : Component, IShotExplosive
{
    /// <summary>Seconds from the hop to the blast.</summary>
    public const float HopSeconds = 0.5f;

    /// <summary>The hop: an upward impulse and a spin about the world x axis.</summary>
    public const float HopImpulse = 5f;

    /// <summary>Development aid: L flings every mine this hard and sets it off a second later.</summary>
    public const float DevFlingImpulse = 10f;

    /// <summary>
    /// Fastest spin a hop gives, radians per second: physics engines cap a body's spin about there, and the mine is
    /// small and light enough that the hop's angular impulse would otherwise send it whirling off the ground.
    /// </summary>
    public const float MaxSpin = 7f;

    public static LandMineManager? myScript { get; private set; }

    public float LandMineExp_Radius;

    public float LandMineExp_Effect;

    public float LandMineExp_Lift;

    public Template? LandMineExpParticle;

    /// <summary>No behaviour reads it.</summary>
    public float LandMine_Health;

    public float DistanceFromPlayer;

    private Rigidbody? Body => GetComponent<Rigidbody>();

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    /// <summary>Development aid: L flings every mine up and sets it off a second later.</summary>
    protected override void Update()
    {
        if (!DevelopmentKeys.Pressed(World, Key.L)) return;
        Fling(DevFlingImpulse);
        Invoke(Explosion_Call, 1f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.CompareTag("Player")) Explosion_Call();
    }

    /// <summary>Hops and goes off half a second later.</summary>
    public void Explosion_Call()
    {
        Fling(HopImpulse);
        Invoke(ExlosionActivate, HopSeconds);
    }

    public void ExlosionActivate()
    {
        SceneObject.Tag = "None";
        var centre = Transform.Position;
        var zone = new BlastZone(centre, LandMineExp_Radius, LandMineExp_Effect, LandMineExp_Lift);
        if (Blast.Run(World, zone, BlastRules.LandMine, () => World.Destroy(SceneObject)) is { } distance)
            DistanceFromPlayer = distance;
        Detonation.Leave(World, LandMineExpParticle, centre, Detonation.BlastEffectSeconds);
    }

    private void Fling(float impulse)
    {
        if (Body is not { } body) return;
        body.AddForce(Vector3.UnitY * impulse, ForceMode.Impulse);
        body.AddTorque(Vector3.UnitX * impulse, ForceMode.Impulse);
        var spin = body.AngularVelocity;
        if (spin.Length() > MaxSpin) body.AngularVelocity = Vector3.Normalize(spin) * MaxSpin;
    }
}
