using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>The colours of fire and smoke the blasts and fires share, and their steady emitters.</summary>
internal static class ExplosionEmitters
{
    public static readonly ColorF Hot = new(1f, 0.93f, 0.62f);
    public static readonly ColorF Flash = new(1f, 0.86f, 0.5f);
    public static readonly ColorF Glare = new(1f, 0.8f, 0.35f, 0.9f);
    public static readonly ColorF Orange = new(1f, 0.55f, 0.12f, 0.95f);
    public static readonly ColorF Flame = new(1f, 0.62f, 0.18f);
    public static readonly ColorF Ember = new(1f, 0.42f, 0.08f);
    public static readonly ColorF Burnt = new(0.9f, 0.3f, 0.05f, 0f);
    public static readonly ColorF Smoke = new(0.3f, 0.29f, 0.28f, 0.5f);
    public static readonly ColorF SmokeEnd = new(0.52f, 0.5f, 0.48f, 0f);

    /// <summary>
    /// Dark smoke that rolls up out of the fire once the flash has passed, puff after puff for
    /// <paramref name="seconds"/>, rising and spreading as it thins.
    /// </summary>
    public static void SmokeColumn(SceneObject root, float s, float seconds, float rate, float life)
    {
        var smoke = Emitter(root, "Smoke", seconds, rate, 0.7f * s, 22f);
        smoke.SetStartSpeed(0.6f, 1.8f);
        smoke.SetStartLifetime(life * 0.7f, life);
        smoke.SetStartSize(0.9f * s, 1.4f * s);
        smoke.ColorOverLifetime = (Smoke, SmokeEnd);
        smoke.EndSizeFactor = 2.4f;
        smoke.GravityModifier = -0.05f;
        smoke.Drag = 0.5f;
        foreach (var (at, puffs) in new[] { (0.12f, 7), (0.3f, 5), (0.55f, 4), (0.85f, 3) })
            smoke.Bursts.Add(new ParticleBurst(MathF.Min(at, seconds), puffs));
    }

    /// <summary>A system that emits steadily for <paramref name="seconds"/> from a disc of <paramref name="radius"/>.</summary>
    public static ParticleSystem Emitter(SceneObject root, string name, float seconds, float rate, float radius,
        float angle)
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
