using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

/// <summary>An sRGB colour with alpha, 0…1 per channel.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0);
    public static readonly ColorF Clear = new(0, 0, 0, 0);

    public ColorF WithAlpha(float a) => this with { A = a };

    public ColorF Times(ColorF o) => new(R * o.R, G * o.G, B * o.B, A * o.A);

    public static ColorF FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static ColorF Hex(string hex)
    {
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return FromBytes(P(0), P(2), P(4), h.Length >= 8 ? P(6) : (byte)255);
    }

    public static ColorF Lerp(ColorF a, ColorF b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}

/// <summary>Horizontal placement of text in its box.</summary>
public enum TextAlign
{
    Left, Center, Right,
}

/// <summary>
/// The 2D drawing primitives the UI and the procedural art kit use, in screen pixels (origin top left).
/// The window backend draws them; the headless one records them so tests can look at what was drawn.
/// </summary>
public interface IUiPainter
{
    Vector2 ScreenSize { get; }

    void FillRect(Vector2 position, Vector2 size, ColorF color);

    void FillRoundedRect(Vector2 position, Vector2 size, float radius, ColorF color);

    void StrokeRoundedRect(Vector2 position, Vector2 size, float radius, float thickness, ColorF color);

    void FillGradientRect(Vector2 position, Vector2 size, ColorF top, ColorF bottom);

    void FillCircle(Vector2 center, float radius, ColorF color);

    void StrokeCircle(Vector2 center, float radius, float thickness, ColorF color);

    /// <summary>A filled pie/ring sector; angles in degrees clockwise from 12 o'clock.</summary>
    void FillRingSector(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, ColorF color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, ColorF color);

    /// <summary>A convex polygon, points in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, ColorF color);

    void Line(Vector2 a, Vector2 b, float thickness, ColorF color);

    /// <summary>Draws text with its top-left corner at <paramref name="position"/>; size is the font pixel height.</summary>
    void Text(string text, Vector2 position, float size, ColorF color);

    Vector2 MeasureText(string text, float size);

    /// <summary>Restricts drawing to a rectangle until <see cref="PopClip"/>.</summary>
    void PushClip(Vector2 position, Vector2 size);

    void PopClip();
}
