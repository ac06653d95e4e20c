using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Content.Art;

/// <summary>
/// Panel frames, bars and button faces drawn at the size they are shown: corners, borders and the header keep their
/// size in canvas units however large the rectangle is (like a nine-slice picture).
/// </summary>
public static class Frames
{
    public const float Corner = 18f;

    /// <summary>Height of the header bar of <see cref="Panel"/>, in canvas units.</summary>
    public const float HeaderHeight = 78f;

    private static BoxSprite Frame(string name, Vector2 native, Action<IUiPainter, Vector2> paint) =>
        new("Frames/" + name, native, paint);

    /// <summary>A popup window: slate body, amber header bar with a darker underline, corner brackets.</summary>
    public static readonly Sprite Panel = Frame("Panel", new Vector2(900, 620), (p, size) =>
    {
        Body(p, size);
        float header = MathF.Min(HeaderHeight, size.Y * 0.4f);
        p.FillRoundedRect(new Vector2(4, 4), new Vector2(size.X - 8, header), Corner - 4, Amber);
        p.FillRect(new Vector2(4, header * 0.5f), new Vector2(size.X - 8, header * 0.5f + 4), Amber);
        p.FillGradientRect(new Vector2(4, 4), new Vector2(size.X - 8, header * 0.5f), AmberLight.WithAlpha(0.5f),
            Amber.WithAlpha(0f));
        p.FillRect(new Vector2(4, header + 4), new Vector2(size.X - 8, 5), OrangeDeep);
        Brackets(p, size, header + 16);
    });

    /// <summary>A plain window without a header.</summary>
    public static readonly Sprite PanelPlain = Frame("PanelPlain", new Vector2(600, 400), (p, size) =>
    {
        Body(p, size);
        Brackets(p, size, 10);
    });

    /// <summary>An inner box inside a panel (list rows, item slots).</summary>
    public static readonly Sprite Inset = Frame("Inset", new Vector2(200, 200), (p, size) =>
    {
        p.FillRoundedRect(Vector2.Zero, size, 12, Slate900);
        p.StrokeRoundedRect(Vector2.Zero, size, 12, 2, Slate600);
    });

    /// <summary>The header bar alone (title strips on full-screen pages).</summary>
    public static readonly Sprite Header = Frame("Header", new Vector2(900, 78), (p, size) =>
    {
        p.FillRoundedRect(Vector2.Zero, size, 12, Amber);
        p.FillGradientRect(Vector2.Zero, new Vector2(size.X, size.Y / 2f), AmberLight.WithAlpha(0.5f), Amber.WithAlpha(0f));
        p.FillRect(new Vector2(12, size.Y - 5), new Vector2(size.X - 24, 5), OrangeDeep);
    });

    public static readonly Sprite ButtonPrimary = Frame("ButtonPrimary", new Vector2(320, 110), (p, size) =>
        ButtonFace(p, size, Orange, OrangeDeep, AmberLight));

    public static readonly Sprite ButtonSecondary = Frame("ButtonSecondary", new Vector2(320, 110), (p, size) =>
    {
        ButtonFace(p, size, Slate700, Slate900, Slate500);
        p.StrokeRoundedRect(Vector2.Zero, size - new Vector2(0, 6), Radius(size), 3, Amber);
    });

    public static readonly Sprite ButtonDisabled = Frame("ButtonDisabled", new Vector2(320, 110), (p, size) =>
        ButtonFace(p, size, Slate600, Slate800, Slate500));

    /// <summary>A green confirm face (claim, equip).</summary>
    public static readonly Sprite ButtonConfirm = Frame("ButtonConfirm", new Vector2(320, 110), (p, size) =>
        ButtonFace(p, size, Success, ColorF.Hex("#2E8A45"), ColorF.Hex("#8FE3A5")));

    public static readonly Sprite BarBackground = Frame("BarBackground", new Vector2(400, 28), (p, size) =>
    {
        p.FillRoundedRect(Vector2.Zero, size, size.Y / 2f, Slate950.WithAlpha(0.8f));
        p.StrokeRoundedRect(Vector2.Zero, size, size.Y / 2f, 2, Slate600);
    });

    public static readonly Sprite BarFill = Frame("BarFill", new Vector2(400, 28), (p, size) =>
    {
        var inner = Vector2.Max(Vector2.Zero, size - new Vector2(6, 6));
        float r = MathF.Min(inner.X, inner.Y) / 2f;
        p.FillRoundedRect(new Vector2(3, 3), inner, r, Amber);
        p.FillRoundedRect(new Vector2(3 + r / 2f, 4), new Vector2(MathF.Max(0, inner.X - r), inner.Y * 0.35f),
            MathF.Min(r, inner.Y * 0.17f), AmberLight.WithAlpha(0.6f));
    });

    /// <summary>A small round count badge (red dot with room for a number).</summary>
    public static readonly Sprite Badge = Frame("Badge", new Vector2(40, 40), (p, size) =>
    {
        float r = MathF.Min(size.X, size.Y) / 2f;
        p.FillCircle(size / 2f, r, Danger);
        p.StrokeCircle(size / 2f, r - 1.5f, 3, White);
    });

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Panel, PanelPlain, Inset, Header, ButtonPrimary, ButtonSecondary, ButtonDisabled, ButtonConfirm, BarBackground,
        BarFill, Badge,
    ];

    private static float Radius(Vector2 size) => MathF.Min(Corner, MathF.Min(size.X, size.Y) / 2f);

    private static void Body(IUiPainter p, Vector2 size)
    {
        p.FillRoundedRect(new Vector2(0, 6), size - new Vector2(0, 6), Corner, Slate950.WithAlpha(0.6f));
        p.FillRoundedRect(Vector2.Zero, size - new Vector2(0, 6), Corner, Slate800);
        p.FillGradientRect(new Vector2(Corner, Corner), size - new Vector2(2 * Corner, 6 + 2 * Corner), Slate800,
            Slate900);
        p.StrokeRoundedRect(Vector2.Zero, size - new Vector2(0, 6), Corner, 2, Slate600);
    }

    /// <summary>Amber corner brackets just inside the frame, from <paramref name="top"/> down.</summary>
    private static void Brackets(IUiPainter p, Vector2 size, float top)
    {
        const float arm = 26f, t = 4f, inset = 12f;
        var c = Amber.WithAlpha(0.9f);
        float bottom = size.Y - 6 - inset;
        float right = size.X - inset;
        if (bottom - top < 2 * arm || right - inset < 2 * arm) return;
        p.FillRect(new Vector2(inset, top), new Vector2(arm, t), c);
        p.FillRect(new Vector2(inset, top), new Vector2(t, arm), c);
        p.FillRect(new Vector2(right - arm, top), new Vector2(arm, t), c);
        p.FillRect(new Vector2(right - t, top), new Vector2(t, arm), c);
        p.FillRect(new Vector2(inset, bottom - t), new Vector2(arm, t), c);
        p.FillRect(new Vector2(inset, bottom - arm), new Vector2(t, arm), c);
        p.FillRect(new Vector2(right - arm, bottom - t), new Vector2(arm, t), c);
        p.FillRect(new Vector2(right - t, bottom - arm), new Vector2(t, arm), c);
    }

    /// <summary>A raised button: darker base edge, flat face, a soft highlight on the upper half.</summary>
    private static void ButtonFace(IUiPainter p, Vector2 size, ColorF face, ColorF edge, ColorF light)
    {
        float r = Radius(size);
        p.FillRoundedRect(new Vector2(0, 6), size - new Vector2(0, 6), r, edge);
        p.FillRoundedRect(Vector2.Zero, size - new Vector2(0, 6), r, face);
        p.FillRoundedRect(new Vector2(r * 0.6f, 4), new Vector2(MathF.Max(0, size.X - r * 1.2f), (size.Y - 6) * 0.38f),
            r * 0.6f, light.WithAlpha(0.35f));
    }
}
