using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

public abstract partial class HoverAircraft
{
    private const string PlayerTag = "Player";

    /// <summary>
    /// One shot: a ray along the aircraft's nose from a point scattered sideways along world X. What it meets
    /// first stops it, so cover shields the player; trigger volumes are invisible and let it pass. A hit on the
    /// player hurts him on half the draws. The bullets and flashes are only for the eye.
    /// </summary>
    public void DroneShooting()
    {
        // Once the level is won or lost the guns fall silent (the aircraft still hovers).
        if (GameManager.LevelIsOver) return;
        var origin = Transform.Position + Vector3.UnitX * Random.Range(-Player_Offset, Player_Offset);
        if (!Physics.Raycast(World, origin, Transform.Forward, out hit, ShotRange,
                Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return;
        ShotEffects();
        if (hit.SceneObject.Tag == PlayerTag && PlayerManager.myScript is { PlayerHealth: > 0 } player)
            player.PlayerDamage(Random.Range(0, 2) * HitDamage, Transform.Position);
    }

    /// <summary>The kind's flashes and bullets of one shot.</summary>
    protected abstract void ShotEffects();

    /// <summary>A muzzle flash on the muzzle point, lined up with it.</summary>
    protected void Flash(SceneObject? muzzle)
    {
        if (Muzzle_Effect is null || muzzle is null) return;
        var flash = Instantiate(Muzzle_Effect, muzzle.Transform.Position, muzzle.Transform.Rotation, muzzle.Transform);
        flash.Transform.LocalPosition = Vector3.Zero;
        flash.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A bullet riding on the muzzle point; it keeps the rotation its template gives it.</summary>
    protected void Fire(SceneObject? muzzle)
    {
        if (Bullet is null || muzzle is null) return;
        var bullet = World.Instantiate(Bullet, muzzle.Transform);
        bullet.Transform.LocalPosition = Vector3.Zero;
    }
}
