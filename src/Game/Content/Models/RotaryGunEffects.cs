using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Platform.Scene;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// How the rotary gun fires and sounds. It shoots every frame, so its flash and impacts are lighter and
/// shorter-lived than a hand gun's: a stream of them must not bury the scene in effect objects.
/// </summary>
public static class RotaryGunEffects
{
    /// <summary>Seconds an impact of the rotary gun stays (a hand gun's stay 5 s).</summary>
    public const float ImpactLifetime = 1.2f;

    public static readonly ColorF FlashColour = new(1f, 0.74f, 0.3f);

    /// <summary>Glow of barrels at the end of their heat.</summary>
    public static readonly ColorF HotBarrels = new(1f, 0.32f, 0.06f);

    /// <summary>The gun as a gun: its shot sound, tracer and firing values (the mount's data sets the last two).</summary>
    public static GunDesign Design(int magazineSize, float bulletDelay) => new(
        110, "Rotary Gun", "转管机枪", magazineSize, bulletDelay, 4,
        new GunLook(),
        new GunFlashLook(0.3f, FlashColour, 2),
        new GunTracerLook(1.6f, 0.018f, new ColorF(1f, 0.62f, 0.25f)),
        new GunShotSound(170f, 0.07f, 0.75f, 0.7f)) { Picture = GunSprites.RotaryGun };

    /// <summary>A hot star at the muzzle for two frames and a couple of sparks.</summary>
    public static Template Flash { get; } = Template.Of("RotaryMuzzleFlash", root =>
    {
        root.Expires(0.2f);
        var star = EffectParts.Glowing(root, "Star", EffectMeshes.FlashStar, FlashColour, new Vector3(0.2f, 0.2f, 0.34f));
        star.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, root.World.Random.Range(0f, MathF.Tau));
        star.AddComponent(new FlashShrink { Hold = 0.015f, Seconds = 0.025f });
        EffectParts.Burst(root, "Sparks", new BurstLook(2, 4f, 8f, 0.1f, 0.02f, FlashColour, FlashColour.WithAlpha(0f),
            ConeAngle: 14f, Glow: true), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
    });

    /// <summary>The ordinary impact of a surface, gone sooner.</summary>
    public static Template ShortImpact(ImpactSurface surface)
    {
        var full = Impacts.For(surface);
        return new Template(full.Name, (world, parent) =>
        {
            var root = full.Build(world, parent);
            if (root.GetComponent<EffectLifetime>() is { } life) life.Seconds = ImpactLifetime;
            return root;
        });
    }
}
