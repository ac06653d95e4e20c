using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>The player's grenade going off: soldiers, barrels, mines, the player himself and vehicles in range.</summary>
public sealed class GrenadeExposion : Component
{
    /// <summary>Seconds the spent grenade lingers after its blast.</summary>
    public const float RemoveAfter = 1f;

    public static GrenadeExposion? myScript { get; private set; }

    public float GrenadeExp_Radius;

    /// <summary>Force that throws bodies outward.</summary>
    public float GrenadeExp_Effect;

    /// <summary>Upward modifier of that force.</summary>
    public float GrenadeExp_Lift;

    /// <summary>No behaviour reads it.</summary>
    public float GrenadeExp_Delay;

    public Template? GrenadeExpParticle;

    /// <summary>The last measured distance to the player.</summary>
    public float DistanceFromPlayer;

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    public void Explosion_Call()
    {
        var centre = Transform.Position;
        var zone = new BlastZone(centre, GrenadeExp_Radius, GrenadeExp_Effect, GrenadeExp_Lift);
        if (Blast.Run(World, zone, BlastRules.Grenade) is { } distance) DistanceFromPlayer = distance;
        Detonation.Leave(World, GrenadeExpParticle, centre, Detonation.BlastEffectSeconds);
        if (GrenadeManager.myScript is { } thrower) thrower.Is_GrenadeReady = true;
        Detonation.HideModel(SceneObject);
        World.Destroy(SceneObject, RemoveAfter);
    }
}
