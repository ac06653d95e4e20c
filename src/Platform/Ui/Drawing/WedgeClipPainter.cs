/*
 * Cuts drawing down to a wedge fixed at construction before passing it to the inner painter.
 * Circles and rings centred on the wedge become ring sectors with adjusted angles, while other
 * shapes are turned into polygons and sent through ClipAndFill, which intersects them with the
 * wedge piece by piece. Strokes and gradients are first split into lines or strips that take the
 * same route. Text is forwarded whole or dropped, and rectangular clips pass through unchanged.
 */
using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

/// <summary>
/// Forwards only the part of each primitive inside a wedge around a centre (angles clockwise from 12 o'clock), so
/// any sprite can be shown radially filled. Circles and rings round the same centre stay exact arcs; other shapes
/// are clipped as polygons; text shows when its middle lies in the wedge.
/// </summary>
public sealed partial class WedgeClipPainter : IUiPainter
{
    /// <summary>
    /// Largest distance, in drawing units, at which a shape still counts as sharing the wedge's
    /// centre.
    /// </summary>
    private const float CenterTolerance = 0.5f;
    private readonly IUiPainter inner;
    private readonly Vector2 wedgeCenter;
    private readonly float start;
    private readonly float sweep;

    public WedgeClipPainter(IUiPainter inner, Vector2 center, float startDeg, float sweepDeg)
    {
        this.inner = inner;
        wedgeCenter = center;
        start = startDeg;
        // Limits the wedge to between nothing and one full turn; start may be any angle, as it is
        // used through sine and cosine or shifted by whole turns.
        sweep = Math.Clamp(sweepDeg, 0f, 360f);
    }

    public Vector2 ScreenSize => inner.ScreenSize;

    public void FillRect(Vector2 position, Vector2 size, ColorF color) =>
        ClipAndFill(Outlines.Rect(position, size), color);

    /// <summary>
    /// The curve is approximated with five segments per corner, making 24 points.
    /// </summary>
    public void FillRoundedRect(Vector2 position, Vector2 size, float radius, ColorF color) =>
        ClipAndFill(Outlines.RoundedRect(position, size, radius), color);

    public void StrokeRoundedRect(Vector2 position, Vector2 size, float radius, float thickness, ColorF color)
    {
        var outline = Outlines.RoundedRect(position, size, radius);
        // Each edge is clipped as its own quad, so a stroke can be cut partway along its path.
        for (int i = 0; i < outline.Length; i++) Line(outline[i], outline[(i + 1) % outline.Length], thickness, color);
    }

    public void FillGradientRect(Vector2 position, Vector2 size, ColorF top, ColorF bottom)
    {
        const int strips = 8;
        for (int i = 0; i < strips; i++)
        {
            var strip = new Vector2(size.X, size.Y / strips);
            // Clipping works on single-colour polygons, so the gradient becomes eight flat strips,
            // each coloured by its middle.
            FillRect(position + new Vector2(0, strip.Y * i), strip, ColorF.Lerp(top, bottom, (i + 0.5f) / strips));
        }
    }

    public void FillCircle(Vector2 center, float radius, ColorF color)
    {
        // An inner radius of 0 turns the ring sector into a pie slice, keeping the curved edge an
        // arc instead of a 32-sided polygon.
        if (IsCentered(center)) inner.FillRingSector(center, 0, radius, start, start + sweep, color);
        else ClipAndFill(Outlines.Circle(center, radius), color);
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, ColorF color)
    {
        if (IsCentered(center))
        {
            // The stroke straddles the radius: radius 10 with thickness 4 becomes a ring from 8 to
            // 12. The inner edge stops at 0 when the stroke is thicker than the circle is wide.
            inner.FillRingSector(center, MathF.Max(0, radius - thickness / 2f), radius + thickness / 2f, start,
                start + sweep, color);
            return;
        }

        var outline = Outlines.Circle(center, radius);
        for (int i = 0; i < outline.Length; i++) Line(outline[i], outline[(i + 1) % outline.Length], thickness, color);
    }

    public void FillRingSector(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg,
        ColorF color)
    {
        if (IsCentered(center))
        {
            // One sector can meet the wedge twice: a wedge from 0 to 270 and a sector from 180 to
            // 450 share 180 to 270 and 360 to 450.
            foreach (var (a, b) in Overlaps(startDeg, endDeg)) inner.FillRingSector(center, innerRadius, outerRadius, a, b, color);
            return;
        }

        // Off-centre rings are cut into small quads, each clipped on its own.
        const int segments = 24;
        for (int i = 0; i < segments; i++)
        {
            float a0 = startDeg + (endDeg - startDeg) * i / segments;
            float a1 = startDeg + (endDeg - startDeg) * (i + 1) / segments;
            // Outer edge forwards, then inner edge back, so the quad does not cross itself.
            ClipAndFill([center + Outlines.Direction(a0) * outerRadius, center + Outlines.Direction(a1) * outerRadius,
                center + Outlines.Direction(a1) * innerRadius, center + Outlines.Direction(a0) * innerRadius], color);
        }
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, ColorF color) => ClipAndFill([a, b, c], color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, ColorF color) => ClipAndFill(points.ToArray(), color);

    public void Line(Vector2 a, Vector2 b, float thickness, ColorF color)
    {
        var quad = Outlines.ThickLine(a, b, thickness);
        // ThickLine returns no points when the ends practically coincide, and an empty polygon
        // must not reach the inner painter.
        if (quad.Length > 0) ClipAndFill(quad, color);
    }

    public void Text(string text, Vector2 position, float size, ColorF color)
    {
        // Position is the text's top left corner, so half the measured size leads to its middle.
        var mid = position + MeasureText(text, size) / 2f;
        if (Inside(mid)) inner.Text(text, position, size, color);
    }

    /// <summary>
    /// Independent of the wedge, so layout stays the same whatever part is shown.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => inner.MeasureText(text, size);

    public void PushClip(Vector2 position, Vector2 size) => inner.PushClip(position, size);

    public void PopClip() => inner.PopClip();

    private bool IsCentered(Vector2 c) => Vector2.Distance(c, wedgeCenter) <= CenterTolerance;
}
