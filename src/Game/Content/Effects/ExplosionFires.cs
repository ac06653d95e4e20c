using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Effects.ExplosionEmitters;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// A bottle of fuel bursting: a burst of flame where it broke, then a pool of fire on the ground below that
/// flickers, throws up embers and a column of black smoke, and dies down at the end of its time.
/// </summary>
public static class ExplosionFires
{
    private static readonly ColorF PoolGlow = new(1f, 0.45f, 0.1f, 0.6f);
    private static readonly ColorF FlameTop = new(0.95f, 0.25f, 0.04f, 0f);

    /// <summary>A pool of burning fuel of <paramref name="radius"/> that burns <paramref name="seconds"/>.</summary>
    public static Template Fire(string name, float radius, float seconds) => Template.Of(name + "Fire", root =>
    {
        root.Layer = Layers.NameToLayer("Effects");
        float s = radius / 4f;
        // The pool settles on the ground under the burst (a bottle that broke on a wall burns at its foot).
        var pool = root.CreateChild("Pool");
        pool.AddComponent(new ExplosionSettle { Reach = radius });
        SmokeColumn(pool, s, seconds - 0.5f, rate: 7f, life: 3.5f);
        var glow = EffectParts.Glowing(pool, "GroundGlow", ExplosionMeshes.Disc, PoolGlow,
            new Vector3(radius * 0.7f, 1f, radius * 0.7f));
        glow.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        glow.AddComponent(new ExplosionFlicker { Seconds = seconds });

        var tongues = pool.CreateChild("Tongues", new Vector3(0f, 0.25f, 0f));
        var flames = Emitter(tongues, "Flames", seconds - 0.6f, rate: 70f * s * s, radius * 0.5f, 6f);
        flames.SetStartSpeed(1f, 2.6f);
        flames.SetStartLifetime(0.5f, 0.95f);
        flames.SetStartSize(0.55f * s, 1.05f * s);
        flames.ColorOverLifetime = (Hot.WithAlpha(0.95f), FlameTop);
        flames.EndSizeFactor = 0.3f;
        flames.GravityModifier = -0.15f;
        var heat = Emitter(tongues, "Heat", seconds - 0.6f, rate: 18f * s * s, radius * 0.4f, 4f);
        heat.SetStartSpeed(0.6f, 1.4f);
        heat.SetStartLifetime(0.35f, 0.6f);
        heat.SetStartSize(0.9f * s, 1.4f * s);
        heat.ColorOverLifetime = (Glare, Ember.WithAlpha(0f));
        heat.EndSizeFactor = 0.5f;
        heat.Blend = ParticleBlend.Additive;
        var embers = Emitter(tongues, "Embers", seconds - 1f, rate: 16f, radius * 0.45f, 20f);
        embers.SetStartSpeed(1.5f, 3.5f);
        embers.SetStartLifetime(0.8f, 1.6f);
        embers.SetStartSize(0.05f, 0.09f);
        embers.ColorOverLifetime = (Flame, Ember.WithAlpha(0f));
        embers.GravityModifier = -0.05f;
        embers.Blend = ParticleBlend.Additive;

        var burst = root.CreateChild("Burst", new Vector3(0f, 0.3f, 0f));
        EffectParts.Burst(burst, "Splash", new BurstLook(34, 2f * s, 6f * s, 0.65f, 0.55f * s, Orange, Burnt,
            Gravity: 0.6f, ConeAngle: 85f, EndSize: 1.8f), Quaternion.Identity).Drag = 1.5f;
        var flash = EffectParts.Glowing(burst, "Flash", ExplosionMeshes.Ball, Flame,
            new Vector3(radius * 0.45f, radius * 0.3f, radius * 0.45f));
        flash.AddComponent(new ExplosionBloom { FromScale = 0.2f, ToScale = 1f, Seconds = 0.3f });

        root.AddComponent(new ExplosionScorch { Radius = radius * 0.55f, Reach = radius, Lifetime = seconds + 20f });
        root.AddComponent(new ExplosionCues
        {
            Sound = ExplosionSounds.Fire, Strength = 0.35f, ShakeSeconds = 0.25f, FeltWithin = radius * 5f,
        });
    });
}

/// <summary>Drops its object onto the level's ground or solid piece below it, if one is within reach.</summary>
public sealed class ExplosionSettle : Component
{
    public float Reach = 3f;

    /// <summary>Only the level's own ground and solid pieces count, not bodies, soldiers or the player.</summary>
    internal static readonly int SurfaceMask = Layers.GetMask("Default", "Ground", "Barrier");

    protected override void Start()
    {
        var from = Transform.Position + Vector3.UnitY * 0.2f;
        if (PhysicsWorld.Of(World).Raycast(from, -Vector3.UnitY, out var hit, Reach + 0.2f, SurfaceMask,
                QueryTriggerInteraction.Ignore) && hit.Rigidbody is null)
            Transform.Position = hit.Point;
    }
}
