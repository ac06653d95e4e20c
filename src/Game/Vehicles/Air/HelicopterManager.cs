using System.Numerics;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// The attack helicopter: faces the player all the way in, then hovers and fires its two guns (50 on half the
/// hits). Shot down, it is thrown sideways spinning about its tail and burns where it lands; it is removed 1 s
/// after its wreck first touches something.
/// </summary>
public sealed class HelicopterManager : HoverAircraft
{
    public const int HelicopterHitDamage = 50;

    /// <summary>Seconds from the wreck's contact to its removal.</summary>
    public const float WreckLifetime = 1f;

    /// <summary>The wreck turns about a point toward its tail (local +Z 3 m), so it spins down like a helicopter.</summary>
    public static readonly Vector3 WreckCentreOfMass = new(0f, 0f, 3f);

    public static readonly Vector3 WreckPush = new(-10f, 0f, 0f);

    public static readonly Vector3 WreckSpin = new(0.2f, 6.8f, 2f);

    /// <summary>The object the flight moves.</summary>
    public SceneObject? Helicopter;

    public float HelicopterHealth = 100f;

    public float HelicopterStartDelay = 1f;

    public float Helicopterspeed;

    public bool IsHelicopterShooting = true;

    protected override SceneObject? Moved => Helicopter;

    protected override float Health
    {
        get => HelicopterHealth;
        set => HelicopterHealth = value;
    }

    protected override float StartDelay => HelicopterStartDelay;

    protected override float Speed => Helicopterspeed;

    protected override bool ShootingFlag
    {
        get => IsHelicopterShooting;
        set => IsHelicopterShooting = value;
    }

    protected override int HitDamage => HelicopterHitDamage;

    protected override void Approaching(SceneObject moved) => moved.Transform.LookAt(PlayerPosition);

    /// <summary>Both guns flash and fire.</summary>
    protected override void ShotEffects()
    {
        Fire(Bullet_Pos1);
        Flash(Bullet_Pos1);
        Flash(Bullet_Pos2);
        Fire(Bullet_Pos2);
    }

    protected override void Crash()
    {
        var body = GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        body.CenterOfMass = WreckCentreOfMass;
        body.AddForce(WreckPush, ForceMode.Impulse);
        body.AddTorque(WreckSpin, ForceMode.Impulse);
        WaveExit.Leave(SceneObject);
        if (GetComponent<MapMarker>() is { } marker) marker.isActive = false;
    }

    /// <summary>
    /// The wreck touched something: it bursts into flame again and is removed a second later. Contacts before the
    /// shoot-down do nothing: a helicopter still flying is no wreck, and were it removed it would never leave
    /// its wave, which could then never be cleared.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsDown) return;
        if (CrashParticle is not null) AttachEffect(CrashParticle);
        Destroy(SceneObject, WreckLifetime);
    }
}
