using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The lucky wheel's pictures on a 200 × 200 design box: the turning face with its eight coloured segments, the
/// fixed rim with its lamps, the hub and the pointer. Segment n is centred 45 × (n - 1) degrees clockwise from
/// 12 o'clock, so turning the wheel by that angle (counter-clockwise) brings it under the pointer.
/// </summary>
public static class WheelArt
{
    private static readonly Vector2 Box = new(200, 200);
    private static readonly Vector2 Mid = new(100, 100);

    /// <summary>Warm faces for the coin segments, cool ones for the energy segments, in segment order.</summary>
    public static readonly ColorF[] SegmentColors =
    [
        ColorF.Hex("#F5A623"), ColorF.Hex("#2F8FC4"), ColorF.Hex("#E5483B"), ColorF.Hex("#3DAE8C"),
        ColorF.Hex("#FF7A1A"), ColorF.Hex("#5468C9"), ColorF.Hex("#D9367A"), ColorF.Hex("#2BA3B0"),
    ];

    /// <summary>Radius of the face on the design box.</summary>
    public const float FaceRadius = 86f;

    /// <summary>Where a segment's prize sits, as a fraction of the face radius.</summary>
    public const float PrizeRadius = 0.64f;

    /// <summary>The turning face.</summary>
    public static readonly Sprite Face = new DesignSprite("Wheel/Face", Box, p =>
    {
        float half = WheelSegments.SegmentAngle / 2f;
        for (int i = 0; i < WheelSegments.Count; i++)
        {
            float centre = WheelSegments.AngleOf(i + 1);
            var color = SegmentColors[i];
            p.FillRingSector(Mid, 0, FaceRadius, centre - half, centre + half, color);
            // A lighter band along the rim and a darker one near the hub give each segment some depth.
            p.FillRingSector(Mid, FaceRadius - 12, FaceRadius, centre - half, centre + half, ColorF.Lerp(color, White, 0.22f));
            p.FillRingSector(Mid, 0, 30, centre - half, centre + half, ColorF.Lerp(color, Slate950, 0.25f));
        }

        for (int i = 0; i < WheelSegments.Count; i++)
        {
            var edge = Outlines.Direction(WheelSegments.AngleOf(i + 1) + half);
            p.Line(Mid + edge * 22, Mid + edge * FaceRadius, 2.4f, White.WithAlpha(0.9f));
        }
    });

    /// <summary>The fixed rim round the face, with lamps.</summary>
    public static readonly Sprite Rim = new DesignSprite("Wheel/Rim", Box, p =>
    {
        p.FillCircle(Mid + new Vector2(0, 4), 99, Slate950.WithAlpha(0.55f));
        p.FillCircle(Mid, 98, OrangeDeep);
        p.FillCircle(Mid, 95, Slate800);
        p.StrokeCircle(Mid, 93, 2.5f, Amber);
        p.StrokeCircle(Mid, FaceRadius + 1, 3f, Slate950);
        for (int i = 0; i < 16; i++)
        {
            var at = Mid + Outlines.Direction(i * 22.5f + 11.25f) * 91f;
            p.FillCircle(at, 3.4f, i % 2 == 0 ? AmberLight : White.WithAlpha(0.85f));
        }
    });

    /// <summary>The lamps' other phase: drawn over the rim every other beat, so the lights chase round.</summary>
    public static readonly Sprite RimLamps = new DesignSprite("Wheel/RimLamps", Box, p =>
    {
        for (int i = 0; i < 16; i++)
        {
            var at = Mid + Outlines.Direction(i * 22.5f + 11.25f) * 91f;
            p.FillCircle(at, 3.4f, i % 2 == 1 ? AmberLight : White.WithAlpha(0.85f));
        }
    });

    /// <summary>The fixed hub over the face's centre.</summary>
    public static readonly Sprite Hub = new DesignSprite("Wheel/Hub", new Vector2(100, 100), p =>
    {
        var c = new Vector2(50, 50);
        p.FillCircle(c + new Vector2(0, 3), 46, Slate950.WithAlpha(0.6f));
        p.FillCircle(c, 46, OrangeDeep);
        p.FillCircle(c, 40, Amber);
        p.FillCircle(c + new Vector2(0, -4), 30, AmberLight);
        Shapes.Star(p, c, 26, 11, White);
    });

    /// <summary>The pointer above the wheel, tip down.</summary>
    public static readonly Sprite Pointer = new DesignSprite("Wheel/Pointer", new Vector2(80, 100), p =>
    {
        p.FillTriangle(new Vector2(6, 20), new Vector2(74, 20), new Vector2(40, 98), Slate950);
        p.FillCircle(new Vector2(40, 24), 24, Slate950);
        p.FillTriangle(new Vector2(12, 24), new Vector2(68, 24), new Vector2(40, 90), Danger);
        p.FillCircle(new Vector2(40, 26), 19, Danger);
        p.FillCircle(new Vector2(40, 24), 8, White);
    });
}
