/*
 * Immutable records of paint calls, kept in call order by RecordingPainter so that drawn output
 * can be inspected afterwards. Each record holds its arguments as they were passed and derives
 * Bounds and Color from them on demand. Code that needs one general answer can work through the
 * PaintCommand base, while shape details such as radii, angles or thickness are read from the
 * concrete record. Clip records carry no colour and report an empty area.
 */
using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

/// <summary>One call the <see cref="RecordingPainter"/> saw, with the screen area it covers.</summary>
public abstract record PaintCommand
{
    /// <summary>Screen area touched by the command (empty for clip commands).</summary>
    public abstract UiRect Bounds { get; }

    /// <summary>Colour drawn, if the command draws.</summary>
    public virtual ColorF? Color => null;
}

public sealed record FillRectCommand(Vector2 Position, Vector2 Size, ColorF Fill) : PaintCommand
{
    public override UiRect Bounds => new(Position.X, Position.Y, Size.X, Size.Y);

    public override ColorF? Color => Fill;
}

public sealed record FillRoundedRectCommand(Vector2 Position, Vector2 Size, float Radius, ColorF Fill) : PaintCommand
{
    public override UiRect Bounds => new(Position.X, Position.Y, Size.X, Size.Y);

    public override ColorF? Color => Fill;
}

public sealed record StrokeRoundedRectCommand(Vector2 Position, Vector2 Size, float Radius, float Thickness, ColorF Stroke)
    : PaintCommand
{
    /// <summary>
    /// The box is the rectangle as given; Thickness does not enter into it.
    /// </summary>
    public override UiRect Bounds => new(Position.X, Position.Y, Size.X, Size.Y);

    public override ColorF? Color => Stroke;
}

public sealed record FillGradientRectCommand(Vector2 Position, Vector2 Size, ColorF Top, ColorF Bottom) : PaintCommand
{
    public override UiRect Bounds => new(Position.X, Position.Y, Size.X, Size.Y);

    /// <summary>
    /// One colour has to stand for the gradient, and it is the top one; read Bottom from the record
    /// when the lower end matters.
    /// </summary>
    public override ColorF? Color => Top;
}

public sealed record FillCircleCommand(Vector2 Center, float Radius, ColorF Fill) : PaintCommand
{
    public override UiRect Bounds => new(Center.X - Radius, Center.Y - Radius, 2 * Radius, 2 * Radius);

    public override ColorF? Color => Fill;
}

public sealed record StrokeCircleCommand(Vector2 Center, float Radius, float Thickness, ColorF Stroke) : PaintCommand
{
    public override UiRect Bounds => new(Center.X - Radius, Center.Y - Radius, 2 * Radius, 2 * Radius);

    public override ColorF? Color => Stroke;
}

public sealed record FillRingSectorCommand(
    Vector2 Center, float InnerRadius, float OuterRadius, float StartDeg, float EndDeg, ColorF Fill) : PaintCommand
{
    /// <summary>
    /// Takes the box of the whole outer circle and ignores the angles. Centre (50, 50) with outer
    /// radius 10 gives (40, 40, 20 x 20), even for a quarter sector.
    /// </summary>
    public override UiRect Bounds =>
        new(Center.X - OuterRadius, Center.Y - OuterRadius, 2 * OuterRadius, 2 * OuterRadius);

    public override ColorF? Color => Fill;
}

public sealed record FillTriangleCommand(Vector2 A, Vector2 B, Vector2 C, ColorF Fill) : PaintCommand
{
    public override UiRect Bounds => UiRect.Bounding([A, B, C]);

    public override ColorF? Color => Fill;
}

/// <summary>
/// Record equality compares Points by array reference, so two commands with equal corners in
/// different arrays are not equal.
/// </summary>
public sealed record FillPolygonCommand(Vector2[] Points, ColorF Fill) : PaintCommand
{
    public override UiRect Bounds => UiRect.Bounding(Points);

    public override ColorF? Color => Fill;

    /// <summary>Area of the polygon (shoelace), whichever way it winds.</summary>
    public float Area
    {
        get
        {
            // Signed cross products of neighbouring corners add up to twice the area. For (0,0),
            // (2,0), (2,3), (0,3) the terms are 0, 6, 6 and 0, so the area is 12 / 2 = 6. No
            // points give 0.
            float sum = 0;
            for (int i = 0; i < Points.Length; i++)
            {
                var a = Points[i];
                // The modulo joins the last corner back to the first, closing the outline.
                var b = Points[(i + 1) % Points.Length];
                sum += a.X * b.Y - b.X * a.Y;
            }

            return MathF.Abs(sum) / 2f;
        }
    }
}

public sealed record LineCommand(Vector2 A, Vector2 B, float Thickness, ColorF Stroke) : PaintCommand
{
    /// <summary>
    /// Spans the two end points without Thickness, so a horizontal line has a height of 0.
    /// </summary>
    public override UiRect Bounds => UiRect.Bounding([A, B]);

    public override ColorF? Color => Stroke;
}

/// <summary>
/// Measured is the text's size worked out when the call was recorded; Bounds relies on it, as the
/// record cannot measure text itself.
/// </summary>
public sealed record TextCommand(string Text, Vector2 Position, float Size, ColorF Fill, Vector2 Measured) : PaintCommand
{
    public override UiRect Bounds => new(Position.X, Position.Y, Measured.X, Measured.Y);

    public override ColorF? Color => Fill;
}

public sealed record PushClipCommand(Vector2 Position, Vector2 Size) : PaintCommand
{
    public override UiRect Bounds => default;
}

public sealed record PopClipCommand : PaintCommand
{
    public override UiRect Bounds => default;
}
