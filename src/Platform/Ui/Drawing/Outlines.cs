using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

/// <summary>Polygon outlines of the painter's round shapes, for painters that must turn them into polygons.</summary>
public static class Outlines
{
    /// <summary>Direction of an angle given in degrees clockwise from 12 o'clock, on a y-down screen.</summary>
    public static Vector2 Direction(float deg)
    {
        float a = deg * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }

    /// <summary>A rounded rectangle's outline, clockwise on screen, starting at the top-right corner.</summary>
    public static Vector2[] RoundedRect(Vector2 position, Vector2 size, float radius, int cornerSegments = 5)
    {
        float r = MathF.Max(0, MathF.Min(radius, MathF.Min(size.X, size.Y) / 2f));
        Vector2[] centers =
        [
            position + new Vector2(size.X - r, r), position + new Vector2(size.X - r, size.Y - r),
            position + new Vector2(r, size.Y - r), position + new Vector2(r, r),
        ];
        var pts = new Vector2[4 * (cornerSegments + 1)];
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int s = 0; s <= cornerSegments; s++)
                pts[k++] = centers[corner] + Direction(corner * 90f + 90f * s / cornerSegments) * r;
        }

        return pts;
    }

    public static Vector2[] Circle(Vector2 center, float radius, int segments = 32)
    {
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++) pts[i] = center + Direction(360f * i / segments) * radius;
        return pts;
    }

    public static Vector2[] Rect(Vector2 position, Vector2 size) =>
        [position, position + new Vector2(size.X, 0), position + size, position + new Vector2(0, size.Y)];

    /// <summary>A thick line as a quad.</summary>
    public static Vector2[] ThickLine(Vector2 a, Vector2 b, float thickness)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-12f) return [];
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (thickness / 2f);
        return [a + n, b + n, b - n, a - n];
    }
}
