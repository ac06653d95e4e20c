using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>One live particle; positions are in world space (or the system's space when it simulates locally).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartSize;
    public ColorF StartColor;
    public float Age;
    public float Lifetime;

    /// <summary>Turn of the billboard in degrees.</summary>
    public float Rotation;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;

    /// <summary>
    /// How much of its colour a sprite of <paramref name="halfSize"/> shows to an eye <paramref name="distance"/>
    /// away: all of it from two half sizes out, fading to nothing as the eye comes within half a half size. A puff
    /// of smoke the eye is inside would otherwise cover the whole view.
    /// </summary>
    public static float EyeFade(float distance, float halfSize) =>
        halfSize <= 0f ? 1f : Math.Clamp((distance / halfSize - 0.5f) / 1.5f, 0f, 1f);
}

/// <summary>A count of particles emitted at once when the system's clock passes <see cref="Time"/>.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>How particles mix with what is behind them.</summary>
public enum ParticleBlend
{
    Alpha,
    Additive,
}

/// <summary>Where new particles appear and which way they fly, in the system's own space.</summary>
public enum ParticleShape
{
    /// <summary>At the centre, flying along +Y.</summary>
    Point,

    /// <summary>From a disc of <c>ShapeRadius</c>, flying inside a cone of <c>ShapeAngle</c> around +Y.</summary>
    Cone,

    /// <summary>Inside a sphere of <c>ShapeRadius</c>, flying outward in every direction.</summary>
    Sphere,

    /// <summary>Inside the upper half sphere, flying outward and upward.</summary>
    Hemisphere,
}

/// <summary>Whether live particles stay where they were emitted or move with the system's object.</summary>
public enum ParticleSpace
{
    World,
    Local,
}
