/*
 * Holds drawing recipes: each sprite pairs a design size with a lambda that issues painter calls
 * from back to front, so dark rims are painted before the white shapes they outline. Most recipes
 * go through Hud and are laid out around the centre of a 100 × 100 box, while the scope works from
 * the size it is handed. The static fields are initialised from top to bottom, so the box has to
 * stay above the sprites and the closing list below them.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Content.Art;

/// <summary>Combat screen pictures: crosshair parts, radar, reload ring, sniper scope, joystick and round buttons.</summary>
public static class HudSprites
{
    /// <summary>
    /// Hud reads this while the sprite fields are being initialised; declared below them it would
    /// still be zero and give them an empty design box.
    /// </summary>
    private static readonly Vector2 Box = new(100, 100);
    private static readonly Vector2 Mid = new(50, 50);

    private static DesignSprite Hud(string name, Action<IUiPainter> paint) => new("Hud/" + name, Box, paint);

    /// <summary>One tick of the crosshair, pointing up; four of them turned round the centre make the cross.</summary>
    public static readonly Sprite CrosshairTick = new DesignSprite("Hud/CrosshairTick", new Vector2(12, 40), p =>
    {
        // The dark slab is 2 units larger than the white bar on all four sides, which keeps the
        // tick readable against a bright scene.
        p.FillRoundedRect(new Vector2(2, 0), new Vector2(8, 40), 3, Slate900.WithAlpha(0.6f));
        p.FillRoundedRect(new Vector2(4, 2), new Vector2(4, 36), 2, White);
    });

    public static readonly Sprite CrosshairDot = new DesignSprite("Hud/CrosshairDot", new Vector2(16, 16), p =>
    {
        p.FillCircle(new Vector2(8), 7, Slate900.WithAlpha(0.6f));
        p.FillCircle(new Vector2(8), 4.5f, White);
    });

    /// <summary>The whole crosshair in one picture (ticks, dot and a faint ring).</summary>
    public static readonly Sprite Crosshair = Hud("Crosshair", p =>
    {
        p.StrokeCircle(Mid, 30, 2, White.WithAlpha(0.35f));
        for (int i = 0; i < 4; i++)
        {
            // Direction counts degrees clockwise from up, so the four turns give up, right, down
            // and left.
            var dir = Outlines.Direction(i * 90f);
            // The dark line starts 1 unit nearer the centre and ends 1 unit further out than the
            // white one, and is twice as wide, leaving a rim all round.
            p.Line(Mid + dir * 14, Mid + dir * 40, 7, Slate900.WithAlpha(0.55f));
            p.Line(Mid + dir * 15, Mid + dir * 39, 3.5f, White);
        }

        // Draws the dot at its own 16 × 16 size; taking away half of that centres it, covering 42
        // to 58 on both axes.
        CrosshairDot.Draw(p, Mid - new Vector2(8), new Vector2(16), White);
    });

    /// <summary>Hit marker shown briefly when a shot lands.</summary>
    public static readonly Sprite HitMarker = Hud("HitMarker", p =>
    {
        for (int i = 0; i < 4; i++)
        {
            // The 45° start puts the strokes on the diagonals, so they fall between the
            // crosshair's ticks when both are shown.
            var dir = Outlines.Direction(45f + i * 90f);
            p.Line(Mid + dir * 16, Mid + dir * 38, 6, White);
        }
    });

    public static readonly Sprite RadarFace = Hud("RadarFace", p =>
    {
        p.FillCircle(Mid, 49, Slate950.WithAlpha(0.75f));
        p.StrokeCircle(Mid, 48, 2.5f, Amber.WithAlpha(0.9f));
        p.StrokeCircle(Mid, 32, 1.2f, Slate300.WithAlpha(0.5f));
        p.StrokeCircle(Mid, 16, 1.2f, Slate300.WithAlpha(0.5f));
        p.Line(new Vector2(50, 4), new Vector2(50, 96), 1.2f, Slate300.WithAlpha(0.4f));
        p.Line(new Vector2(4, 50), new Vector2(96, 50), 1.2f, Slate300.WithAlpha(0.4f));
        // Angle 0 is up and negative angles lie to its left, so this is a 40° wedge ending at the
        // vertical line; inner radius 0 brings it to a point at the centre.
        p.FillRingSector(Mid, 0, 46, -40, 0, Amber.WithAlpha(0.16f));
        p.FillTriangle(new Vector2(45, 12), new Vector2(50, 4), new Vector2(55, 12), Amber);
    });

    /// <summary>The player's heading arrow at the radar centre, pointing up.</summary>
    public static readonly Sprite RadarArrow = Hud("RadarArrow", p =>
    {
        // The notched tail makes the arrow concave, so it is split down the middle into two
        // triangles; the slightly darker left half also gives it a fold.
        p.FillTriangle(new Vector2(50, 8), new Vector2(82, 88), new Vector2(50, 70), White);
        p.FillTriangle(new Vector2(50, 8), new Vector2(50, 70), new Vector2(18, 88), OffWhite.WithAlpha(0.8f));
    });

    public static readonly Sprite RadarMarker = Hud("RadarMarker", p =>
    {
        p.FillCircle(Mid, 48, Slate950.WithAlpha(0.8f));
        p.FillCircle(Mid, 36, White);
    });

    /// <summary>A thin ring; shown radially filled it draws the exact arc (the sniper's reload ring).</summary>
    public static readonly Sprite ReloadRing = Hud("ReloadRing", p => p.StrokeCircle(Mid, 44, 9, White));

    /// <summary>Track under the reload ring.</summary>
    public static readonly Sprite RingTrack = Hud("RingTrack", p => p.StrokeCircle(Mid, 44, 11, Slate950.WithAlpha(0.6f)));

    /// <summary>The sniper scope over the whole screen: black beyond the lens, reticle and mil dots inside.</summary>
    public static readonly Sprite SniperScope = new BoxSprite("Hud/SniperScope", new Vector2(1920, 1080), (p, size) =>
    {
        var c = size / 2f;
        // The lens follows the shorter side, so it stays a full circle on any aspect ratio: at
        // 1920 × 1080 the radius is 1080 × 0.46 = 496.8.
        float r = MathF.Min(size.X, size.Y) * 0.46f;
        float far = size.Length();
        p.PushClip(Vector2.Zero, size);
        // Blackens everything outside the lens with one stroke. Its middle radius is r + far / 2
        // and its width far, so it reaches from r to r + far; the corners are only far / 2 from
        // the centre. The clip cuts off what spills over the sprite's edge, and needs the matching
        // PopClip at the end.
        p.StrokeCircle(c, r + far / 2f, far, ColorF.Black);
        p.StrokeCircle(c, r, 6, Slate900);
        p.FillRingSector(c, r * 0.82f, r, 0, 360, ColorF.Black.WithAlpha(0.35f));
        p.FillRect(new Vector2(c.X - r, c.Y - 1), new Vector2(2 * r, 2), ColorF.Black);
        p.FillRect(new Vector2(c.X - 1, c.Y - r), new Vector2(2, 2 * r), ColorF.Black);
        // Thick posts cover the outer half of the left, right and lower hairs; the upper hair
        // stays thin.
        p.FillRect(new Vector2(c.X - r, c.Y - 4), new Vector2(r * 0.5f, 8), ColorF.Black);
        p.FillRect(new Vector2(c.X + r * 0.5f, c.Y - 4), new Vector2(r * 0.5f, 8), ColorF.Black);
        p.FillRect(new Vector2(c.X - 4, c.Y + r * 0.5f), new Vector2(8, r * 0.5f), ColorF.Black);
        for (int i = 1; i <= 4; i++)
        {
            // Dots sit at 0.1 to 0.4 of the radius, about 50 units apart at the design size, and
            // stop before the posts begin at 0.5.
            float d = r * 0.1f * i;
            p.FillCircle(new Vector2(c.X + d, c.Y), 3, ColorF.Black);
            p.FillCircle(new Vector2(c.X - d, c.Y), 3, ColorF.Black);
            p.FillCircle(new Vector2(c.X, c.Y + d), 3, ColorF.Black);
        }

        p.FillCircle(c, 2.5f, Danger);
        p.PopClip();
    });

    public static readonly Sprite JoystickBase = Hud("JoystickBase", p =>
    {
        p.FillCircle(Mid, 48, Slate900.WithAlpha(0.45f));
        p.StrokeCircle(Mid, 46, 3, White.WithAlpha(0.55f));
        // One angle both places the chevron and turns it, so each points outward; its tip lies 41
        // from the centre, inside the ring.
        for (int i = 0; i < 4; i++) Shapes.Chevron(p, Mid + Outlines.Direction(i * 90f) * 36, 10, 3, i * 90f, White.WithAlpha(0.6f));
    });

    public static readonly Sprite JoystickKnob = Hud("JoystickKnob", p =>
    {
        // The shadow is shifted 3 down, and its radius of 46 ends at y 99, just within the box.
        p.FillCircle(Mid + new Vector2(0, 3), 46, Slate950.WithAlpha(0.4f));
        p.FillCircle(Mid, 44, OffWhite.WithAlpha(0.9f));
        p.FillCircle(Mid, 34, White);
        p.StrokeCircle(Mid, 44, 3, Amber);
    });

    /// <summary>Round background of the combat buttons (fire, reload, grenade …): an icon goes on top.</summary>
    public static readonly Sprite RoundButton = Hud("RoundButton", p =>
    {
        p.FillCircle(Mid, 48, Slate900.WithAlpha(0.55f));
        p.StrokeCircle(Mid, 45, 4, Amber.WithAlpha(0.9f));
    });

    /// <summary>The big fire button: an amber disc with a crosshair.</summary>
    public static readonly Sprite FireButton = Hud("FireButton", p =>
    {
        p.FillCircle(Mid, 48, OrangeDeep.WithAlpha(0.85f));
        p.FillCircle(Mid, 42, Orange.WithAlpha(0.9f));
        p.StrokeCircle(Mid, 22, 4, White);
        for (int i = 0; i < 4; i++)
        {
            var dir = Outlines.Direction(i * 90f);
            p.Line(Mid + dir * 12, Mid + dir * 34, 4, White);
        }
    });

    /// <summary>Swipe-area hint: two arrows left and right.</summary>
    public static readonly Sprite SwipeHint = Hud("SwipeHint", p =>
    {
        p.FillTriangle(new Vector2(4, 50), new Vector2(26, 34), new Vector2(26, 66), White);
        p.FillTriangle(new Vector2(96, 50), new Vector2(74, 34), new Vector2(74, 66), White);
        p.FillRoundedRect(new Vector2(28, 44), new Vector2(44, 12), 6, White.WithAlpha(0.7f));
    });

    /// <summary>
    /// Must stay below the sprites, since it copies their references during initialisation and a
    /// field declared later would still be null. A new sprite has to be added here by hand.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        CrosshairTick, CrosshairDot, Crosshair, HitMarker, RadarFace, RadarArrow, RadarMarker, ReloadRing, RingTrack,
        SniperScope, JoystickBase, JoystickKnob, RoundButton, FireButton, SwipeHint,
    ];
}
