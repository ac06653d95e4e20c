using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>One cross-section of a lofted hull: where it sits along +Z, its width, height and centre height.</summary>
public readonly record struct HullSection(float Z, float Width, float Height, float Y = 0f);

/// <summary>
/// The pieces every aircraft is made of (the helicopter's came first): hulls lofted through oval cross-sections,
/// rotors and propellers, and boxes and tubes placed in one call.
/// </summary>
public static class AirframeParts
{
    public static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    public static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    /// <summary>
    /// A hull through the sections (front to back or back to front), <paramref name="sides"/> points round each,
    /// closed at both ends. Rings share their vertices, so the hull reads as one smooth, faceted-edged body.
    /// </summary>
    public static void Loft(MeshBuilder b, ColorF colour, ReadOnlySpan<HullSection> sections, int sides = 8)
    {
        b.Color = colour;
        int start = b.VertexCount;
        for (int s = 0; s < sections.Length; s++)
        {
            var sec = sections[s];
            // The slope of the hull along Z tilts the normals of narrowing rings forward or back.
            var prev = sections[Math.Max(s - 1, 0)];
            var next = sections[Math.Min(s + 1, sections.Length - 1)];
            float dz = next.Z - prev.Z;
            float dw = dz != 0f ? (next.Width - prev.Width) / dz : 0f;
            for (int i = 0; i < sides; i++)
            {
                float a = MathF.Tau * (i + 0.5f) / sides;
                var (sin, cos) = MathF.SinCos(a);
                var p = new Vector3(cos * sec.Width / 2f, sec.Y + sin * sec.Height / 2f, sec.Z);
                var n = new Vector3(cos / MathF.Max(sec.Width, 0.01f), sin / MathF.Max(sec.Height, 0.01f), 0f);
                n = Vector3.Normalize(n);
                n = Vector3.Normalize(n - Vector3.UnitZ * (dw * 0.5f));
                b.Vertex(p, n, new Vector2((float)i / sides, (float)s / (sections.Length - 1)));
            }
        }

        for (int s = 0; s < sections.Length - 1; s++)
        {
            for (int i = 0; i < sides; i++)
            {
                int a = start + s * sides + i, c = start + s * sides + (i + 1) % sides;
                b.Quad(a, c, c + sides, a + sides);
            }
        }

        Cap(b, sections[0], sides, sections[0].Z < sections[^1].Z ? -1f : 1f);
        Cap(b, sections[^1], sides, sections[0].Z < sections[^1].Z ? 1f : -1f);
    }

    private static void Cap(MeshBuilder b, HullSection sec, int sides, float facing)
    {
        if (sec.Width < 0.02f && sec.Height < 0.02f) return;
        var n = new Vector3(0f, 0f, facing);
        int centre = b.Vertex(new Vector3(0f, sec.Y, sec.Z), n);
        int first = b.VertexCount;
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / sides;
            var (sin, cos) = MathF.SinCos(a);
            b.Vertex(new Vector3(cos * sec.Width / 2f, sec.Y + sin * sec.Height / 2f, sec.Z), n);
        }

        for (int i = 0; i < sides; i++) b.Triangle(centre, first + i, first + (i + 1) % sides);
    }

    /// <summary>A rotor or propeller turning about its local +Y: a hub and <paramref name="blades"/> flat blades.</summary>
    public static Mesh Rotor(string name, int blades, float radius, float chord, ColorF blade, ColorF hub,
        float pitch = 0.12f, bool tips = true)
    {
        var b = new MeshBuilder();
        b.Color = hub;
        b.AddCylinder(Vector3.Zero, chord * 0.7f, chord * 0.5f, 6);
        for (int i = 0; i < blades; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * i / blades) *
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
            b.With(Vector3.Zero, turn, Vector3.One, blade, m =>
            {
                m.AddBox(new Vector3(0f, 0f, radius / 2f + chord * 0.3f), new Vector3(chord, chord * 0.08f, radius));
                // A light tip so the spinning blades draw a ring.
                if (!tips) return;
                m.Color = new ColorF(0.85f, 0.8f, 0.35f);
                m.AddBox(new Vector3(0f, 0.001f, radius), new Vector3(chord * 1.02f, chord * 0.09f, radius * 0.08f));
            });
        }

        return b.Build(name);
    }

    public static void Box(MeshBuilder b, ColorF colour, Vector3 centre, Vector3 size)
    {
        b.Color = colour;
        b.AddBox(centre, size);
    }

    /// <summary>A box turned by Euler degrees about its centre.</summary>
    public static void Box(MeshBuilder b, ColorF colour, Vector3 centre, Vector3 size, Vector3 eulerDegrees) =>
        b.With(centre, Platform.Scene.EulerMath.FromEuler(eulerDegrees), Vector3.One, colour,
            m => m.AddBox(Vector3.Zero, size));

    /// <summary>A tube along +Z centred on <paramref name="centre"/>.</summary>
    public static void TubeZ(MeshBuilder b, ColorF colour, Vector3 centre, float radius, float length, int slices = 8) =>
        b.With(centre, AlongZ, Vector3.One, colour, m => m.AddCylinder(Vector3.Zero, radius, length, slices));

    /// <summary>A tube along +X centred on <paramref name="centre"/>.</summary>
    public static void TubeX(MeshBuilder b, ColorF colour, Vector3 centre, float radius, float length, int slices = 6) =>
        b.With(centre, AlongX, Vector3.One, colour, m => m.AddCylinder(Vector3.Zero, radius, length, slices));
}
