/*
 * Turns one ray hit into damage and impact marks. ResolveHit reads the collider's tag and tries
 * the vehicle receivers first, then classifies the same tag for soldiers, explosives and plain
 * surfaces. The two stages are not exclusive: a "Panzer" tag classifies as SoftBody, so a tank
 * that has a receiver gets an iron mark from HitVehicle and a soft-body mark as well. Damage that
 * counts is reported through PlayerHooks, and ImpactClone keeps the latest mark except head blood.
 */
using System.Numerics;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Weapons;

public sealed partial class WeaponManger
{
    /// <summary>Entry of <see cref="Impacts_Blood"/> for head hits.</summary>
    public const int HeadBlood = 0;

    /// <summary>Entry of <see cref="Impacts_Blood"/> for body and limb hits.</summary>
    public const int BodyBlood = 5;

    /// <summary>Damages what the ray met, by the tag of its collider, and leaves the impact marks.</summary>
    private void ResolveHit(RaycastHit hit)
    {
        var obj = hit.SceneObject;
        string tag = obj.Tag;
        if (tag == GunDamage.Panzer || tag == GunDamage.GunTruck)
        {
            // The receiver on the collider itself and the one found from it upwards: a collider that carries the
            // vehicle's own receiver is hit twice.
            HitVehicle(obj.GetComponent<IVehicleDamage>(), GunDamage.Ground, hit);
            HitVehicle(obj.GetComponentInParent<IVehicleDamage>(), GunDamage.Ground, hit);
        }

        // Only a receiver on the collider itself counts here; parents are not searched. "Drone_01"
        // contains one of the words, so it is hit once, for 20 or 30, or for 50 or 80 with a
        // sniper rifle.
        foreach (var word in GunDamage.AirWords)
        {
            if (GunDamage.IsAir(tag, word)) HitVehicle(obj.GetComponent<IVehicleDamage>(), GunDamage.Air(Is_Sniper), hit);
        }

        var target = GunDamage.Classify(tag);
        // Null means the tag is no soldier part. Soldier hits return early, so they leave blood
        // and no surface mark.
        if (GunDamage.Soldier(target, Is_Sniper) is { } damage)
        {
            HitSoldier(obj, target, damage);
            PlaceBlood(target, hit);
            return;
        }

        switch (target)
        {
            case ShotTarget.Barrel or ShotTarget.LandMine:
                obj.GetComponentInParent<IShotExplosive>()?.Explosion_Call();
                break;
            case ShotTarget.Concrete:
                PlaceSurfaceImpact(Imapact_Concrete, hit);
                break;
            case ShotTarget.Iron:
                PlaceSurfaceImpact(Imapact_Iron, hit);
                break;
            default:
                PlaceSurfaceImpact(Imapact_SoftBody, hit);
                break;
        }
    }

    private void HitVehicle(IVehicleDamage? vehicle, DamagePair damage, RaycastHit hit)
    {
        if (vehicle is null) return;
        // Health is read again after the damage, so the report says whether this shot finished the
        // vehicle. A wreck takes no damage and sends no report, but still gets its mark.
        if (vehicle.HasHealthLeft)
        {
            vehicle.ApplyDamage(damage.Draw(Random));
            PlayerHooks.Of(World).LandShot(new ShotLanding(false, !vehicle.HasHealthLeft));
        }

        PlaceSurfaceImpact(Imapact_Iron, hit);
    }

    private void HitSoldier(SceneObject part, ShotTarget target, DamagePair damage)
    {
        if (part.GetComponentInParent<EnemyStatus>() is not { } soldier) return;
        // Taken before the damage, because IsDead may change with it: hits on a dead soldier still
        // reach ApplyDamage but are not reported.
        bool alive = !soldier.IsDead;
        soldier.ApplyDamage(damage.Draw(Random), target == ShotTarget.Head ? 1 : 0);
        if (alive) PlayerHooks.Of(World).LandShot(new ShotLanding(target == ShotTarget.Head, soldier.IsDead));
    }

    private void PlaceBlood(ShotTarget target, RaycastHit hit)
    {
        int turn = Random.Range(-90, 90);
        if (target == ShotTarget.Head)
        {
            if (BloodEffect(HeadBlood) is not { } head) return;
            var splash = Instantiate(head, hit.Point, FromUp(hit.Normal));
            splash.Transform.LocalRotation *= EulerMath.FromEuler(0f, turn, 0f);
            return;
        }

        if (BloodEffect(BodyBlood) is not { } body) return;
        float roll = target == ShotTarget.LeftLeg ? 90f : 0f;
        ImpactClone = Instantiate(body, hit.Point, EulerMath.FromEuler(0f, turn, roll));
    }

    /// <summary>
    /// An array too short for the index gives no effect instead of an exception; body blood needs
    /// at least six entries.
    /// </summary>
    private Template? BloodEffect(int index) => index < Impacts_Blood.Length ? Impacts_Blood[index] : null;

    /// <summary>A mark on a surface: facing out of it, spun at random, and stuck to what was hit.</summary>
    private void PlaceSurfaceImpact(Template? effect, RaycastHit hit)
    {
        if (effect is null) return;
        var impact = Instantiate(effect, hit.Point, FromUp(hit.Normal));
        impact.Transform.Rotate(new Vector3(90f, Random.Range(-90, 90), 0f));
        impact.Transform.SetParent(hit.Transform);
        ImpactClone = impact;
    }

    /// <summary>The rotation that turns the up axis onto <paramref name="normal"/>.</summary>
    internal static Quaternion FromUp(Vector3 normal)
    {
        // A zero normal cannot be normalised, so it counts as straight up.
        var n = normal.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(normal);
        float dot = Vector3.Dot(Vector3.UnitY, n);
        // Near-parallel vectors have a cross product close to zero, which gives no usable axis, so
        // both ends are handled apart. For normal (1, 0, 0) the dot is 0 and the axis (0, 0, -1),
        // a 90 degree turn.
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
