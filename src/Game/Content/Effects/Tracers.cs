using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>Tracers: a glowing streak flown from the gun to the hit point, leaving a short fading trail.</summary>
public static class Tracers
{
    /// <summary>Long enough for the 0.1 s flight and a moment at the hit point.</summary>
    public const float Lifetime = 0.16f;

    public static Template For(GunTracerLook look) => Template.Of("BulletLine", root =>
    {
        root.Expires(Lifetime);
        var core = EffectParts.Glowing(root, "Core", EffectMeshes.Streak, look.Colour,
            new Vector3(look.Width, look.Width, look.Length));
        core.AddComponent(new FlashShrink { Hold = 0.1f, Seconds = 0.05f });
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.08f;
        trail.StartWidth = look.Width * 0.8f;
        trail.EndWidth = 0f;
        trail.StartColor = look.Colour.WithAlpha(0.6f);
        trail.EndColor = look.Colour.WithAlpha(0f);
        trail.MinVertexDistance = 0.3f;
        trail.Blend = ParticleBlend.Additive;
    });
}
