using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;
using Quaternion = System.Numerics.Quaternion;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// Blood on a hit soldier: a spray of drops along the effect's +Y and a red mist. Six variants, from the heavy
/// head-shot spray (0) to the light body hit (5).
/// </summary>
public static class BloodSplats
{
    public const int Variants = 6;

    public const float Lifetime = 1.2f;

    private static readonly ColorF Drop = new(0.55f, 0.02f, 0.02f);
    private static readonly ColorF Mist = new(0.6f, 0.05f, 0.05f, 0.5f);

    /// <summary>Variant 0 is the head-shot spray; higher variants are lighter.</summary>
    public static Template For(int variant) => Template.Of("Blood_" + variant, root =>
    {
        root.Expires(Lifetime);
        float weight = 1f - variant * 0.12f;
        EffectParts.Burst(root, "Drops", new BurstLook((int)(14 * weight) + 2, 1.2f, 3.5f * weight, 0.6f, 0.03f, Drop,
            Drop.WithAlpha(0f), Gravity: 1f, ConeAngle: 35f), Quaternion.Identity);
        EffectParts.Burst(root, "Mist", new BurstLook(3, 0.2f, 0.6f, 0.5f, 0.18f * weight, Mist, Mist.WithAlpha(0f),
            ConeAngle: 60f, EndSize: 2f), Quaternion.Identity);
    });

    /// <summary>All six, in order: the set a gun carries.</summary>
    public static Template?[] Set() => [.. Enumerable.Range(0, Variants).Select(For)];
}
