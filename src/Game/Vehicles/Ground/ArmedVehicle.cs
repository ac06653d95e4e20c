using System.Numerics;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// What the tank and the gun truck share: the drive to one stand point, the wait until the player has once come
/// within <see cref="Fire_Range"/>, the turning of the aiming part onto him step by step, the shot's gate, and
/// the damage that ends in the vehicle's destruction. The kinds differ in their aiming part, their shot and
/// their wreck.
/// </summary>
public abstract partial class ArmedVehicle : Component, IVehicleDamage
{
    /// <summary>Seconds between driving checks.</summary>
    public const float DriveCheckPeriod = 0.25f;

    /// <summary>Seconds between aim steps.</summary>
    public const float AimPeriod = 0.01f;

    /// <summary>Degrees per second the aiming part turns (its step is the remaining angle over this).</summary>
    public const float AimTurnRate = 10f;

    public SceneObject? Player;

    /// <summary>The projectile, cloned at each shot.</summary>
    public Template? Bullet;

    /// <summary>Stand points; only entry <see cref="DestPoint"/> is driven to.</summary>
    public SceneObject[] Patrol_Points = [];

    /// <summary>The muzzle point: shots and flashes are attached to it.</summary>
    public SceneObject? Bullet_Pos;

    public Template? Muzzle_Effect;

    /// <summary>Distance at which the vehicle starts to engage.</summary>
    public float Fire_Range;

    public int DestPoint;

    public NavMeshAgent? agent;

    /// <summary>Distance to the player, refreshed every frame.</summary>
    public float DistanceTo;

    /// <summary>Latched the first time the player is within range; never cleared.</summary>
    public bool Is_Aim;

    public Vector3 Shoot_Direction;

    public Quaternion AimDirection = Quaternion.Identity;

    public float ShootAngle;

    public float TimetoAim;

    public float donePercentage;

    /// <summary>Health when the vehicle set off (for its smoke and fire).</summary>
    public float StartingHealth { get; private set; }

    /// <summary>Game time of the latest shot (the gun's recoil kicks from it).</summary>
    public double LastShotTime { get; protected set; } = double.NegativeInfinity;

    /// <summary>Destroyed: what is left is a wreck.</summary>
    public bool IsWrecked { get; private set; }

    public bool HasHealthLeft => Health > 0f;

    /// <summary>Health over what it set off with, 0 once wrecked.</summary>
    public float HealthFraction => StartingHealth > 0f ? Math.Clamp(Health / StartingHealth, 0f, 1f) : 0f;

    protected abstract float Health { get; set; }

    protected abstract float DriveSpeed { get; }

    /// <summary>Called by shots and blasts while health is above 0; at 0 or below the vehicle is destroyed.</summary>
    public void ApplyDamage(int DamageValue)
    {
        Health -= DamageValue;
        if (Health <= 0f) BlastVehicle();
    }

    /// <summary>The destruction: the vehicle stops, becomes a wreck and leaves its wave.</summary>
    public void BlastVehicle()
    {
        // A wreck has already given up its physics bodies and its place in the wave.
        if (IsWrecked) return;
        IsWrecked = true;
        BKMusic.Play(SoundSynth.Explosion);
        Blast();
    }

    /// <summary>Every 0.25 s until the stand point is reached, then the aim step takes over.</summary>
    public abstract void GotoNextPoint();

    protected abstract void Blast();

    protected override void Start()
    {
        StartingHealth = Health;
        Player = World.FindWithTag("Player");
        agent = GetComponent<NavMeshAgent>();
        if (agent is not null)
        {
            agent.Speed = DriveSpeed;
            agent.AutoBraking = true;
            if (DestPoint < Patrol_Points.Length) agent.SetDestination(Patrol_Points[DestPoint].Transform.Position);
        }

        InvokeRepeating(GotoNextPoint, DriveCheckPeriod, DriveCheckPeriod);
    }

    protected override void Update()
    {
        if (Player is null) return;
        DistanceTo = Vector3.Distance(Transform.Position, Player.Transform.Position);
        if (DistanceTo <= Fire_Range) Is_Aim = true;
    }
}
