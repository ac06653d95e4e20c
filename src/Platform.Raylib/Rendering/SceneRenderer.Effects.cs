/*
 * Draws the blended effects as quads sent corner by corner through Rlgl in world space.
 * DrawEffects gathers the live particle systems, sets the depth and culling state, then draws
 * particles, trails and lines in that order. DrawTrail and DrawLine refill the same two ribbon
 * lists and hand them to DrawRibbon, so one strip must be finished before the next is begun.
 * SetBlend remembers the active blend mode across these calls, and DrawEffects closes it before it
 * restores the state.
 */
using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;
using static Raylib_cs.Raylib;
using OurCamera = ZephMissions.Platform.Rendering.Camera;

namespace ZephMissions.Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    private readonly List<(float Distance, ParticleSystem System)> systems = [];
    /// <summary>
    /// Runs parallel to ribbonStyle: entry i of each describes the same point, so whatever adds to
    /// one must add to the other before DrawRibbon.
    /// </summary>
    private readonly List<Vector3> ribbon = [];
    private readonly List<(float Width, ColorF Color)> ribbonStyle = [];

    /// <summary>Particles, trails and lines: blended, unlit, double-sided, not writing depth.</summary>
    private void DrawEffects(OurCamera cam, RenderRegistry reg, Frustum frustum)
    {
        var eye = cam.Transform.Position;
        systems.Clear();
        foreach (var ps in reg.ParticleSystems)
        {
            if (ps.ParticleCount > 0) systems.Add((Vector3.DistanceSquared(ps.Transform.Position, eye), ps));
        }

        if (systems.Count == 0 && reg.Trails.Count == 0 && reg.Lines.Count == 0) return;
        // Far to near by the system's own position, since blended sprites that write no depth must
        // be laid over what is behind them. Squared distances give the same order without a root.
        systems.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        // Rlgl queues vertices and draws them later, so whatever is queued must go out before the
        // state changes, or it would be drawn without depth writes and culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var right = cam.Transform.Right;
        var up = cam.Transform.Up;
        foreach (var (_, ps) in systems) DrawParticles(ps, eye, right, up, frustum);
        foreach (var t in reg.Trails) DrawTrail(t, eye);
        foreach (var l in reg.Lines) DrawLine(l, eye);
        // The queued effects must be drawn while depth writes and culling are still off.
        Rlgl.DrawRenderBatchActive();
        SetBlend(null);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private ParticleBlend? currentBlend;

    private void SetBlend(ParticleBlend? blend)
    {
        // Changing the mode makes Raylib flush its batch, so neighbours with the same blend skip
        // it and can share a draw.
        if (blend == currentBlend) return;
        if (currentBlend is not null) EndBlendMode();
        if (blend is { } b) BeginBlendMode(b == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        currentBlend = blend;
    }

    private void DrawParticles(ParticleSystem ps, Vector3 eye, Vector3 right, Vector3 up, Frustum frustum)
    {
        SetBlend(ps.Blend);
        var tex = ps.Texture is { } t ? textures.Get(t) : dotTexture;
        bool local = ps.SimulationSpace == ParticleSpace.Local;
        var toWorld = local ? ps.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var (birth, death) = ps.ColorOverLifetime;
        float endSize = ps.EndSizeFactor;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var p in ps.Particles)
        {
            float life = p.LifeFraction;
            // Half the side of the square, with the size running linearly from 1 to endSize times
            // the start. Start size 2, end factor 0.5 and life 0.5 give 2 * 0.75 * 0.5 = 0.75.
            float half = p.StartSize * (1f + (endSize - 1f) * life) * 0.5f;
            if (half <= 0.0005f) continue;
            var pos = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            // A turned square's corners lie 1.414 half sizes from its centre, so 1.5 covers them
            // at any rotation.
            if (!frustum.Intersects(pos, half * 1.5f)) continue;
            // Pull the sprite toward the eye by its half size, so fire on the ground is not cut by the ground.
            var toEye = eye - pos;
            float dist = toEye.Length();
            float fade = Particle.EyeFade(dist, half);
            if (fade <= 0f) continue;
            // Moves at most half the way, so a large sprite close by never passes the eye: half 1
            // at distance 1 moves 0.5. The guard avoids dividing by a distance near zero.
            if (dist > 1e-4f) pos += toEye * (MathF.Min(half, dist * 0.5f) / dist);
            var tint = p.StartColor.Times(ColorF.Lerp(birth, death, life));
            var c = (ps.Blend == ParticleBlend.Additive ? tint.Times(new ColorF(fade, fade, fade, fade)) : tint.WithAlpha(tint.A * fade)).ToRl();
            float rad = p.Rotation * (MathF.PI / 180f);
            float cs = MathF.Cos(rad) * half, sn = MathF.Sin(rad) * half;
            // The sprite's two half axes, turned together in the camera plane: at 0 degrees a is
            // right and b is up, at 90 degrees a is up and b is minus right.
            var a = right * cs + up * sn;
            var b = up * cs - right * sn;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(pos - a - b, 0, 1);
            Corner(pos + a - b, 1, 1);
            Corner(pos + a + b, 1, 0);
            Corner(pos - a + b, 0, 0);
            ParticlesDrawn++;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawTrail(TrailRenderer t, Vector3 eye)
    {
        // An empty trail must stop here, because ribbon[^1] below needs at least one point.
        if (t.Time <= 0f || t.Points.Count == 0) return;
        ribbon.Clear();
        ribbonStyle.Clear();
        foreach (var p in t.Points)
        {
            float f = t.AgeFraction(p.Birth);
            ribbon.Add(p.Position);
            // A fraction of 0 gives the start width and 1 the end width: from 0.4 to 0, a fraction
            // of 0.25 gives 0.3.
            ribbonStyle.Add((t.EndWidth + (t.StartWidth - t.EndWidth) * (1f - f), ColorF.Lerp(t.StartColor, t.EndColor, f)));
        }

        var head = t.Transform.Position;
        // Joins the strip to where the object is now. A head within 0.1 mm of the last point is
        // skipped, as it would add a segment with no usable direction.
        if (Vector3.DistanceSquared(head, ribbon[^1]) > 1e-8f)
        {
            ribbon.Add(head);
            ribbonStyle.Add((t.StartWidth, t.StartColor));
        }

        SetBlend(t.Blend);
        DrawRibbon(eye);
    }

    private void DrawLine(LineRenderer l, Vector3 eye)
    {
        if (l.PositionCount < 2) return;
        ribbon.Clear();
        ribbonStyle.Clear();
        ribbon.AddRange(l.WorldPositions());
        if (l.Loop) ribbon.Add(ribbon[0]);
        for (int i = 0; i < ribbon.Count; i++)
        {
            // Spread by point index, not by length. A loop of 3 positions has 4 points here, at 0,
            // 1/3, 2/3 and 1, so the closing point takes the end style.
            float f = i / (ribbon.Count - 1f);
            ribbonStyle.Add((l.StartWidth + (l.EndWidth - l.StartWidth) * f, ColorF.Lerp(l.StartColor, l.EndColor, f)));
        }

        SetBlend(l.Blend);
        DrawRibbon(eye);
    }

    /// <summary>A camera-facing strip through the ribbon points with their widths and colours.</summary>
    private void DrawRibbon(Vector3 eye)
    {
        // A trail with one point and its head on that point ends up here with nothing to span.
        if (ribbon.Count < 2) return;
        Rlgl.SetTexture(whiteTexture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var prevSide = Side(0, eye);
        for (int i = 0; i + 1 < ribbon.Count; i++)
        {
            var nextSide = Side(i + 1, eye);
            var (w0, c0) = ribbonStyle[i];
            var (w1, c1) = ribbonStyle[i + 1];
            Vertex(ribbon[i] - prevSide * (w0 * 0.5f), c0);
            Vertex(ribbon[i] + prevSide * (w0 * 0.5f), c0);
            Vertex(ribbon[i + 1] + nextSide * (w1 * 0.5f), c1);
            Vertex(ribbon[i + 1] - nextSide * (w1 * 0.5f), c1);
            // Neighbouring quads share this side vector and the style at their joint, so their
            // edges meet without a gap.
            prevSide = nextSide;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private Vector3 Side(int i, Vector3 eye)
    {
        // The direction runs from the previous point to the next, which evens out the bend at a
        // joint; the clamps make the two ends use their single neighbour.
        var along = ribbon[Math.Min(i + 1, ribbon.Count - 1)] - ribbon[Math.Max(i - 1, 0)];
        var side = Vector3.Cross(along, eye - ribbon[i]);
        // The cross product vanishes where the strip points straight at the eye or its points
        // coincide, and normalising that would give NaN.
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
    }

    private static void Vertex(Vector3 p, ColorF c)
    {
        var k = c.ToRl();
        Rlgl.Color4ub(k.R, k.G, k.B, k.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
