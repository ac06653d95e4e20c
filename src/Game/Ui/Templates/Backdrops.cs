using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>
/// Full-screen scenes behind the home screen and the loading bars: a sky, ridges of hills and a skyline, drawn at
/// the size they are shown.
/// </summary>
public static class Backdrops
{
    private static readonly Vector2 Native = new(1920, 1080);

    /// <summary>Dusk over the hills: the home screen.</summary>
    public static readonly Sprite Home = Scene("Home", ColorF.Hex("#1B2A3A"), ColorF.Hex("#D9742B"), 0.35f);

    /// <summary>The loading screens; one is drawn at random.</summary>
    public static readonly Sprite[] Loading =
    [
        Scene("Dawn", ColorF.Hex("#22364A"), ColorF.Hex("#E89A4A"), 0.15f),
        Scene("Night", ColorF.Hex("#0B1220"), ColorF.Hex("#2E4A66"), 0.7f),
        Scene("Desert", ColorF.Hex("#3A4A5A"), ColorF.Hex("#E8B86A"), 0.5f),
    ];

    private static BoxSprite Scene(string name, ColorF sky, ColorF horizon, float sunAt) =>
        new("Backdrops/" + name, Native, (p, size) => Paint(p, size, sky, horizon, sunAt));

    private static void Paint(IUiPainter p, Vector2 size, ColorF sky, ColorF horizon, float sunAt)
    {
        float ground = size.Y * 0.68f;
        p.FillGradientRect(Vector2.Zero, new Vector2(size.X, ground), sky, horizon);
        p.FillCircle(new Vector2(size.X * (0.2f + 0.6f * sunAt), ground - size.Y * 0.12f), size.Y * 0.07f,
            AmberLight.WithAlpha(0.85f));
        Ridge(p, size, ground, size.Y * 0.16f, 7, 0.3f, ColorF.Lerp(Slate600, horizon, 0.25f));
        Ridge(p, size, ground, size.Y * 0.09f, 11, 1.7f, Slate700);
        Skyline(p, size, ground);
        p.FillGradientRect(new Vector2(0, ground), new Vector2(size.X, size.Y - ground), Slate800, Slate950);
        p.FillGradientRect(Vector2.Zero, new Vector2(size.X, size.Y * 0.25f), Slate950.WithAlpha(0.5f),
            Slate950.WithAlpha(0f));
    }

    /// <summary>A band of hills as convex slices from the ground up to a wavy crest.</summary>
    private static void Ridge(IUiPainter p, Vector2 size, float ground, float height, int waves, float phase, ColorF color)
    {
        const int slices = 48;
        float Crest(float x) => ground - height * (0.55f + 0.3f * MathF.Sin(x / size.X * waves + phase)
                                                          + 0.15f * MathF.Sin(x / size.X * waves * 2.7f + phase * 3f));
        for (int i = 0; i < slices; i++)
        {
            float x0 = size.X * i / slices, x1 = size.X * (i + 1) / slices;
            p.FillPolygon([new Vector2(x0, ground), new Vector2(x0, Crest(x0)), new Vector2(x1, Crest(x1)),
                new Vector2(x1, ground)], color);
        }
    }

    /// <summary>Blocks of a far town and two radio masts on the horizon.</summary>
    private static void Skyline(IUiPainter p, Vector2 size, float ground)
    {
        float unit = size.Y / 1080f;
        float[] heights = [40, 70, 55, 90, 35, 62, 80, 45, 58, 30];
        float x = size.X * 0.55f;
        foreach (var h in heights)
        {
            float w = 38 * unit;
            p.FillRect(new Vector2(x, ground - h * unit), new Vector2(w, h * unit), Slate900);
            x += w + 6 * unit;
        }

        foreach (var mast in new[] { 0.12f, 0.86f })
        {
            float mx = size.X * mast;
            p.FillRect(new Vector2(mx, ground - 150 * unit), new Vector2(5 * unit, 150 * unit), Slate900);
            p.FillCircle(new Vector2(mx + 2.5f * unit, ground - 152 * unit), 5 * unit, Danger);
        }
    }
}
