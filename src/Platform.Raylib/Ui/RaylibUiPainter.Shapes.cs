/*
 * Turns the UI's shape calls into raylib draws in pixel coordinates with y pointing down. Each
 * public method first drops shapes that would show nothing, then adapts its arguments to raylib's
 * conventions for winding, angles, roundness and border placement. The private helpers at the end
 * hold the shared visibility test, the winding test and the curve detail.
 */
using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Raylib.Rendering;
using ZephMissions.Platform.Ui.Drawing;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Ui;

public sealed partial class RaylibUiPainter
{
    public void FillRect(Vector2 position, Vector2 size, ColorF color)
    {
        if (!Visible(size, color)) return;
        DrawRectangleV(position, size, color.ToRl());
        Recording?.AddRect(position, size, color, picture: false);
    }

    public void FillRoundedRect(Vector2 position, Vector2 size, float radius, ColorF color)
    {
        if (!Visible(size, color)) return;
        if (radius <= 0.5f)
        {
            // FillRect also adds the rectangle to Recording, which the rounded draw below does
            // not.
            FillRect(position, size, color);
            return;
        }

        DrawRectangleRounded(new Rectangle(position, size), Roundness(size, radius), Segments(radius), color.ToRl());
    }

    public void StrokeRoundedRect(Vector2 position, Vector2 size, float radius, float thickness, ColorF color)
    {
        if (!Visible(size, color) || thickness <= 0f) return;
        // Raylib strokes outside the rectangle; step in so the border stays inside the box.
        var inner = new Rectangle(position + new Vector2(thickness), size - new Vector2(thickness * 2f));
        // A border of at least half the shorter side leaves no hole: height 10 with thickness 5
        // gives 0, so the box is filled.
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            FillRoundedRect(position, size, radius, color);
            return;
        }

        // The stroke grows outward by its thickness, so radius 8 with thickness 2 needs an inner
        // radius of 6 to end at 8.
        float r = MathF.Max(0f, radius - thickness);
        DrawRectangleRoundedLinesEx(inner, Roundness(inner.Size, r), Segments(radius), thickness, color.ToRl());
    }

    public void FillGradientRect(Vector2 position, Vector2 size, ColorF top, ColorF bottom)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var t = top.ToRl();
        var b = bottom.ToRl();
        // Corners run counter-clockwise from the top left, hence top, bottom, bottom, top.
        DrawRectangleGradientEx(new Rectangle(position, size), t, b, b, t);
    }

    public void FillCircle(Vector2 center, float radius, ColorF color)
    {
        if (radius <= 0f || color.A <= 0f) return;
        int seg = CircleSegments(radius);
        // Stops half a pixel short so the ring straddles the true edge: radius 10 is solid to 9.5
        // and faint to 10.5.
        DrawCircleSector(center, radius - 0.5f, 0f, 360f, seg, color.ToRl());
        // A half-covered pixel ring softens the edge.
        DrawRing(center, radius - 0.5f, radius + 0.5f, 0f, 360f, seg, color.ToRl(0.5f));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, ColorF color)
    {
        if (radius <= 0f || thickness <= 0f || color.A <= 0f) return;
        DrawRing(center, MathF.Max(0f, radius - thickness * 0.5f), radius + thickness * 0.5f, 0f, 360f,
            CircleSegments(radius), color.ToRl());
    }

    /// <summary>
    /// A sector gets its share of the full circle's segments, at least two: radius 40 has 60, so 90
    /// degrees get 15.
    /// </summary>
    public void FillRingSector(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, ColorF color)
    {
        if (outerRadius <= 0f || color.A <= 0f || endDeg == startDeg) return;
        // Raylib measures from 3 o'clock; ours start at 12 o'clock, both clockwise on screen.
        int seg = Math.Max(2, (int)(CircleSegments(outerRadius) * MathF.Abs(endDeg - startDeg) / 360f));
        DrawRing(center, MathF.Max(0f, innerRadius), outerRadius, startDeg - 90f, endDeg - 90f, seg, color.ToRl());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, ColorF color)
    {
        if (color.A <= 0f) return;
        // Raylib draws triangles wound counter-clockwise on screen.
        if (Cross(a, b, c) > 0f) (b, c) = (c, b);
        DrawTriangle(a, b, c, color.ToRl());
    }

    public unsafe void FillPolygon(ReadOnlySpan<Vector2> points, ColorF color)
    {
        if (points.Length < 3 || color.A <= 0f) return;
        // The points are copied because they may be reversed below; up to 64 stay on the stack.
        Span<Vector2> pts = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        points.CopyTo(pts);
        float area = 0f;
        // Sums twice the signed area, wrapping from the last point to the first. The clockwise
        // square (0,0), (10,0), (10,10), (0,10) gives 200 and is reversed.
        for (int i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Length];
            area += p.X * q.Y - q.X * p.Y;
        }

        if (area > 0f) pts.Reverse();
        // All triangles share the first point, so the outline should be convex.
        fixed (Vector2* p = pts) DrawTriangleFan(p, pts.Length, color.ToRl());
    }

    public void Line(Vector2 a, Vector2 b, float thickness, ColorF color)
    {
        if (thickness > 0f && color.A > 0f) DrawLineEx(a, b, thickness, color.ToRl());
    }

    private static bool Visible(Vector2 size, ColorF color) => size.X > 0f && size.Y > 0f && color.A > 0f;

    /// <summary>
    /// Positive when a, b, c run clockwise on screen: (0,0), (10,0), (0,10) gives 100.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Raylib takes roundness as a fraction of half the shorter side: radius 5 on 100 by 20 gives
    /// 0.5. The clamp caps oversized radii at fully round ends.
    /// </summary>
    private static float Roundness(Vector2 size, float radius) =>
        Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(size.X, size.Y)), 0f, 1f);

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    private static int CircleSegments(float radius) => Math.Clamp((int)(radius * 1.5f), 12, 96);
}
