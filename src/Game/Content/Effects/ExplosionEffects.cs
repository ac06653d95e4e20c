using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>How big and loud one kind of blast looks: its reach, its sound and how hard it shakes the view.</summary>
public sealed record BlastLook(string Name, float Radius, string Sound, float Shake, int Debris);

/// <summary>
/// The blasts' effect objects. An explosion is a white-hot flash, a rolling fireball, a shock ring along the
/// ground, sparks, chunks of debris, a column of smoke that lingers and a scorch mark left behind; a bottle of fuel
/// bursts into a pool of fire that burns for its whole time. The explosives remove them after their set time.
/// </summary>
public static class ExplosionEffects
{
    public static readonly BlastLook GrenadeLook = new("Grenade", 5f, ExplosionSounds.Grenade, 0.8f, 7);
    public static readonly BlastLook BarrelLook = new("Barrel", 5.5f, ExplosionSounds.Barrel, 1f, 10);
    public static readonly BlastLook LandMineLook = new("LandMine", 4.5f, ExplosionSounds.LandMine, 0.85f, 8);
    public static readonly BlastLook AirBombLook = new("AirBomb", 7f, ExplosionSounds.AirBomb, 1f, 12);

    public static Template Grenade { get; } = Blast(GrenadeLook);

    public static Template Barrel { get; } = Blast(BarrelLook);

    public static Template LandMine { get; } = Blast(LandMineLook);

    /// <summary>The bomb's explosion, turned to the ground it hit; it removes itself.</summary>
    public static Template AirBomb { get; } = Blast(AirBombLook, removeAfter: 6f);

    /// <summary>The player's fire bottle: fire that burns ten seconds.</summary>
    public static Template FireBottle { get; } = Fire("FireBottle", 4f, 10f);

    /// <summary>A soldier's petrol bomb: fire that burns eight seconds.</summary>
    public static Template PetrolBomb { get; } = Fire("PetrolBomb", 3.5f, 8f);

    private static readonly ColorF Hot = new(1f, 0.95f, 0.75f);
    private static readonly ColorF Flame = new(1f, 0.62f, 0.18f);
    private static readonly ColorF Ember = new(1f, 0.4f, 0.08f);
    private static readonly ColorF DeepRed = new(0.55f, 0.08f, 0.02f, 0f);
    private static readonly ColorF Smoke = new(0.2f, 0.19f, 0.18f, 0.55f);
    private static readonly ColorF LightSmoke = new(0.45f, 0.43f, 0.41f, 0.4f);
    private static readonly Quaternion Up = Quaternion.Identity;

    /// <summary>An explosion of the look's size; <paramref name="removeAfter"/> is for effects nobody removes.</summary>
    public static Template Blast(BlastLook look, float removeAfter = 0f) => Template.Of(look.Name + "Explosion", root =>
    {
        root.Layer = Layers.NameToLayer("Effects");
        if (removeAfter > 0f) root.Expires(removeAfter);
        float s = look.Radius / 5f;
        var flash = EffectParts.Glowing(root, "Flash", ExplosionMeshes.Ball, Hot, new Vector3(look.Radius * 0.55f));
        flash.Transform.LocalPosition = new Vector3(0f, 0.4f * s, 0f);
        flash.AddComponent(new ExplosionBloom { FromScale = 0.25f, ToScale = 1f, Seconds = 0.16f });
        var ring = EffectParts.Glowing(root, "ShockRing", ExplosionMeshes.Ring, Flame.WithAlpha(0.8f), new Vector3(look.Radius));
        ring.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        ring.AddComponent(new ExplosionBloom { FromScale = 0.15f, ToScale = 1.15f, Seconds = 0.4f, Sharpness = 3f });

        EffectParts.Burst(root, "Fireball", new BurstLook(26, 1.5f * s, 5.5f * s, 0.7f, 1.1f * s, Hot, DeepRed,
            Gravity: -0.15f, ConeAngle: 90f, Glow: true, EndSize: 2.4f), Up).Drag = 2.5f;
        EffectParts.Burst(root, "Sparks", new BurstLook(34, 6f * s, 15f * s, 0.9f, 0.05f, Flame, Ember.WithAlpha(0f),
            Gravity: 1f, ConeAngle: 90f, Glow: true, EndSize: 0.4f), Up).Drag = 0.6f;
        EffectParts.Burst(root, "Dust", new BurstLook(14, 2f * s, 6f * s, 1.2f, 0.7f * s, LightSmoke,
            LightSmoke.WithAlpha(0f), Gravity: 0.1f, ConeAngle: 88f, EndSize: 3f), Up).Drag = 3f;
        SmokeColumn(root, s, seconds: 1.4f, rate: 9f, life: 3.2f);

        root.AddComponent(new ExplosionDebris { Count = look.Debris, MinSpeed = 4f * s, MaxSpeed = 10f * s, Size = 0.13f * s });
        root.AddComponent(new ExplosionScorch { Radius = look.Radius * 0.32f, Reach = look.Radius * 0.5f });
        root.AddComponent(new ExplosionCues { Sound = look.Sound, Strength = look.Shake, FeltWithin = look.Radius * 7f });
    });

    /// <summary>A pool of burning fuel of <paramref name="radius"/> that burns <paramref name="seconds"/>.</summary>
    public static Template Fire(string name, float radius, float seconds) => Template.Of(name + "Fire", root =>
    {
        root.Layer = Layers.NameToLayer("Effects");
        float s = radius / 4f;
        var flash = EffectParts.Glowing(root, "Flash", ExplosionMeshes.Ball, Flame, new Vector3(radius * 0.45f, radius * 0.3f, radius * 0.45f));
        flash.AddComponent(new ExplosionBloom { FromScale = 0.2f, ToScale = 1f, Seconds = 0.3f });
        EffectParts.Burst(root, "Splash", new BurstLook(30, 2f * s, 6f * s, 0.6f, 0.45f * s, Hot, DeepRed,
            Gravity: 0.5f, ConeAngle: 80f, Glow: true, EndSize: 1.8f), Up).Drag = 1.5f;

        var glow = EffectParts.Glowing(root, "GroundGlow", ExplosionMeshes.Disc, Ember.WithAlpha(0.55f),
            new Vector3(radius * 0.75f, 1f, radius * 0.75f));
        glow.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        glow.AddComponent(new ExplosionFlicker { Seconds = seconds });

        var flames = Emitter(root, "Flames", seconds - 0.6f, rate: 55f * s * s, radius * 0.55f, 5f);
        flames.SetStartSpeed(0.8f, 2.2f);
        flames.SetStartLifetime(0.45f, 0.85f);
        flames.SetStartSize(0.35f * s, 0.7f * s);
        flames.ColorOverLifetime = (Hot, DeepRed);
        flames.EndSizeFactor = 0.35f;
        flames.GravityModifier = -0.12f;
        flames.Blend = ParticleBlend.Additive;

        var embers = Emitter(root, "Embers", seconds - 1f, rate: 14f, radius * 0.5f, 20f);
        embers.SetStartSpeed(1.5f, 3.5f);
        embers.SetStartLifetime(0.8f, 1.6f);
        embers.SetStartSize(0.03f, 0.06f);
        embers.ColorOverLifetime = (Flame, Ember.WithAlpha(0f));
        embers.GravityModifier = -0.05f;
        embers.Blend = ParticleBlend.Additive;

        SmokeColumn(root, s, seconds - 0.5f, rate: 7f, life: 3.5f);
        root.AddComponent(new ExplosionScorch { Radius = radius * 0.55f, Reach = radius * 0.5f, Lifetime = seconds + 20f });
        root.AddComponent(new ExplosionCues { Sound = ExplosionSounds.Fire, Strength = 0.35f, ShakeSeconds = 0.25f,
            FeltWithin = radius * 5f });
    });

    /// <summary>Dark smoke rising and spreading for <paramref name="seconds"/>.</summary>
    private static void SmokeColumn(SceneObject root, float s, float seconds, float rate, float life)
    {
        var smoke = Emitter(root, "Smoke", seconds, rate, 0.6f * s, 18f);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.5f * s, 0f);
        smoke.SetStartSpeed(0.6f, 1.6f);
        smoke.SetStartLifetime(life * 0.7f, life);
        smoke.SetStartSize(0.8f * s, 1.3f * s);
        smoke.ColorOverLifetime = (Smoke, Smoke.WithAlpha(0f));
        smoke.EndSizeFactor = 3f;
        smoke.GravityModifier = -0.04f;
        smoke.Drag = 0.4f;
        smoke.Bursts.Add(new ParticleBurst(0f, 6));
    }

    /// <summary>A system that emits steadily for <paramref name="seconds"/> from a disc of <paramref name="radius"/>.</summary>
    private static ParticleSystem Emitter(SceneObject root, string name, float seconds, float rate, float radius, float angle)
    {
        var obj = root.CreateChild(name);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = MathF.Max(0.1f, seconds);
        ps.EmissionRate = rate;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = radius;
        ps.ShapeAngle = angle;
        ps.StartColor = ColorF.White;
        ps.MaxParticles = Math.Max(16, (int)(rate * 4f));
        return ps;
    }
}
