/*
 * Advances the particles and the emission timeline, normally once per Update. Simulate ages and
 * moves the live particles first, then emits those due by rate and by burst, so newborns do not
 * move until the next step. All emission goes through Emit to Spawn, which takes a start point and
 * direction from ShapePoint. Live particles fill the first count slots of the array in no fixed
 * order, and Play resets the timeline state shared here.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Rendering;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;
    private Particle[] particles = new Particle[16];
    private int count;
    private float time;
    private float emitDebt;
    private bool everPlayed;

    // True until the first step of a pass ran, so a burst at the very start fires exactly once.
    private bool passFresh;

    /// <summary>True while the timeline runs and new particles come out.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    /// <summary>Seconds into the current pass of the timeline.</summary>
    public float Time => time;

    public int ParticleCount => count;

    /// <summary>
    /// A view of the live array, not a copy: read it before the next Simulate, Emit or Clear.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, whether playing or not.</summary>
    public void Emit(int n)
    {
        // At the cap the surplus is dropped, not postponed.
        for (int i = 0; i < n && count < MaxParticles; i++) Spawn();
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds of its clock.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        // Ageing comes before this check so that particles left after a stop still finish their
        // lives.
        if (!IsEmitting) return;
        float before = time;
        time += dt;
        emitDebt += EmissionRate * dt;
        // Carries the fraction over: at 10 per second and 0.016 s steps the debt grows by 0.16, so
        // the seventh step emits one and keeps 0.12.
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
        EmitBursts(before, MathF.Min(time, Duration));
        if (time < Duration) return;
        if (Looping)
        {
            // Wrap into the next pass; bursts early in it fire now.
            time -= Duration;
            passFresh = true;
            EmitBursts(0f, time);
        }
        else
        {
            IsEmitting = false;
            time = Duration;
        }
    }

    private void EmitBursts(float after, float upTo)
    {
        foreach (var b in Bursts)
        {
            // The window excludes its start, which the previous step covered, except on a fresh
            // pass. With Duration 2, a 0.3 s step from 1.9 covers times above 1.9 up to 2, then 0
            // to 0.2 inclusive.
            if ((passFresh ? b.Time >= after : b.Time > after) && b.Time <= upTo) Emit(b.Count);
        }

        passFresh = false;
    }

    private void Age(float dt)
    {
        var pull = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        // Floored at zero so that strong drag or a long step stops a particle instead of reversing
        // it.
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and stepping i back lets it be aged too.
                particles[i] = particles[--count];
                i--;
                continue;
            }

            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private void Spawn()
    {
        // Emit has checked count against MaxParticles, so the new size always exceeds count.
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, count * 2));
        var (pos, dir) = ShapePoint();
        var p = new Particle
        {
            StartSize = Random.Range(sizeMin, MathF.Max(sizeMin, sizeMax)),
            Lifetime = Random.Range(lifeMin, MathF.Max(lifeMin, lifeMax)),
            StartColor = StartColor,
            Rotation = Random.Range(0f, 360f),
        };
        float speed = Random.Range(speedMin, MathF.Max(speedMin, speedMax));
        if (SimulationSpace == ParticleSpace.World)
        {
            p.Position = Transform.TransformPoint(pos);
            p.Velocity = Transform.TransformDirection(dir) * speed;
        }
        else
        {
            p.Position = pos;
            p.Velocity = dir * speed;
        }

        if (p.Lifetime > 0f) particles[count++] = p;
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
            {
                float a = Random.Range(0f, MathF.Tau);
                // The square root spreads points evenly over the disc's area; a plain random
                // factor would crowd the centre.
                float r = ShapeRadius * MathF.Sqrt(Random.Value);
                float tilt = Random.Range(0f, ShapeAngle) * EulerMath.Deg2Rad;
                var radial = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                var dir = Vector3.UnitY * MathF.Cos(tilt) + radial * MathF.Sin(tilt);
                return (radial * r, dir);
            }
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
            {
                var dir = RandomUnit();
                if (Shape == ParticleShape.Hemisphere) dir.Y = MathF.Abs(dir.Y);
                // The cube root does the same for volume: 0.125 gives half the radius.
                return (dir * (ShapeRadius * MathF.Cbrt(Random.Value)), dir);
            }
            default:
                return (Vector3.Zero, Vector3.UnitY);
        }
    }

    private Vector3 RandomUnit()
    {
        // Uniform height plus uniform angle covers the sphere evenly, without bunching at the
        // poles.
        float z = Random.Range(-1f, 1f);
        float a = Random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }
}
