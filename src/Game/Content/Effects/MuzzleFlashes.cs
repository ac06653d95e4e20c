using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>Muzzle flashes: a hot star at the muzzle that is gone in three frames, a few sparks and a puff of smoke.</summary>
public static class MuzzleFlashes
{
    public const float Lifetime = 0.6f;

    private static readonly ColorF Smoke = new(0.55f, 0.55f, 0.55f, 0.35f);

    /// <summary>The flash template of a gun; it faces along the muzzle's +Z.</summary>
    public static Template For(GunFlashLook look) => Template.Of("MuzzleFlash", root =>
    {
        root.Expires(Lifetime);
        var star = EffectParts.Glowing(root, "Star", EffectMeshes.FlashStar, look.Colour, new Vector3(look.Size * 0.6f,
            look.Size * 0.6f, look.Size));
        star.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, root.World.Random.Range(0f, MathF.Tau));
        star.AddComponent(new FlashShrink { Hold = 0.02f, Seconds = 0.035f });
        var forward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        EffectParts.Burst(root, "Sparks", new BurstLook(look.Sparks, 3f, 7f, 0.12f, 0.025f, look.Colour,
            look.Colour.WithAlpha(0f), ConeAngle: 18f, Glow: true), forward);
        EffectParts.Burst(root, "Smoke", new BurstLook(2, 0.3f, 0.8f, 0.5f, look.Size * 0.5f, Smoke,
            Smoke.WithAlpha(0f), Gravity: -0.05f, ConeAngle: 30f, EndSize: 2.5f), forward);
    });
}
