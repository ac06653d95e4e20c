using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Art;

/// <summary>
/// Compound shapes for the sprites, built only from the painter's convex primitives (stars and bolts are split
/// into convex pieces, so every backend fills them right).
/// </summary>
internal static class Shapes
{
    public static void Quad(IUiPainter p, Vector2 a, Vector2 b, Vector2 c, Vector2 d, ColorF color) =>
        p.FillPolygon([a, b, c, d], color);

    /// <summary>A five-pointed star: a pentagon core and five tip triangles, point up.</summary>
    public static void Star(IUiPainter p, Vector2 center, float outer, float inner, ColorF color)
    {
        Span<Vector2> core = stackalloc Vector2[5];
        for (int i = 0; i < 5; i++) core[i] = center + Outlines.Direction(36f + 72f * i) * inner;
        p.FillPolygon(core, color);
        for (int i = 0; i < 5; i++)
        {
            var tip = center + Outlines.Direction(72f * i) * outer;
            p.FillTriangle(core[(i + 4) % 5], tip, core[i], color);
        }
    }

    /// <summary>A lightning bolt in a 100 × 100 box, as two convex quads.</summary>
    public static void Bolt(IUiPainter p, Vector2 origin, float scale, ColorF color)
    {
        Vector2 P(float x, float y) => origin + new Vector2(x, y) * scale;
        Quad(p, P(62, 4), P(24, 58), P(48, 58), P(54, 40), color);
        Quad(p, P(54, 40), P(48, 58), P(36, 96), P(78, 40), color);
    }

    /// <summary>A rectangle of <paramref name="size"/> centred on <paramref name="center"/>, turned by degrees (clockwise).</summary>
    public static void TurnedRect(IUiPainter p, Vector2 center, Vector2 size, float degrees, ColorF color)
    {
        var along = Outlines.Direction(degrees + 90f) * (size.X / 2f);
        var across = Outlines.Direction(degrees + 180f) * (size.Y / 2f);
        Quad(p, center - along - across, center + along - across, center + along + across, center - along + across,
            color);
    }

    /// <summary>A chevron pointing along <paramref name="degrees"/> (clockwise from up).</summary>
    public static void Chevron(IUiPainter p, Vector2 center, float size, float thickness, float degrees, ColorF color)
    {
        var tip = center + Outlines.Direction(degrees) * (size / 2f);
        var left = center + Outlines.Direction(degrees - 135f) * (size / 2f);
        var right = center + Outlines.Direction(degrees + 135f) * (size / 2f);
        p.Line(left, tip, thickness, color);
        p.Line(tip, right, thickness, color);
    }

    /// <summary>A rounded bar along a line (a round cap at each end).</summary>
    public static void Capsule(IUiPainter p, Vector2 a, Vector2 b, float thickness, ColorF color)
    {
        p.Line(a, b, thickness, color);
        p.FillCircle(a, thickness / 2f, color);
        p.FillCircle(b, thickness / 2f, color);
    }
}
