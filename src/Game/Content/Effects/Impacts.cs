using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>The surfaces a bullet can strike, each with its own impact.</summary>
public enum ImpactSurface
{
    Concrete,
    Iron,
    SoftBody,
    Wood,
}

/// <summary>
/// Bullet impacts: a burst of chips or sparks out of the surface and a dark mark that stays a while. The gun
/// places them with their −Z out of the surface.
/// </summary>
public static class Impacts
{
    /// <summary>How long the mark stays on the surface.</summary>
    public const float Lifetime = 5f;

    /// <summary>Turns a burst (which flies along +Y) to fly out of the surface (the effect's −Z).</summary>
    public static readonly Quaternion OutOfSurface = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    private static readonly ColorF Dust = new(0.62f, 0.6f, 0.56f, 0.8f);
    private static readonly ColorF Spark = new(1f, 0.78f, 0.4f);
    private static readonly ColorF Dirt = new(0.36f, 0.28f, 0.2f, 0.85f);
    private static readonly ColorF Splinter = new(0.55f, 0.4f, 0.24f);
    private static readonly ColorF Hole = new(0.05f, 0.05f, 0.05f, 0.85f);
    private static readonly ColorF Scorch = new(0.12f, 0.1f, 0.09f, 0.8f);

    public static Template For(ImpactSurface surface) => Template.Of("Impact_" + surface, root =>
    {
        root.Expires(Lifetime);
        switch (surface)
        {
            case ImpactSurface.Concrete:
                EffectParts.Burst(root, "Chips", new BurstLook(8, 1.5f, 4f, 0.5f, 0.03f, Dust, Dust.WithAlpha(0f),
                    Gravity: 1f, ConeAngle: 35f), OutOfSurface);
                EffectParts.Burst(root, "Dust", new BurstLook(3, 0.2f, 0.6f, 0.9f, 0.12f, Dust, Dust.WithAlpha(0f),
                    ConeAngle: 40f, EndSize: 2.2f), OutOfSurface);
                EffectParts.Mark(root, 0.035f, Hole);
                break;
            case ImpactSurface.Iron:
                EffectParts.Burst(root, "Sparks", new BurstLook(10, 2.5f, 6f, 0.3f, 0.02f, Spark, Spark.WithAlpha(0f),
                    Gravity: 1.2f, ConeAngle: 50f, Glow: true), OutOfSurface);
                EffectParts.Mark(root, 0.025f, Scorch);
                break;
            case ImpactSurface.Wood:
                EffectParts.Burst(root, "Splinters", new BurstLook(7, 1.5f, 3.5f, 0.6f, 0.03f, Splinter,
                    Splinter.WithAlpha(0f), Gravity: 1f, ConeAngle: 30f), OutOfSurface);
                EffectParts.Mark(root, 0.03f, Hole);
                break;
            default:
                EffectParts.Burst(root, "Dirt", new BurstLook(6, 0.8f, 2.5f, 0.6f, 0.06f, Dirt, Dirt.WithAlpha(0f),
                    Gravity: 0.8f, ConeAngle: 40f, EndSize: 1.6f), OutOfSurface);
                EffectParts.Mark(root, 0.03f, Hole);
                break;
        }
    });
}
