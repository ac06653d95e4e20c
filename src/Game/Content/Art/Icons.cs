/*
 * Builds the interface icons from overlapping primitives in box coordinates, with x to the right
 * and y downward. Shapes that should look like one piece overlap by a few units or share an edge,
 * and later calls cover earlier ones, so both the numbers and the call order matter. Icon supplies
 * the name prefix and the common box, Shapes supplies the compound forms, and a few icons reuse
 * another's drawing. Parts meant to keep their own colour, such as the red cross or the dark
 * keyhole, are painted over the white.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Content.Art;

/// <summary>
/// Interface icons on a 100 × 100 design box. Most are white (an image colour tints them); the currency icons carry
/// their own gold and amber.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Icon reads this during static initialisation, so it has to be declared before the first
    /// icon.
    /// </summary>
    private static readonly Vector2 Box = new(100, 100);
    private static readonly Vector2 Mid = new(50, 50);

    private static DesignSprite Icon(string name, Action<IUiPainter> paint) => new("Icons/" + name, Box, paint);

    public static readonly Sprite Coin = Icon("Coin", p =>
    {
        p.FillCircle(Mid, 46, GoldDark);
        // The face is 3 smaller in radius and 3 higher than the dark disc, so their tops meet at y
        // 4 while 6 units of dark edge show at the bottom.
        p.FillCircle(Mid + new Vector2(0, -3), 43, Gold);
        p.StrokeCircle(Mid + new Vector2(0, -3), 33, 4, GoldDark.WithAlpha(0.7f));
        Shapes.Star(p, Mid + new Vector2(0, -3), 22, 9, White.WithAlpha(0.92f));
    });

    public static readonly Sprite Energy = Icon("Energy", p =>
    {
        // The darker copy goes first, shifted 3 right and down, so it is seen only as an edge
        // behind the bright bolt.
        Shapes.Bolt(p, new Vector2(3, 3), 0.94f, OrangeDeep);
        Shapes.Bolt(p, Vector2.Zero, 0.94f, Amber);
    });

    public static readonly Sprite Grenade = Icon("Grenade", p =>
    {
        p.FillRoundedRect(new Vector2(38, 12), new Vector2(24, 16), 4, White);
        p.StrokeCircle(new Vector2(70, 18), 9, 4, White);
        Shapes.Quad(p, new Vector2(56, 14), new Vector2(78, 24), new Vector2(76, 30), new Vector2(56, 22), White);
        p.FillCircle(new Vector2(50, 60), 32, White);
        // The seams are drawn after the body and are partly transparent dark, so they stay visible
        // when the white is tinted.
        p.Line(new Vector2(22, 60), new Vector2(78, 60), 3, Detail);
        p.Line(new Vector2(50, 30), new Vector2(50, 90), 3, Detail);
        p.FillCircle(new Vector2(40, 48), 6, White.WithAlpha(0.35f));
    });

    public static readonly Sprite FireBottle = Icon("FireBottle", p =>
    {
        p.FillCircle(new Vector2(50, 20), 9, Orange);
        // The triangle's base, x 41 to 59, is exactly the diameter of the circle below it, so the
        // two join into one flame.
        p.FillTriangle(new Vector2(41, 20), new Vector2(50, 0), new Vector2(59, 20), Amber);
        p.FillRect(new Vector2(44, 24), new Vector2(12, 20), OffWhite);
        p.FillRoundedRect(new Vector2(28, 40), new Vector2(44, 56), 12, White);
        p.FillRect(new Vector2(28, 58), new Vector2(44, 16), Orange.WithAlpha(0.85f));
        p.FillRect(new Vector2(34, 46), new Vector2(6, 40), White.WithAlpha(0.4f));
    });

    public static readonly Sprite Medkit = Icon("Medkit", p =>
    {
        // The handle reaches down to y 32 and the case starts at 26, so the case hides its lower
        // bar.
        p.StrokeRoundedRect(new Vector2(36, 14), new Vector2(28, 18), 5, 5, White);
        p.FillRoundedRect(new Vector2(10, 26), new Vector2(80, 62), 10, White);
        // Both bars measure 40 × 14 and centre on (50, 57), the middle of the case; move them
        // together.
        p.FillRect(new Vector2(43, 37), new Vector2(14, 40), Danger);
        p.FillRect(new Vector2(30, 50), new Vector2(40, 14), Danger);
    });

    public static readonly Sprite Lock = Icon("Lock", p =>
    {
        // Angles run clockwise from up, so -90 to 90 is the upper half of the ring. The two
        // rectangles continue its ends at x 25 to 34 and 66 to 75 down to y 48, 2 units into the
        // body.
        p.FillRingSector(new Vector2(50, 40), 16, 25, -90, 90, White);
        p.FillRect(new Vector2(25, 40), new Vector2(9, 8), White);
        p.FillRect(new Vector2(66, 40), new Vector2(9, 8), White);
        p.FillRoundedRect(new Vector2(18, 46), new Vector2(64, 46), 8, White);
        p.FillCircle(new Vector2(50, 64), 7, Slate800);
        p.FillTriangle(new Vector2(46, 66), new Vector2(54, 66), new Vector2(50, 80), Slate800);
    });

    /// <summary>
    /// The centre is 4 below the middle because a five-pointed star reaches less far down than up:
    /// it spans y 8 to about 91, leaving nearly equal margins.
    /// </summary>
    public static readonly Sprite Star = Icon("Star", p => Shapes.Star(p, new Vector2(50, 54), 46, 19, White));

    public static readonly Sprite Gear = Icon("Gear", p =>
    {
        // Each tooth is centred at radius 36 and is 18 long, so it runs from 27 to 45; the ring
        // out to 36 then covers its inner end.
        for (int i = 0; i < 8; i++) Shapes.TurnedRect(p, Mid + Outlines.Direction(i * 45f) * 36, new Vector2(16, 18), i * 45f, White);
        p.FillRingSector(Mid, 13, 36, 0, 360, White);
    });

    public static readonly Sprite Home = Icon("Home", p =>
    {
        p.FillTriangle(new Vector2(6, 50), new Vector2(50, 10), new Vector2(94, 50), White);
        // The chimney's foot ends inside the roof, so only the part above the slope is seen.
        p.FillRect(new Vector2(66, 16), new Vector2(10, 24), White);
        p.FillRect(new Vector2(18, 48), new Vector2(64, 42), White);
        p.FillRoundedRect(new Vector2(42, 62), new Vector2(16, 28), 3, Slate800);
    });

    public static readonly Sprite Pause = Icon("Pause", p =>
    {
        p.FillRoundedRect(new Vector2(24, 16), new Vector2(18, 68), 5, White);
        p.FillRoundedRect(new Vector2(58, 16), new Vector2(18, 68), 5, White);
    });

    public static readonly Sprite Play = Icon("Play", p =>
        p.FillTriangle(new Vector2(28, 14), new Vector2(84, 50), new Vector2(28, 86), White));

    public static readonly Sprite Restart = Icon("Restart", p =>
    {
        // Leaves an 80° gap centred on the top of the ring.
        p.FillRingSector(Mid, 24, 36, 40, 320, White);
        // The arrowhead hangs on the sector's end angle at radius 30, midway between 24 and 36.
        // Its corner offsets are fixed: changing 320 in both places moves the head but does not
        // turn it.
        var tip = Mid + Outlines.Direction(320) * 30;
        p.FillTriangle(tip + new Vector2(-16, -10), tip + new Vector2(10, -18), tip + new Vector2(8, 10), White);
    });

    public static readonly Sprite SoundOn = Icon("SoundOn", p =>
    {
        Speaker(p);
        // Both waves are centred on 90°, which is to the right, and share a centre near the
        // speaker's mouth.
        p.FillRingSector(new Vector2(48, 50), 14, 20, 50, 130, White);
        p.FillRingSector(new Vector2(48, 50), 28, 34, 45, 135, White);
    });

    public static readonly Sprite SoundOff = Icon("SoundOff", p =>
    {
        Speaker(p);
        Shapes.Capsule(p, new Vector2(64, 36), new Vector2(88, 64), 7, Danger);
        Shapes.Capsule(p, new Vector2(88, 36), new Vector2(64, 64), 7, Danger);
    });

    public static readonly Sprite Music = Icon("Music", p =>
    {
        Shapes.Quad(p, new Vector2(36, 18), new Vector2(84, 8), new Vector2(84, 22), new Vector2(36, 32), White);
        p.FillRect(new Vector2(36, 24), new Vector2(7, 52), White);
        p.FillRect(new Vector2(77, 14), new Vector2(7, 52), White);
        // Each note head's right edge meets its stem's right edge: 30 + 13 = 43 and 71 + 13 = 84.
        p.FillCircle(new Vector2(30, 78), 13, White);
        p.FillCircle(new Vector2(71, 68), 13, White);
    });

    public static readonly Sprite MusicOff = Icon("MusicOff", p =>
    {
        // Redraws the Music sprite faintly under the red bar, so a change to that icon shows here
        // too.
        Music.Draw(p, Vector2.Zero, Box, White.WithAlpha(0.45f));
        Shapes.Capsule(p, new Vector2(16, 16), new Vector2(86, 86), 8, Danger);
    });

    public static readonly Sprite Close = Icon("Close", p =>
    {
        Shapes.Capsule(p, new Vector2(24, 24), new Vector2(76, 76), 12, White);
        Shapes.Capsule(p, new Vector2(76, 24), new Vector2(24, 76), 12, White);
    });

    public static readonly Sprite Check = Icon("Check", p =>
    {
        Shapes.Capsule(p, new Vector2(18, 52), new Vector2(40, 74), 12, White);
        // Starts where the first stroke ends; the shared round cap closes the corner.
        Shapes.Capsule(p, new Vector2(40, 74), new Vector2(84, 28), 12, White);
    });

    public static readonly Sprite Video = Icon("Video", p =>
    {
        p.FillRoundedRect(new Vector2(8, 24), new Vector2(60, 52), 10, White);
        p.FillTriangle(new Vector2(66, 50), new Vector2(94, 28), new Vector2(94, 72), White);
        p.FillTriangle(new Vector2(30, 38), new Vector2(50, 50), new Vector2(30, 62), Slate800);
    });

    /// <summary>
    /// Shared by both sound icons, it stays left of x 50 to leave the right half for waves or the
    /// cross. The box and the cone overlap by 2 units, so no seam shows.
    /// </summary>
    private static void Speaker(IUiPainter p)
    {
        p.FillRect(new Vector2(10, 38), new Vector2(18, 24), White);
        Shapes.Quad(p, new Vector2(26, 38), new Vector2(50, 18), new Vector2(50, 82), new Vector2(26, 62), White);
    }

    /// <summary>
    /// Keep it below the icons: it copies their references while the class initialises, so one
    /// declared later would be null here.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Coin, Energy, Grenade, FireBottle, Medkit, Lock, Star, Gear, Home, Pause, Play, Restart, SoundOn, SoundOff,
        Music, MusicOff, Close, Check, Video,
    ];
}
