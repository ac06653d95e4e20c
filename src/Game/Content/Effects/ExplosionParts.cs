using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// A glowing shape that swells from one size to another while it fades out: the fireball's flash, the shock ring
/// racing along the ground. Its material is its own, so the fade touches nothing else.
/// </summary>
public sealed class ExplosionBloom : Component
{
    public float FromScale = 0.2f;

    public float ToScale = 1f;

    /// <summary>Seconds from full brightness to nothing.</summary>
    public float Seconds = 0.2f;

    /// <summary>Makes the swell fast at first and slow at the end (1 is even).</summary>
    public float Sharpness = 2.5f;

    private Material? material;
    private ColorF colour;
    private Vector3 shape;
    private float age;

    protected override void Awake() => shape = Transform.LocalScale;

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is not { Material: { } shared } renderer) return;
        material = shared.Clone();
        colour = material.Color;
        renderer.Material = material;
        Apply(0f);
    }

    protected override void Update()
    {
        age += Clock.DeltaTime;
        float t = Seconds <= 0f ? 1f : Math.Clamp(age / Seconds, 0f, 1f);
        Apply(t);
        if (t >= 1f) SceneObject.SetActive(false);
    }

    private void Apply(float t)
    {
        float eased = 1f - MathF.Pow(1f - t, Sharpness);
        Transform.LocalScale = shape * (FromScale + (ToScale - FromScale) * eased);
        if (material is null) return;
        float fade = 1f - t;
        material.Color = colour.WithAlpha(colour.A * fade);
        material.Emission = Glow.Scaled(colour, fade);
    }
}

/// <summary>A flame glow on the ground that flickers while the fire burns and dies away in its last second.</summary>
public sealed class ExplosionFlicker : Component
{
    /// <summary>Seconds the fire burns.</summary>
    public float Seconds = 8f;

    private Material? material;
    private ColorF colour;
    private Vector3 size;
    private float age;

    protected override void Start()
    {
        size = Transform.LocalScale;
        if (GetComponent<MeshRenderer>() is not { Material: { } shared } renderer) return;
        material = shared.Clone();
        colour = material.Color;
        renderer.Material = material;
    }

    protected override void Update()
    {
        age += Clock.DeltaTime;
        float life = Math.Clamp(Seconds - age, 0f, 1f) * Math.Clamp(age / 0.25f, 0f, 1f);
        // Two slow waves and a little noise: fire never pulses evenly.
        float wave = 0.75f + 0.15f * MathF.Sin(age * 11f) + 0.1f * MathF.Sin(age * 23f + 1.3f) + Random.Range(-0.05f, 0.05f);
        float glow = Math.Clamp(wave, 0f, 1f) * life;
        Transform.LocalScale = size * (0.92f + 0.08f * wave);
        if (material is null) return;
        material.Color = colour.WithAlpha(colour.A * glow);
        material.Emission = Glow.Scaled(colour, glow);
    }
}

/// <summary>Fades its object's material out over the last seconds of its life, then removes the object.</summary>
public sealed class ExplosionFade : Component
{
    public float Lifetime = 20f;

    public float FadeSeconds = 4f;

    private Material? material;
    private ColorF colour;
    private float age;

    protected override void Start()
    {
        World.Destroy(SceneObject, Lifetime);
        if (SceneObject.GetComponentInChildren<MeshRenderer>() is not { Material: { } shared } renderer) return;
        material = shared.Clone();
        colour = material.Color;
        renderer.Material = material;
    }

    protected override void Update()
    {
        age += Clock.DeltaTime;
        if (material is null || FadeSeconds <= 0f) return;
        float left = Math.Clamp((Lifetime - age) / FadeSeconds, 0f, 1f);
        material.Color = colour.WithAlpha(colour.A * left);
    }
}

internal static class Glow
{
    /// <summary>The colour at <paramref name="f"/> of its brightness (alpha kept).</summary>
    public static ColorF Scaled(ColorF c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
