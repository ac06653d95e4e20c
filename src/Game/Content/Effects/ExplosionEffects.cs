using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Effects.ExplosionEmitters;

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
    public static Template FireBottle { get; } = ExplosionFires.Fire("FireBottle", 4f, 10f);

    /// <summary>A soldier's petrol bomb: fire that burns eight seconds.</summary>
    public static Template PetrolBomb { get; } = ExplosionFires.Fire("PetrolBomb", 3.5f, 8f);

    private static readonly ColorF Sooty = new(0.7f, 0.2f, 0.04f, 0f);
    private static readonly ColorF Dust = new(0.62f, 0.57f, 0.5f, 0.5f);
    private static readonly Quaternion Up = Quaternion.Identity;

    /// <summary>An explosion of the look's size; <paramref name="removeAfter"/> is for effects nobody removes.</summary>
    public static Template Blast(BlastLook look, float removeAfter = 0f) => Template.Of(look.Name + "Explosion", root =>
    {
        root.Layer = Layers.NameToLayer("Effects");
        if (removeAfter > 0f) root.Expires(removeAfter);
        float s = look.Radius / 5f;
        // Effects are drawn far to near by where their systems sit: the fire sits a little above the smoke and dust
        // (nearer a player's eye, which is above the ground) so that it shows through them.
        SmokeColumn(root, s, seconds: 1.2f, rate: 5f, life: 2.6f);
        EffectParts.Burst(root, "Dust", new BurstLook(16, 3f * s, 7f * s, 1.1f, 0.8f * s, Dust, Dust.WithAlpha(0f),
            Gravity: 0.05f, ConeAngle: 86f, EndSize: 2.2f), Up).Drag = 3f;
        // The fireball: a rolling ball of orange flame around a white-hot core that is gone in a blink.
        var fire = root.CreateChild("Fire", new Vector3(0f, 0.45f * s, 0f));
        EffectParts.Burst(fire, "Fireball", new BurstLook(20, 1.5f * s, 7f * s, 0.85f, 1.1f * s, Orange, Sooty,
            Gravity: -0.3f, ConeAngle: 90f, EndSize: 2.5f), Up).Drag = 2.8f;
        var core = fire.CreateChild("Hot", new Vector3(0f, 0.2f, 0f));
        EffectParts.Burst(core, "Core", new BurstLook(12, 0.8f * s, 3.5f * s, 0.55f, 1.3f * s, Hot, Burnt,
            ConeAngle: 90f, EndSize: 1.6f), Up).Drag = 3f;
        EffectParts.Burst(core, "Glow", new BurstLook(8, 0.5f * s, 2f * s, 0.35f, 1.8f * s, Glare, Ember.WithAlpha(0f),
            ConeAngle: 90f, Glow: true, EndSize: 1.4f), Up).Drag = 3f;
        EffectParts.Burst(core, "Sparks", new BurstLook(30, 6f * s, 15f * s, 0.9f, 0.09f, Flame, Ember.WithAlpha(0f),
            Gravity: 1f, ConeAngle: 90f, Glow: true, EndSize: 0.4f), Up).Drag = 0.6f;
        var ring = EffectParts.Glowing(root, "ShockRing", ExplosionMeshes.Ring, Flame.WithAlpha(0.85f), new Vector3(look.Radius));
        ring.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        ring.AddComponent(new ExplosionBloom { FromScale = 0.15f, ToScale = 1.1f, Seconds = 0.35f, Sharpness = 3f });
        var flash = EffectParts.Glowing(root, "Flash", ExplosionMeshes.Ball, Flash, new Vector3(look.Radius * 0.42f));
        flash.Transform.LocalPosition = new Vector3(0f, 0.5f * s, 0f);
        flash.AddComponent(new ExplosionBloom { FromScale = 0.3f, ToScale = 1f, Seconds = 0.13f });

        root.AddComponent(new ExplosionDebris { Count = look.Debris, MinSpeed = 4f * s, MaxSpeed = 10f * s, Size = 0.13f * s });
        root.AddComponent(new ExplosionScorch { Radius = look.Radius * 0.32f, Reach = look.Radius * 0.5f });
        root.AddComponent(new ExplosionCues { Sound = look.Sound, Strength = look.Shake, FeltWithin = look.Radius * 7f });
    });
}
