using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// The pictures of the fight's feedback: wedges that point away from the screen's centre in one of
/// <see cref="Sectors"/> directions (pictures are not turned when drawn, so each direction has its own).
/// </summary>
public static class FeedbackArt
{
    public const int Sectors = 16;

    private static readonly Sprite[] Wedges = [.. Enumerable.Range(0, Sectors).Select(MakeWedge)];

    /// <summary>The sector of a bearing in degrees (0 ahead, clockwise).</summary>
    public static int SectorOf(float bearing) =>
        ((int)MathF.Round(bearing / (360f / Sectors)) % Sectors + Sectors) % Sectors;

    /// <summary>A white wedge pointing outward along <paramref name="bearing"/> (tint it when shown).</summary>
    public static Sprite Wedge(float bearing) => Wedges[SectorOf(bearing)];

    private static Sprite MakeWedge(int sector) => new DesignSprite($"Hud/Wedge{sector}", new Vector2(100, 100), p =>
    {
        float a = sector * (MathF.Tau / Sectors);
        // Design space has y down: outward along the bearing is (sin, −cos).
        var outward = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var across = new Vector2(-outward.Y, outward.X);
        var mid = new Vector2(50, 50);
        var tip = mid + outward * 44f;
        var left = mid - outward * 14f + across * 34f;
        var right = mid - outward * 14f - across * 34f;
        p.FillTriangle(tip + outward * 4f, left - outward * 3f + across * 4f, right - outward * 3f - across * 4f,
            Palette.Slate950.WithAlpha(0.6f));
        p.FillTriangle(tip, left, right, ColorF.White);
    });
}
