using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Player.RotaryGun;

/// <summary>The smoke that curls off hot barrels: wisps as they heat, a thick plume while overheated.</summary>
public static class RotaryGunSmoke
{
    public const float WispRate = 8f;
    public const float PlumeRate = 22f;

    private static readonly ColorF Grey = new(0.62f, 0.62f, 0.6f, 0.42f);

    /// <summary>The emitter along the barrels, pointing up; it stays on the head so it smokes while nobody mans the gun.</summary>
    public static ParticleSystem Build(SceneObject head)
    {
        var at = RotaryGunModel.BarrelRoot + new Vector3(0f, 0.03f, RotaryGunModel.BarrelLength * 0.6f);
        var obj = head.CreateChild("BarrelSmoke", at);
        var ps = obj.AddComponent(new ParticleSystem
        {
            EmissionRate = 0f,
            StartColor = ColorF.White,
            ColorOverLifetime = (Grey, Grey.WithAlpha(0f)),
            Shape = ParticleShape.Cone,
            ShapeRadius = 0.12f,
            ShapeAngle = 18f,
            GravityModifier = -0.06f,
            EndSizeFactor = 3.2f,
            MaxParticles = 80,
        });
        ps.SetStartSize(0.08f, 0.16f);
        ps.SetStartLifetime(1.2f, 2.2f);
        ps.SetStartSpeed(0.25f, 0.6f);
        return ps;
    }

    /// <summary>Sets how hard the barrels smoke for their glow.</summary>
    public static void Drive(ParticleSystem smoke, float glow, bool overheated) =>
        smoke.EmissionRate = overheated ? PlumeRate * MathF.Max(glow, 0.35f) : glow > 0.2f ? WispRate * glow : 0f;
}
