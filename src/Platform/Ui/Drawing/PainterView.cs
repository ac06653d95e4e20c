using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

/// <summary>
/// A painter seen through a 2D transform and a colour tint: callers draw in their own local units (a sprite's design
/// box, a UI element's rectangle) and the view forwards screen geometry to the painter underneath. Scale and
/// translation map every primitive exactly; under rotation, rectangles become polygons and text stays upright.
/// </summary>
public sealed class PainterView : IUiPainter
{
    private IUiPainter inner;
    private Matrix3x2 matrix;
    private ColorF tint;
    /// <summary>
    /// This flag, scale and rotationDeg are derived from matrix in Reset; change the matrix there
    /// so that they stay in step.
    /// </summary>
    private bool axisAligned;
    private float scale;
    private float rotationDeg;

    public PainterView(IUiPainter inner, Matrix3x2 matrix, ColorF tint)
    {
        // Reset assigns this too, but nullable analysis does not look inside the call and would
        // report the field as unset.
        this.inner = inner;
        Reset(inner, matrix, tint);
    }

    public PainterView(IUiPainter inner, Matrix3x2 matrix) : this(inner, matrix, ColorF.White)
    {
    }

    /// <summary>A view that draws a design box of <paramref name="design"/> units fitted (centred, uniform) into a box.</summary>
    public static PainterView Fit(IUiPainter inner, Vector2 position, Vector2 size, Vector2 design, ColorF tint)
    {
        // The smaller ratio makes the whole design box fit. A 50 x 50 design in a 200 x 100 box
        // gives s = min(4, 2) = 2, and the spare 100 pixels of width are split into an offset of
        // (50, 0).
        float s = MathF.Min(size.X / design.X, size.Y / design.Y);
        var offset = position + (size - design * s) / 2f;
        // Vectors multiply from the left here, so the scale applies first and the offset stays in
        // screen pixels.
        return new PainterView(inner, Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(offset), tint);
    }

    public IUiPainter Inner => inner;

    public Matrix3x2 Matrix => matrix;

    public ColorF Tint => tint;

    /// <summary>Length of one local unit in screen pixels.</summary>
    public float Scale => scale;

    /// <summary>Re-targets this view (the UI reuses one view per frame instead of allocating).</summary>
    public void Reset(IUiPainter target, Matrix3x2 m, ColorF colorTint)
    {
        inner = target;
        matrix = m;
        tint = colorTint;
        // The off-diagonal terms vanish for scaling, mirroring and half turns. A quarter turn
        // leaves them non-zero and takes the polygon path, although its sides are still parallel
        // to the axes.
        axisAligned = MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f;
        // The determinant is the area factor, so its root is one length factor for radii,
        // thickness and text. Scales of 2 and 8 give sqrt(16) = 4; the absolute value keeps
        // mirrored transforms valid.
        scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        // The angle of the transformed x axis. With y pointing down a positive value turns
        // clockwise, matching the direction of sector angles.
        rotationDeg = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
    }

    public Vector2 ScreenSize => inner.ScreenSize;

    private Vector2 P(Vector2 p) => Vector2.Transform(p, matrix);

    private ColorF C(ColorF c) => c.Times(tint);

    /// <summary>
    /// Draws a sprite in this view's units: from the painter's kept pictures when it keeps them and the view is
    /// neither turned, mirrored nor stretched, otherwise shape by shape.
    /// </summary>
    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, ColorF spriteTint)
    {
        if (inner is ISpritePictures pictures && sprite.KeepsPicture && axisAligned && matrix.M11 > 0f &&
            MathF.Abs(matrix.M11 - matrix.M22) < 1e-4f * matrix.M11)
        {
            pictures.DrawSprite(sprite, P(position), size, scale, C(spriteTint));
            return;
        }

        sprite.Draw(this, position, size, spriteTint);
    }

    /// <summary>The screen rectangle of a local axis-aligned box (its bounding box when rotated).</summary>
    public UiRect MapRect(Vector2 position, Vector2 size)
    {
        // Bounding the mapped corners gives a positive width and height even when the transform
        // mirrors the box.
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(position, size, corners);
        return UiRect.Bounding(corners);
    }

    private void Corners(Vector2 position, Vector2 size, Span<Vector2> into)
    {
        // The corners run round the edge; another order would make the polygon in FillRect cross
        // itself.
        into[0] = P(position);
        into[1] = P(position + new Vector2(size.X, 0));
        into[2] = P(position + size);
        into[3] = P(position + new Vector2(0, size.Y));
    }

    public void FillRect(Vector2 position, Vector2 size, ColorF color)
    {
        if (axisAligned)
        {
            var r = MapRect(position, size);
            inner.FillRect(r.Position, r.Size, C(color));
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(position, size, corners);
        // The corners are already mapped, so this goes straight to the inner painter; this class's
        // own FillPolygon would transform them twice.
        inner.FillPolygon(corners, C(color));
    }

    public void FillRoundedRect(Vector2 position, Vector2 size, float radius, ColorF color)
    {
        if (axisAligned)
        {
            var r = MapRect(position, size);
            inner.FillRoundedRect(r.Position, r.Size, radius * scale, C(color));
            return;
        }

        // The outline is in local units, and FillPolygon does the mapping and tinting.
        FillPolygon(Outlines.RoundedRect(position, size, radius), color);
    }

    public void StrokeRoundedRect(Vector2 position, Vector2 size, float radius, float thickness, ColorF color)
    {
        if (axisAligned)
        {
            var r = MapRect(position, size);
            inner.StrokeRoundedRect(r.Position, r.Size, radius * scale, thickness * scale, C(color));
            return;
        }

        var outline = Outlines.RoundedRect(position, size, radius);
        // Line maps the points and scales the thickness, so local values are passed; the modulo
        // closes the outline.
        for (int i = 0; i < outline.Length; i++) Line(outline[i], outline[(i + 1) % outline.Length], thickness, color);
    }

    public void FillGradientRect(Vector2 position, Vector2 size, ColorF top, ColorF bottom)
    {
        if (axisAligned)
        {
            var r = MapRect(position, size);
            // MapRect returns an upright box and loses the orientation, so when the y axis is
            // mirrored the colours are swapped to keep the local top edge its colour.
            bool flipped = matrix.M22 < 0;
            inner.FillGradientRect(r.Position, r.Size, C(flipped ? bottom : top), C(flipped ? top : bottom));
            return;
        }

        const int strips = 8;
        for (int i = 0; i < strips; i++)
        {
            // Each strip takes the colour at its middle: 0.0625 of the way for the first and
            // 0.9375 for the last.
            var color = ColorF.Lerp(top, bottom, (i + 0.5f) / strips);
            FillRect(position + new Vector2(0, size.Y * i / strips), new Vector2(size.X, size.Y / strips), color);
        }
    }

    /// <summary>
    /// A single radius is scaled, so unequal axis scales still give a circle, with the area the
    /// ellipse would have had.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, ColorF color) =>
        inner.FillCircle(P(center), radius * scale, C(color));

    public void StrokeCircle(Vector2 center, float radius, float thickness, ColorF color) =>
        inner.StrokeCircle(P(center), radius * scale, thickness * scale, C(color));

    public void FillRingSector(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg,
        ColorF color) =>
        inner.FillRingSector(P(center), innerRadius * scale, outerRadius * scale, startDeg + rotationDeg,
            endDeg + rotationDeg, C(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, ColorF color) =>
        inner.FillTriangle(P(a), P(b), P(c), C(color));

    public void FillPolygon(ReadOnlySpan<Vector2> points, ColorF color)
    {
        // Up to 64 points stay on the stack. The mapped span may be gone once this method returns,
        // so an inner painter that keeps the points has to copy them.
        Span<Vector2> mapped = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) mapped[i] = P(points[i]);
        inner.FillPolygon(mapped, C(color));
    }

    public void Line(Vector2 a, Vector2 b, float thickness, ColorF color) =>
        inner.Line(P(a), P(b), thickness * scale, C(color));

    public void Text(string text, Vector2 position, float size, ColorF color) =>
        inner.Text(text, P(position), size * scale, C(color));

    /// <summary>
    /// Measures at the size Text will really draw and converts back to local units: at scale 2,
    /// size 10 is measured as 20 and halved. A collapsed transform returns zero instead of dividing
    /// by 0.
    /// </summary>
    public Vector2 MeasureText(string text, float size) =>
        scale <= 0f ? Vector2.Zero : inner.MeasureText(text, size * scale) / scale;

    public void PushClip(Vector2 position, Vector2 size)
    {
        // Under rotation the clip is the bounding box, which is larger than the rotated rectangle
        // itself.
        var r = MapRect(position, size);
        inner.PushClip(r.Position, r.Size);
    }

    public void PopClip() => inner.PopClip();
}
