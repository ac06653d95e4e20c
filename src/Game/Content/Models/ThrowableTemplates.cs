/*
 * Builds the templates for two player throwables, two enemy throwables and the bomber's bomb. Each
 * template pairs a name with a build action that furnishes a root object. The four thrown ones go
 * through Model for mesh and trail, the two bottles add BurningRag, and the enemy pair share
 * EnemyExplosion for their blast values. The bomber's bomb is assembled apart from these helpers:
 * it has no trail, and it alone is given a collider and a rigidbody here.
 */
using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Explosives;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The projectiles the throwers copy and the bomber drops, with their blast values: each carries its model, a
/// trail that shows while it flies and the explosion component that sets it off.
/// </summary>
public static class ThrowableTemplates
{
    public const float PlayerGrenadeRadius = 5.5f;
    public const float FireBottleRadius = 4f;
    /// <summary>
    /// Shared by EnemyGrenade and PetrolBomb, so a change here resizes both blasts.
    /// </summary>
    public const float EnemyGrenadeRadius = 5f;

    /// <summary>
    /// Static initialisers run in textual order, so these colours stay above the templates: a build
    /// action run during initialisation would otherwise read them as default values.
    /// </summary>
    private static readonly ColorF SmokeTrail = new(0.85f, 0.85f, 0.82f, 0.35f);
    private static readonly ColorF FireTrail = new(1f, 0.6f, 0.2f, 0.55f);
    private static readonly ColorF RagFlame = new(1f, 0.7f, 0.25f);

    public static Template PlayerGrenade { get; } = Template.Of("Grenade", root =>
    {
        Model(root, ThrowableModels.Grenade, SmokeTrail, ParticleBlend.Alpha);
        root.AddComponent(new GrenadeExposion
        {
            GrenadeExp_Radius = PlayerGrenadeRadius,
            GrenadeExp_Effect = 1200f,
            GrenadeExp_Lift = 1.5f,
            GrenadeExp_Delay = 3f,
            GrenadeExpParticle = ExplosionEffects.Grenade,
        });
    });

    public static Template FireBottle { get; } = Template.Of("FireBottle", root =>
    {
        Model(root, ThrowableModels.FireBottle, FireTrail, ParticleBlend.Additive);
        BurningRag(root);
        root.AddComponent(new FireBottleExposion
        {
            FireBottleExp_Radius = FireBottleRadius,
            FireBottleExp_Effect = 300f,
            FireBottleExp_Lift = 1f,
            FireBottleExp_Delay = 3f,
            FireBottleExpParticle = ExplosionEffects.FireBottle,
        });
    });

    public static Template EnemyGrenade { get; } = Template.Of("EnemyGrenade", root =>
    {
        Model(root, ThrowableModels.Grenade, SmokeTrail, ParticleBlend.Alpha);
        root.AddComponent(EnemyExplosion(EnemyGrenadeRadius));
    });

    /// <summary>
    /// Differs from EnemyGrenade only in mesh, trail and burning rag; the explosion component and
    /// its numbers are the same.
    /// </summary>
    public static Template PetrolBomb { get; } = Template.Of("PetrolBomb", root =>
    {
        Model(root, ThrowableModels.PetrolBomb, FireTrail, ParticleBlend.Additive);
        BurningRag(root);
        root.AddComponent(EnemyExplosion(EnemyGrenadeRadius));
    });

    /// <summary>
    /// A bomber's bomb with the bomber's blast values: a falling body, nose down, that goes off on the first thing
    /// it touches.
    /// </summary>
    public static Template AirBomb(float radius, float force, float lift, float disableDelay) => Template.Of("AirBomb", root =>
    {
        var model = root.CreateChild("Model");
        MeshRenderer.Attach(model, ThrowableModels.AirBomb, ThrowableModels.Surface);
        // Same height as the mesh capsule and 1 cm wider than its 0.16 radius, so the hazard band
        // at 0.163 also lies within it.
        root.AddComponent(new CapsuleCollider { Radius = 0.17f, Height = 0.95f });
        // Continuous collision keeps a fast fall from stepping through a thin surface between two
        // physics steps.
        root.AddComponent(new Rigidbody { Mass = 60f, ContinuousCollision = true });
        root.AddComponent(new DisableAirCraftBomb
        {
            ExplosionPrefab = ExplosionEffects.AirBomb,
            Disable_Delay = disableDelay,
            BombExp_Radius = radius,
            BombExp_Effect = force,
            Bomb_ExpLift = lift,
        });
    });

    /// <summary>
    /// Returns a new component per call, so no two roots share one. Both particle effects are
    /// filled in whichever projectile it is for.
    /// </summary>
    private static Enemy_GranadeExplosion EnemyExplosion(float radius) => new()
    {
        GrenadeExp_Radius = radius,
        GrenadeExp_Effect = 1000f,
        GrenadeExp_Lift = 1.5f,
        GrenadeExp_Delay = 3f,
        GrenadeExpParticle = ExplosionEffects.Grenade,
        PetrolBombExpPartice = ExplosionEffects.PetrolBomb,
    };

    /// <summary>The model and a trail that stays off (no time) until the projectile leaves the hand.</summary>
    private static void Model(SceneObject root, Mesh mesh, ColorF trail, ParticleBlend blend)
    {
        root.Layer = Layers.NameToLayer("Effects");
        var model = root.CreateChild("Model");
        MeshRenderer.Attach(model, mesh, ThrowableModels.Surface);
        root.AddComponent(new TrailRenderer
        {
            Time = 0f,
            StartWidth = 0.045f,
            EndWidth = 0f,
            StartColor = trail,
            EndColor = trail.WithAlpha(0f),
            Blend = blend,
            MinVertexDistance = 0.15f,
        });
    }

    /// <summary>The lit rag in the bottle's neck: a small glow and a lick of flame.</summary>
    private static void BurningRag(SceneObject root)
    {
        // 0.27 is the height of the soot ball that tops the bottle mesh in ThrowableModels; move
        // both together.
        var tip = root.CreateChild("Rag", new Vector3(0f, 0.27f, 0f));
        EffectParts.Glowing(tip, "Glow", ExplosionMeshes.Ball, RagFlame, new Vector3(0.025f));
        var flame = tip.AddComponent<ParticleSystem>();
        flame.Looping = true;
        flame.EmissionRate = 30f;
        flame.SetStartSpeed(0.2f, 0.5f);
        flame.SetStartLifetime(0.15f, 0.3f);
        flame.SetStartSize(0.04f, 0.08f);
        flame.ColorOverLifetime = (RagFlame, RagFlame.WithAlpha(0f));
        flame.EndSizeFactor = 0.3f;
        flame.ShapeRadius = 0.01f;
        flame.ShapeAngle = 10f;
        // Negative, so the flame drifts upward.
        flame.GravityModifier = -0.1f;
        flame.Blend = ParticleBlend.Additive;
        // At 30 particles a second living at most 0.3 s, about 9 are alive at once, so the cap
        // leaves room; raise it if rate or lifetime grows.
        flame.MaxParticles = 16;
    }
}
