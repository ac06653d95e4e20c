using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// The tank's shell: it flies along the muzzle point's −Z and bursts on the first thing it touches, hurting the
/// player by his distance from the burst and setting off barrels and mines in its sphere.
/// </summary>
public sealed class PanzerBullet : VehicleProjectile
{
    /// <summary>Health lost per metre the player stands inside the blast radius.</summary>
    public const float DamagePerMetre = 20f;

    /// <summary>Impact effect, one for every collider in the blast.</summary>
    public Template? Explosion_Part;

    public float Exp_Radius;

    /// <summary>Last measured distance from the burst to the player.</summary>
    public float DistanceFromPlayer;

    private readonly List<Collider> caught = [];

    protected override Vector3 PathEnd => new(0f, 0f, -BulletRange);

    protected override void OnTouch(Collider other) => Burst();

    /// <summary>The burst at the shell's position; the shell is gone at the end of the frame.</summary>
    public void Burst()
    {
        var centre = Transform.Position;
        BKMusic.Play(SoundSynth.Explosion);
        PhysicsWorld.Of(World).OverlapSphere(centre, Exp_Radius, caught);
        foreach (var collider in caught.ToArray())
        {
            if (Explosion_Part is not null) Instantiate(Explosion_Part, centre, Quaternion.Identity);
            string tag = collider.SceneObject.Tag;
            if (tag.Contains("Barrel_Exp", StringComparison.Ordinal) || tag.Contains("LandMine_Exp", StringComparison.Ordinal))
                collider.SceneObject.GetComponentInParent<IShotExplosive>()?.Explosion_Call();
            if (tag == "Player")
            {
                DistanceFromPlayer = Vector3.Distance(centre, collider.Transform.Position);
                // His collider can reach into the sphere while the point he is measured by lies outside it:
                // beyond the radius the burst does nothing (it must never heal him).
                int damage = (int)((Exp_Radius - DistanceFromPlayer) * DamagePerMetre);
                if (damage > 0) PlayerManager.myScript?.PlayerDamage(damage, centre);
            }
        }

        World.Destroy(SceneObject);
    }
}
