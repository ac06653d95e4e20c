using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// A soldier's grenade or petrol bomb going off: it hurts the player and sets off barrels and mines, never soldiers
/// or vehicles, and makes its thrower ready for the same kind again.
/// </summary>
public sealed class Enemy_GranadeExplosion : Component
{
    public const float RemoveAfter = 0.2f;

    /// <summary>Seconds a petrol bomb's fire burns.</summary>
    public const float PetrolFireSeconds = 8f;

    private static readonly List<Enemy_GranadeExplosion> Made = [];

    public static Enemy_GranadeExplosion? myScript { get; private set; }

    /// <summary>The soldiers' grenades and petrol bombs of the level, in hand or thrown (the HUD warns of them).</summary>
    public static IReadOnlyList<Enemy_GranadeExplosion> All => Made;

    /// <summary>It has gone off; only its remains are left for a moment.</summary>
    public bool HasGoneOff { get; private set; }

    /// <summary>It has left the thrower's hand: flying or lying on the ground.</summary>
    public bool IsLoose => !HasGoneOff && SceneObject.GetComponentInParent<Enemy_GranedeManager>() is null;

    public float GrenadeExp_Radius;

    public float GrenadeExp_Effect;

    public float GrenadeExp_Lift;

    /// <summary>No behaviour reads it.</summary>
    public float GrenadeExp_Delay;

    public Template? GrenadeExpParticle;

    public Template? PetrolBombExpPartice;

    /// <summary>The throwing soldier's thrower and status, found while the projectile is still in his hand.</summary>
    public Enemy_GranedeManager? EnemyG_Script;

    public EnemyStatus? EnemyStatus_Script;

    public float DistanceFromPlayer;

    protected override void Awake()
    {
        myScript = this;
        FindThrower();
    }

    protected override void Start() => FindThrower();

    protected override void OnEnable() => Made.Add(this);

    protected override void OnDisable() => Made.Remove(this);

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    private void FindThrower()
    {
        EnemyG_Script ??= SceneObject.GetComponentInParent<Enemy_GranedeManager>();
        EnemyStatus_Script ??= SceneObject.GetComponentInParent<EnemyStatus>();
    }

    public void Explosion_Call()
    {
        HasGoneOff = true;
        var centre = Transform.Position;
        var zone = new BlastZone(centre, GrenadeExp_Radius, GrenadeExp_Effect, GrenadeExp_Lift);
        if (Blast.Run(World, zone, BlastRules.EnemyProjectile) is { } distance) DistanceFromPlayer = distance;
        if (EnemyStatus_Script is { With_Grenade: true })
        {
            Detonation.Leave(World, GrenadeExpParticle, centre, Detonation.BlastEffectSeconds);
            if (EnemyG_Script is { } thrower) thrower.Is_GrenadeReady = true;
        }
        else if (EnemyStatus_Script is { With_PetrolBomb: true })
        {
            Detonation.Leave(World, PetrolBombExpPartice, centre, PetrolFireSeconds);
            if (EnemyG_Script is { } thrower) thrower.Is_PetrolBombReady = true;
        }

        Detonation.HideModel(SceneObject);
        World.Destroy(SceneObject, RemoveAfter);
    }
}
