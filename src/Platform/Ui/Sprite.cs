using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

/// <summary>
/// A picture drawn in code through the painter, so it stays crisp at any size. Images show sprites; the tint is the
/// image's colour (with the opacity of its groups) and multiplies every colour the sprite draws.
/// </summary>
public abstract class Sprite(string name, Vector2 nativeSize)
{
    public string Name { get; } = name;

    /// <summary>The size the sprite is designed at, in canvas units (what "set native size" applies).</summary>
    public Vector2 NativeSize { get; } = nativeSize;

    /// <summary>
    /// Whether a painter may keep the drawn picture and show it again at the same size (true for pictures that
    /// depend on nothing but their box; a sprite whose look follows game state sets false).
    /// </summary>
    public bool KeepsPicture { get; init; } = true;

    /// <summary>Draws the sprite filling the box at <paramref name="position"/> (top left) of <paramref name="size"/>.</summary>
    public abstract void Draw(IUiPainter painter, Vector2 position, Vector2 size, ColorF tint);

    /// <summary>
    /// Draws only the wedge of the sprite swept clockwise from <paramref name="startDeg"/> (degrees clockwise from
    /// 12 o'clock) through <paramref name="sweepDeg"/>, around the box centre (radial fills).
    /// </summary>
    public virtual void DrawRadial(IUiPainter painter, Vector2 position, Vector2 size, ColorF tint, float startDeg,
        float sweepDeg)
    {
        if (sweepDeg <= 0f) return;
        if (sweepDeg >= 360f)
        {
            Draw(painter, position, size, tint);
            return;
        }

        Draw(new WedgeClipPainter(painter, position + size / 2f, startDeg, sweepDeg), position, size, tint);
    }

    public override string ToString() => Name;
}

/// <summary>
/// A sprite drawn in its own design units (say 100 × 100): the box is fitted uniformly and centred, so icons keep
/// their proportions whatever rectangle shows them.
/// </summary>
public sealed class DesignSprite(string name, Vector2 design, Action<IUiPainter> paint, Vector2? nativeSize = null)
    : Sprite(name, nativeSize ?? design)
{
    public Vector2 Design { get; } = design;

    public override void Draw(IUiPainter painter, Vector2 position, Vector2 size, ColorF tint)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        paint(PainterView.Fit(painter, position, size, Design, tint));
    }
}

/// <summary>
/// A sprite that draws itself at the box's real size (frames, bars and buttons whose corners must not stretch):
/// the callback gets a painter tinted by the image colour, and the box size.
/// </summary>
public sealed class BoxSprite(string name, Vector2 nativeSize, Action<IUiPainter, Vector2> paint)
    : Sprite(name, nativeSize)
{
    public override void Draw(IUiPainter painter, Vector2 position, Vector2 size, ColorF tint)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        paint(new PainterView(painter, Matrix3x2.CreateTranslation(position), tint), size);
    }
}
