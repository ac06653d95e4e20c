using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

/// <summary>How an image shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,
    Horizontal,
    Vertical,

    /// <summary>A sweep round the centre, like a clock hand.</summary>
    Radial360,
}

/// <summary>Where a fill starts. <see cref="Start"/> means left, bottom or 12 o'clock for the fill method.</summary>
public enum FillOrigin
{
    Start, Left, Right, Bottom, Top,
}

/// <summary>A coloured rectangle or a tinted sprite, optionally filled partly (bars, rings, cool-downs).</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise (the default) or counter-clockwise from the origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fraction shown, 0…1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Resizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) RectTransform.SetSize(Sprite.NativeSize);
    }

    protected internal override void Paint(IUiPainter painter, Vector2 size, ColorF color)
    {
        if (FillMethod == FillMethod.None || fillAmount >= 1f)
        {
            DrawWhole(painter, size, color);
            return;
        }

        if (fillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial360)
        {
            PaintRadial(painter, size, color);
            return;
        }

        var (position, part) = LinearPart(size);
        if (Sprite is null)
        {
            painter.FillRect(position, part, color);
            return;
        }

        painter.PushClip(position, part);
        DrawWhole(painter, size, color);
        painter.PopClip();
    }

    /// <summary>The shown part of a horizontal or vertical fill, in box coordinates.</summary>
    private (Vector2 Position, Vector2 Size) LinearPart(Vector2 size)
    {
        float a = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var part = new Vector2(size.X * a, size.Y);
            return FillOrigin == FillOrigin.Right ? (new Vector2(size.X - part.X, 0), part) : (Vector2.Zero, part);
        }

        var vertical = new Vector2(size.X, size.Y * a);
        return FillOrigin == FillOrigin.Top ? (Vector2.Zero, vertical) : (new Vector2(0, size.Y - vertical.Y), vertical);
    }

    private void PaintRadial(IUiPainter painter, Vector2 size, ColorF color)
    {
        float origin = FillOrigin switch
        {
            FillOrigin.Right => 90f,
            FillOrigin.Bottom => 180f,
            FillOrigin.Left => 270f,
            _ => 0f,
        };
        float sweep = 360f * fillAmount;
        float start = FillClockwise ? origin : origin - sweep;
        if (Sprite is null)
        {
            new WedgeClipPainter(painter, size / 2f, start, sweep).FillRect(Vector2.Zero, size, color);
            return;
        }

        var (position, drawSize) = SpriteBox(size);
        Sprite.DrawRadial(painter, position, drawSize, color, start, sweep);
    }

    private void DrawWhole(IUiPainter painter, Vector2 size, ColorF color)
    {
        if (Sprite is null)
        {
            painter.FillRect(Vector2.Zero, size, color);
            return;
        }

        var (position, drawSize) = SpriteBox(size);
        if (painter is PainterView view) view.DrawSprite(Sprite, position, drawSize, color);
        else Sprite.Draw(painter, position, drawSize, color);
    }

    private (Vector2 Position, Vector2 Size) SpriteBox(Vector2 size)
    {
        if (!PreserveAspect || Sprite is null || Sprite.NativeSize.X <= 0 || Sprite.NativeSize.Y <= 0)
            return (Vector2.Zero, size);
        var native = Sprite.NativeSize;
        float s = MathF.Min(size.X / native.X, size.Y / native.Y);
        var fitted = native * s;
        return ((size - fitted) / 2f, fitted);
    }
}
