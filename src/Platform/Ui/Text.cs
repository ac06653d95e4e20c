using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text label: wraps at its width (words, or any character for Chinese), can shrink to fit, and can carry an
/// outline and a drop shadow. Labels let the pointer through by default, so they never block the button they sit on.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    /// <summary>The string shown ("\n" breaks lines).</summary>
    public string Value { get; set; } = "";

    /// <summary>Font pixel height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    /// <summary>Line advance as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    public ColorF? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2f;

    public ColorF? ShadowColor { get; set; }

    /// <summary>Shadow offset in canvas units, x right and y down.</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, 3f);

    /// <summary>The font size used by the last paint (smaller than <see cref="FontSize"/> after a best fit).</summary>
    public float LastFontSize { get; private set; }

    protected internal override void Paint(IUiPainter painter, Vector2 size, ColorF color)
    {
        if (string.IsNullOrEmpty(Value)) return;
        var layout = TextLayout.Fit(painter, Value, size, FontSize, Wrap, BestFit ? MinFontSize : FontSize, LineSpacing);
        LastFontSize = layout.FontSize;
        float lineHeight = layout.FontSize * LineSpacing;
        float blockHeight = layout.FontSize + lineHeight * (layout.Lines.Count - 1);
        int column = (int)Alignment % 3;
        int row = (int)Alignment / 3;
        float y = row switch
        {
            0 => 0f,
            1 => (size.Y - blockHeight) / 2f,
            _ => size.Y - blockHeight,
        };
        foreach (var line in layout.Lines)
        {
            float width = painter.MeasureText(line, layout.FontSize).X;
            float x = column switch
            {
                0 => 0f,
                1 => (size.X - width) / 2f,
                _ => size.X - width,
            };
            DrawLine(painter, line, new Vector2(x, y), layout.FontSize, color);
            y += lineHeight;
        }
    }

    private void DrawLine(IUiPainter painter, string line, Vector2 at, float fontSize, ColorF color)
    {
        if (ShadowColor is { } shadow)
            painter.Text(line, at + ShadowOffset, fontSize, shadow.WithAlpha(shadow.A * color.A));
        if (OutlineColor is { } outline)
        {
            var ink = outline.WithAlpha(outline.A * color.A);
            float w = OutlineWidth;
            foreach (var d in OutlineDirections) painter.Text(line, at + d * w, fontSize, ink);
        }

        painter.Text(line, at, fontSize, color);
    }

    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];
}
