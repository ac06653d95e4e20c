using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

public sealed partial class WedgeClipPainter
{
    /// <summary>The wedge as pieces of at most half a turn, each the meeting of two half-planes.</summary>
    private IEnumerable<(float From, float To)> Pieces()
    {
        if (sweep <= 180f)
        {
            yield return (start, start + sweep);
            yield break;
        }

        yield return (start, start + 180f);
        yield return (start + 180f, start + sweep);
    }

    private bool Inside(Vector2 p)
    {
        foreach (var (a, b) in Pieces())
        {
            if (Side(Outlines.Direction(a), p) >= 0 && -Side(Outlines.Direction(b), p) >= 0) return true;
        }

        return false;
    }

    /// <summary>Positive when <paramref name="p"/> lies clockwise of the ray from the centre along <paramref name="dir"/>.</summary>
    private float Side(Vector2 dir, Vector2 p)
    {
        var v = p - wedgeCenter;
        return dir.X * v.Y - dir.Y * v.X;
    }

    private void ClipAndFill(Vector2[] polygon, ColorF color)
    {
        if (sweep >= 360f)
        {
            inner.FillPolygon(polygon, color);
            return;
        }

        foreach (var (a, b) in Pieces())
        {
            var da = Outlines.Direction(a);
            var db = Outlines.Direction(b);
            var clipped = ClipHalfPlane(polygon, p => Side(da, p));
            clipped = ClipHalfPlane(clipped, p => -Side(db, p));
            if (clipped.Length >= 3) inner.FillPolygon(clipped, color);
        }
    }

    /// <summary>Sutherland–Hodgman against one half-plane: keeps the part where <paramref name="f"/> ≥ 0.</summary>
    private static Vector2[] ClipHalfPlane(Vector2[] poly, Func<Vector2, float> f)
    {
        if (poly.Length == 0) return poly;
        var result = new List<Vector2>(poly.Length + 2);
        for (int i = 0; i < poly.Length; i++)
        {
            var cur = poly[i];
            var next = poly[(i + 1) % poly.Length];
            float fc = f(cur), fn = f(next);
            if (fc >= 0) result.Add(cur);
            if ((fc >= 0) != (fn >= 0)) result.Add(Vector2.Lerp(cur, next, fc / (fc - fn)));
        }

        return [.. result];
    }

    /// <summary>Angle ranges shared by [a, b] and the wedge (both clockwise, degrees).</summary>
    private IEnumerable<(float From, float To)> Overlaps(float a, float b)
    {
        if (b < a) (a, b) = (b, a);
        // Try the wedge shifted by whole turns so ranges that wrap past 12 o'clock still meet.
        for (int turn = -2; turn <= 2; turn++)
        {
            float ws = start + 360f * turn, we = ws + sweep;
            float from = MathF.Max(a, ws), to = MathF.Min(b, we);
            if (to > from + 1e-4f) yield return (from, to);
        }
    }
}
