using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>One burst of particles: how many, how fast and long they fly, their size and colour.</summary>
public sealed record BurstLook(
    int Count,
    float MinSpeed,
    float MaxSpeed,
    float Lifetime,
    float Size,
    ColorF Birth,
    ColorF Death,
    float Gravity = 0f,
    float ConeAngle = 25f,
    bool Glow = false,
    float EndSize = 1f);

/// <summary>The building blocks the effect templates are made of: bursts, glowing meshes, marks.</summary>
public static class EffectParts
{
    private static readonly Dictionary<(ColorF, bool), Material> Materials = [];

    /// <summary>A child that fires one burst along its +Y the moment it is made.</summary>
    public static ParticleSystem Burst(SceneObject parent, string name, BurstLook look, Quaternion turn)
    {
        var obj = parent.CreateChild(name, Vector3.Zero);
        obj.Transform.LocalRotation = turn;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.05f;
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, look.Count));
        ps.SetStartSpeed(look.MinSpeed, look.MaxSpeed);
        ps.SetStartLifetime(look.Lifetime * 0.6f, look.Lifetime);
        ps.SetStartSize(look.Size * 0.6f, look.Size);
        ps.StartColor = ColorF.White;
        ps.ColorOverLifetime = (look.Birth, look.Death);
        ps.EndSizeFactor = look.EndSize;
        ps.GravityModifier = look.Gravity;
        ps.Shape = look.ConeAngle >= 90f ? ParticleShape.Hemisphere : ParticleShape.Cone;
        ps.ShapeAngle = look.ConeAngle;
        ps.ShapeRadius = 0.01f;
        ps.Blend = look.Glow ? ParticleBlend.Additive : ParticleBlend.Alpha;
        ps.MaxParticles = Math.Max(look.Count, 1);
        return ps;
    }

    /// <summary>A child drawn with <paramref name="mesh"/> in a flat colour that ignores the light.</summary>
    public static SceneObject Glowing(SceneObject parent, string name, Mesh mesh, ColorF colour, Vector3 scale)
    {
        var obj = parent.CreateChild(name, Vector3.Zero);
        obj.Transform.LocalScale = scale;
        MeshRenderer.Attach(obj, mesh, MaterialFor(colour, glow: true));
        return obj;
    }

    /// <summary>A dark round mark left on a surface, lying in the parent's XY plane.</summary>
    public static SceneObject Mark(SceneObject parent, float radius, ColorF colour)
    {
        var obj = parent.CreateChild("Mark", Vector3.Zero);
        obj.Transform.LocalScale = new Vector3(radius);
        MeshRenderer.Attach(obj, EffectMeshes.Mark, MaterialFor(colour, glow: false));
        return obj;
    }

    /// <summary>Materials are shared by colour, so a hundred impacts make no hundred materials.</summary>
    public static Material MaterialFor(ColorF colour, bool glow)
    {
        if (Materials.TryGetValue((colour, glow), out var material)) return material;
        material = new Material(colour, glow ? "EffectGlow" : "EffectMark")
        {
            Unlit = glow,
            Transparent = colour.A < 1f || glow,
            Emission = glow ? colour : ColorF.Black,
        };
        Materials[(colour, glow)] = material;
        return material;
    }

    /// <summary>Marks the effect's root to remove itself after <paramref name="seconds"/>.</summary>
    public static SceneObject Expires(this SceneObject root, float seconds)
    {
        root.AddComponent(new EffectLifetime { Seconds = seconds });
        root.Layer = Layers.NameToLayer("Effects");
        return root;
    }
}
