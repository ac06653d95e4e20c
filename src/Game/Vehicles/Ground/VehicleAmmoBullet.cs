using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Physics;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// The gun truck's bullet: it flies along the muzzle point's +Z and is spent on the first thing it touches. Only
/// a direct hit hurts the player, and then by 0 or 1; a barrel or mine it touches goes off.
/// </summary>
public sealed class VehicleAmmoBullet : VehicleProjectile
{
    protected override Vector3 PathEnd => new(0f, 0f, BulletRange);

    protected override void OnTouch(Collider other)
    {
        World.Destroy(SceneObject);
        string tag = other.SceneObject.Tag;
        if (tag.Contains("Barrel_Exp", StringComparison.Ordinal) || tag.Contains("LandMine_Exp", StringComparison.Ordinal))
            other.SceneObject.GetComponentInParent<IShotExplosive>()?.Explosion_Call();
        if (tag == "Player" && PlayerManager.myScript is { PlayerHealth: > 0 } player)
            player.PlayerDamage(Random.Range(0, 2), Transform.Position);
    }
}
