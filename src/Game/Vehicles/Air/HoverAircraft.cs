using System.Numerics;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// The flight both the drone and the helicopter fly: after a start delay a swayed approach along a straight line
/// to the player, then a hover on an arch around the last approach point, facing the player and firing once a
/// second. Every step is a repeating timed call by name (<c>DroneFly</c>, <c>DroneFlywhenShoot</c>,
/// <c>DroneShooting</c>), so a crash ends the flight by cancelling them. What differs per kind (names of the
/// health and speed fields, the roll, the effects of a shot, the crash) lives in the two subclasses.
/// </summary>
public abstract partial class HoverAircraft : Component, IVehicleDamage, IAirframe
{
    /// <summary>Seconds between approach steps.</summary>
    public const float ApproachPeriod = 0.025f;

    /// <summary>Seconds between hover steps.</summary>
    public const float HoverPeriod = 0.1f;

    /// <summary>Share of <see cref="ShootHoverspeed"/> the hover angle turns per second: one 1/60 s frame's worth per step.</summary>
    public const float HoverTurnShare = Core.FramePace.Reference / HoverPeriod;

    // Game time of the last hover step (or of the attack's start, before the first).
    private double lastHoverStep;

    // Game time the next approach step is due: frames slower than the approach's period make up the steps missed.
    private double nextApproachStep;

    /// <summary>Seconds between shots, and from the attack's start to the first shot.</summary>
    public const float ShotPeriod = 1f;

    /// <summary>Length of the shot ray.</summary>
    public const float ShotRange = 100f;

    /// <summary>How much of a sway curve's value moves the aircraft, in metres per unit.</summary>
    public const float SwayScale = 5f;

    /// <summary>How far the sway curves are read on per approach step.</summary>
    public const float CurveStep = 0.001f;

    /// <summary>Entry 0 sways the approach along world X, entry 1 along world Y.</summary>
    public List<AnimationCurve> mAnimationCurves = [];

    /// <summary>The player (his collider object, tagged "Player"), found at start.</summary>
    public SceneObject? PlayerPos;

    /// <summary>Where the moved object stood at start: the approach line begins here.</summary>
    public Vector3 mvStartPos;

    /// <summary>The last approach position, sway included.</summary>
    public Vector3 mvTempPos;

    /// <summary>Centre of the hover arch.</summary>
    public Vector3 startPosition;

    /// <summary>The hover offset from <see cref="startPosition"/>; its Y stays 0.</summary>
    public Vector3 currentPosition;

    /// <summary>How far along the approach line, 0 … 1 (and a little above at the end).</summary>
    public float mfTime;

    /// <summary>Where the sway curves are read.</summary>
    public float mfCurvetime1;

    /// <summary>Half-width of the sideways scatter of the shot ray.</summary>
    public float Player_Offset;

    /// <summary>Angular speed of the hover, radians per second.</summary>
    public float ShootHoverspeed;

    /// <summary>The hover angle, radians.</summary>
    public float counter;

    /// <summary>Width of the hover arch along world X.</summary>
    public float SideHoverMovementOffset;

    /// <summary>Depth of the hover arch along world Z.</summary>
    public float ForwardHoverMovementOffset;

    /// <summary>Distance to the player at which the approach ends early.</summary>
    public float OffsetDistance;

    /// <summary>Distance to the player at the last approach step.</summary>
    public float Dist;

    /// <summary>The cosmetic bullet (it carries a <see cref="DroneBullet"/>).</summary>
    public Template? Bullet;

    public SceneObject? Bullet_Pos1;

    public SceneObject? Bullet_Pos2;

    public Template? Muzzle_Effect;

    /// <summary>Spawned on the aircraft when it goes down.</summary>
    public Template? CrashParticle;

    public SceneObject? CrashEffect;

    /// <summary>The last shot ray's hit.</summary>
    public RaycastHit hit;

    /// <summary>The object the flight moves.</summary>
    protected abstract SceneObject? Moved { get; }

    /// <summary>The kind's hit points (<c>DroneHealth</c>, <c>HelicopterHealth</c>).</summary>
    protected abstract float Health { get; set; }

    protected abstract float StartDelay { get; }

    /// <summary>Approach fraction added per step (<c>Dronespeed</c>, <c>Helicopterspeed</c>).</summary>
    protected abstract float Speed { get; }

    /// <summary>True until the attack has been started (<c>IsDroneShooting</c>, <c>IsHelicopterShooting</c>).</summary>
    protected abstract bool ShootingFlag { get; set; }

    /// <summary>What a hit on the player takes when the draw says it hurts.</summary>
    protected abstract int HitDamage { get; }

    public bool HasHealthLeft => Health > 0f;

    public bool IsDown { get; private set; }

    public event Action? Downed;

    /// <summary>Health as the aircraft started with it, for the damage smoke.</summary>
    public float StartingHealth { get; private set; }

    public float HealthFraction => StartingHealth > 0f ? Math.Clamp(Health / StartingHealth, 0f, 1f) : 0f;

    protected Vector3 PlayerPosition => PlayerPos?.Transform.Position ?? Vector3.Zero;

    protected override void Start()
    {
        StartingHealth = Health;
        PlayerPos = World.FindWithTag("Player");
        if (Moved is { } moved) mvStartPos = moved.Transform.Position;
        currentPosition = Vector3.Zero;
        counter = 0f;
        Starting();
        InvokeRepeating(DroneFly, StartDelay, ApproachPeriod);
        nextApproachStep = Clock.Time + StartDelay;
    }

    /// <summary>The kind's own start (the drone takes its parts and its scatter here).</summary>
    protected virtual void Starting()
    {
    }

    /// <summary>Takes the hit; at 0 or below the aircraft goes down at once.</summary>
    public void ApplyDamage(int DamageValue)
    {
        Health -= DamageValue;
        if (Health <= 0f) CrashLand();
    }

    /// <summary>Shot down: the flight ends, physics takes the wreck and the wave stops counting it.</summary>
    public void CrashLand()
    {
        if (IsDown) return;
        IsDown = true;
        Downed?.Invoke();
        CancelInvoke();
        if (CrashParticle is not null) CrashEffect = AttachEffect(CrashParticle);
        Crash();
    }

    /// <summary>What the kind's wreck does (the steps after the effect is attached).</summary>
    protected abstract void Crash();

    /// <summary>The crash effect made at the aircraft and carried along by it.</summary>
    protected SceneObject AttachEffect(Template effect) =>
        Instantiate(effect, Transform.Position, Quaternion.Identity, Transform);
}
