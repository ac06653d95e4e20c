/*
 * Rectangle value used for screen areas, with edges derived from position and size. Bounding
 * collects points into a minimum and maximum, and FromMinMax turns those into a rectangle.
 */
using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

/// <summary>An axis-aligned rectangle in screen pixels (origin top left, y down).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    /// <summary>
    /// All four edges are inclusive, so a point on a shared edge lies in both neighbours.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public UiRect Intersect(UiRect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        // Rectangles that do not meet get size 0 rather than a negative one: x ranges 0 to 10 and
        // 20 to 30 give X = 20, width 0.
        return new UiRect(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    /// <summary>The smallest rectangle holding all the points.</summary>
    public static UiRect Bounding(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return default;
        // Starting from a real point rather than zero keeps the origin from being pulled into the
        // box.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return FromMinMax(min, max);
    }

    /// <summary>
    /// Expects min not to exceed max; swapped corners would give a negative size.
    /// </summary>
    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
