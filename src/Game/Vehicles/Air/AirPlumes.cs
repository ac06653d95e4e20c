using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>A steady stream of particles: how many a second, how they fly and how they look over their life.</summary>
public sealed record PlumeLook(
    float Rate,
    float MinSpeed,
    float MaxSpeed,
    float Lifetime,
    float Size,
    ColorF Birth,
    ColorF Death,
    float Gravity = 0f,
    float ConeAngle = 20f,
    bool Glow = false,
    float EndSize = 1f,
    float Radius = 0.2f);

/// <summary>The fire and smoke of the aircraft: engine smoke, crash fire, burning wrecks.</summary>
public static class AirPlumes
{
    public static readonly ColorF SmokeGrey = new(0.32f, 0.31f, 0.3f, 0.55f);
    public static readonly ColorF SmokeBlack = new(0.12f, 0.11f, 0.1f, 0.7f);
    public static readonly ColorF FireCore = new(1f, 0.78f, 0.32f, 0.95f);
    public static readonly ColorF FireEdge = new(0.9f, 0.25f, 0.05f, 0f);

    /// <summary>A child that streams particles upward (its +Y) from the moment it is made, left behind in the world.</summary>
    public static ParticleSystem Plume(SceneObject parent, string name, PlumeLook look, float scale = 1f)
    {
        var obj = parent.CreateChild(name, Vector3.Zero);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.Duration = 1f;
        ps.EmissionRate = look.Rate;
        ps.SetStartSpeed(look.MinSpeed * scale, look.MaxSpeed * scale);
        ps.SetStartLifetime(look.Lifetime * 0.7f, look.Lifetime);
        ps.SetStartSize(look.Size * 0.7f * scale, look.Size * scale);
        ps.ColorOverLifetime = (look.Birth, look.Death);
        ps.EndSizeFactor = look.EndSize;
        ps.GravityModifier = look.Gravity;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeAngle = look.ConeAngle;
        ps.ShapeRadius = look.Radius * scale;
        ps.Blend = look.Glow ? ParticleBlend.Additive : ParticleBlend.Alpha;
        ps.SimulationSpace = ParticleSpace.World;
        ps.MaxParticles = Math.Max(8, (int)(look.Rate * look.Lifetime * 1.3f));
        return ps;
    }

    /// <summary>Flames licking up, and dark smoke rising over them.</summary>
    public static void Fire(SceneObject parent, float scale, float rate = 1f)
    {
        Plume(parent, "Flames", new PlumeLook(45f * rate, 1.2f, 2.8f, 0.7f, 1.4f, FireCore, FireEdge,
            Gravity: -0.2f, ConeAngle: 18f, Glow: true, EndSize: 0.45f, Radius: 0.4f), scale);
        Plume(parent, "Smoke", new PlumeLook(14f * rate, 1.2f, 2.4f, 3f, 1.4f, SmokeBlack, SmokeBlack.WithAlpha(0f),
            Gravity: -0.06f, ConeAngle: 12f, EndSize: 3.2f, Radius: 0.3f), scale);
    }

    /// <summary>The engine's damage smoke; it starts silent and the aircraft's <see cref="DamageSmoke"/> opens it.</summary>
    public static void EngineSmoke(SceneObject engine, IAirframe airframe, float scale)
    {
        var smoke = Plume(engine, "DamageSmoke", new PlumeLook(0f, 0.6f, 1.4f, 2.2f, 0.8f, SmokeGrey,
            SmokeGrey.WithAlpha(0f), Gravity: -0.04f, ConeAngle: 18f, EndSize: 3f), scale);
        smoke.SceneObject.AddComponent(new DamageSmoke { Airframe = airframe });
    }

    /// <summary>A flash of fire and a spray of sparks the moment an aircraft is hit hard.</summary>
    public static void Flare(SceneObject parent, float scale)
    {
        EffectParts.Burst(parent, "Flash", new BurstLook(14, 2f, 5f, 0.5f, 1.2f * scale, FireCore, FireEdge,
            ConeAngle: 90f, Glow: true, EndSize: 2f), Quaternion.Identity);
        EffectParts.Burst(parent, "Sparks", new BurstLook(18, 4f, 9f, 0.8f, 0.08f * scale, FireCore,
            FireCore.WithAlpha(0f), Gravity: 1f, ConeAngle: 80f, Glow: true), Quaternion.Identity);
    }
}
