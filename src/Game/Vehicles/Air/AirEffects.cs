using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>The aircraft's templates for the eye: muzzle flashes, visible bullets and their sparks, crash fire.</summary>
public static class AirEffects
{
    public static readonly ColorF FlashColour = new(1f, 0.82f, 0.4f);
    public static readonly ColorF BulletColour = new(1f, 0.75f, 0.35f, 0.95f);

    /// <summary>Seconds a spark lasts.</summary>
    public const float SparkLifetime = 0.5f;

    public static readonly Template MuzzleFlash =
        EnemySounds.WithReport(MuzzleFlashes.For(new GunFlashLook(0.55f, FlashColour, 6)), EnemySounds.AircraftGun);

    /// <summary>Where an aircraft's bullet meets something: a spray of sparks and a puff of dust.</summary>
    public static readonly Template BulletSpark = Template.Of("Aircraft bullet spark", root =>
    {
        root.Expires(SparkLifetime);
        EffectParts.Burst(root, "Sparks", new BurstLook(7, 2f, 5f, 0.3f, 0.03f, FlashColour, FlashColour.WithAlpha(0f),
            Gravity: 1f, ConeAngle: 70f, Glow: true), Quaternion.Identity);
        EffectParts.Burst(root, "Dust", new BurstLook(2, 0.3f, 0.8f, 0.5f, 0.25f, AirPlumes.SmokeGrey,
            AirPlumes.SmokeGrey.WithAlpha(0f), ConeAngle: 60f, EndSize: 2f), Quaternion.Identity);
    });

    /// <summary>
    /// A visible bullet: a glowing streak along +Z on a small trigger that rides its own kinematic body, so its
    /// <see cref="DroneBullet"/> hears what it flies through.
    /// </summary>
    public static Template Bullet(float speed, float range, float lifetime) => Template.Of("DroneBullet", root =>
    {
        root.Layer = Layers.NameToLayer("Effects");
        EffectParts.Glowing(root, "Core", EffectMeshes.Streak, BulletColour, new Vector3(0.06f, 0.06f, 1.4f));
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new SphereCollider { Radius = 0.08f, IsTrigger = true });
        root.AddComponent(new DroneBullet
        {
            BulletSpeed = speed,
            BulletRange = range,
            Disable_Delay = lifetime,
            Explosion_Part = BulletSpark,
        });
    });

    /// <summary>
    /// What a downed aircraft carries as it falls: a flash of fire where it was hit, then flames and a column
    /// of black smoke left behind along its fall. <paramref name="scale"/> sizes it to the aircraft.
    /// </summary>
    public static Template CrashFire(float scale) => Template.Of("CrashParticle", root =>
    {
        root.Layer = Layers.NameToLayer("Effects");
        AirPlumes.Flare(root, scale);
        AirPlumes.Fire(root, scale);
    });
}
