using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// An explosive barrel (tagged "Barrel_Exp"): a shot or a blast in range sets it off at once. Once it has gone
/// off it is tagged "None", so neither a chain nor a gun can set it off again.
/// </summary>
public sealed class BarrelManager : Component, IShotExplosive
{
    public static BarrelManager? myScript { get; private set; }

    public float BarrelExp_Radius;

    public float BarrelExp_Effect;

    public float BarrelExp_Lift;

    public Template? BarrelExpParticle;

    /// <summary>No behaviour reads it.</summary>
    public float Barrel_Health;

    public float DistanceFromPlayer;

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    /// <summary>Development aid: T sets off every barrel at once.</summary>
    protected override void Update()
    {
        if (DevelopmentKeys.Pressed(World, Key.T)) Explosion_Call();
    }

    public void Explosion_Call()
    {
        SceneObject.Tag = "None";
        var centre = Transform.Position;
        var zone = new BlastZone(centre, BarrelExp_Radius, BarrelExp_Effect, BarrelExp_Lift);
        // Whenever the blast throws a body (the barrel's own among them) the barrel goes at the end of the frame.
        if (Blast.Run(World, zone, BlastRules.Barrel, () => World.Destroy(SceneObject)) is { } distance)
            DistanceFromPlayer = distance;
        Detonation.Leave(World, BarrelExpParticle, centre, Detonation.BlastEffectSeconds);
    }
}
