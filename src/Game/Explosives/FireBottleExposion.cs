using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// The player's fire bottle bursting: it burns soldiers and sets off barrels and vehicles in range, but spares the
/// player and leaves mines alone. Its fire keeps burning on the ground for ten seconds.
/// </summary>
public sealed class FireBottleExposion : Component
{
    public const float RemoveAfter = 1f;

    /// <summary>Seconds the fire burns where the bottle burst.</summary>
    public const float FireSeconds = 10f;

    public static FireBottleExposion? myScript { get; private set; }

    public float FireBottleExp_Radius;

    public float FireBottleExp_Effect;

    public float FireBottleExp_Lift;

    /// <summary>No behaviour reads it.</summary>
    public float FireBottleExp_Delay;

    public Template? FireBottleExpParticle;

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    public void Explosion_Call()
    {
        var centre = Transform.Position;
        var zone = new BlastZone(centre, FireBottleExp_Radius, FireBottleExp_Effect, FireBottleExp_Lift);
        Blast.Run(World, zone, BlastRules.FireBottle);
        Detonation.Leave(World, FireBottleExpParticle, centre, FireSeconds);
        if (FireBottleManager.myScript is { } thrower) thrower.Is_FireBottleReady = true;
        Detonation.HideModel(SceneObject);
        World.Destroy(SceneObject, RemoveAfter);
    }
}
