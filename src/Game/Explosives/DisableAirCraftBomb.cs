using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// A bomb dropped by a bomber: it falls under gravity and goes off on the first thing it touches, hurting the
/// player and soldiers and setting off barrels and mines.
/// </summary>
public sealed class DisableAirCraftBomb : Component
{
    /// <summary>The explosion made where the bomb touched, its up axis along the contact normal.</summary>
    public Template? ExplosionPrefab;

    /// <summary>No behaviour reads it.</summary>
    public float Disable_Delay;

    public float DistanceFromPlayer;

    public float BombExp_Radius;

    public float BombExp_Effect;

    public float Bomb_ExpLift;

    private bool exploded;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (exploded) return;
        exploded = true;
        if (ExplosionPrefab is { } prefab)
            Instantiate(prefab, collision.Point, WeaponManger.FromUp(collision.Normal));
        World.Destroy(SceneObject);
        SceneObject.Tag = "None";
        var zone = new BlastZone(Transform.Position, BombExp_Radius, BombExp_Effect, Bomb_ExpLift);
        if (Blast.Run(World, zone, BlastRules.AirBomb, () => World.Destroy(SceneObject)) is { } distance)
            DistanceFromPlayer = distance;
        World.Destroy(SceneObject);
    }
}
