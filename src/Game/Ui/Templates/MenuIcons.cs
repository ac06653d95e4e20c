/*
 * Defines icons that are painted by code instead of loaded from images. Each field passes a name
 * and a paint delegate to Icon, which wraps them in a DesignSprite with the common design box.
 * Coordinates run from the top left with y pointing down, unlike the panel positions, which point
 * up. Later shapes cover earlier ones, so dark details come after the white forms they mark.
 * Declaration order matters too, because static initializers run from top to bottom.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>The home screen's feature icons on a 100 × 100 design box, white so a button colour tints them.</summary>
public static class MenuIcons
{
    /// <summary>
    /// Must stay above the sprites: Icon reads it while their initializers run, and declared
    /// further down it would still be (0, 0) at that moment.
    /// </summary>
    private static readonly Vector2 Box = new(100, 100);
    private static readonly Vector2 Mid = new(50, 50);

    /// <summary>
    /// Adds the common prefix, so "Gift" becomes "MenuIcons/Gift". The delegate is only handed over
    /// here, not run.
    /// </summary>
    private static DesignSprite Icon(string name, Action<IUiPainter> paint) => new("MenuIcons/" + name, Box, paint);

    /// <summary>The sign-in calendar: a page with rings and a tick.</summary>
    public static readonly Sprite Calendar = Icon("Calendar", p =>
    {
        p.FillRoundedRect(new Vector2(12, 18), new Vector2(76, 72), 10, White);
        p.FillRect(new Vector2(12, 34), new Vector2(76, 6), Slate800);
        // The rings start 10 units above the page, whose top is at 18, and reach 10 units into it.
        p.FillRoundedRect(new Vector2(28, 8), new Vector2(10, 20), 4, White);
        p.FillRoundedRect(new Vector2(62, 8), new Vector2(10, 20), 4, White);
        // The two strokes of the tick share the point (46, 74) and the same thickness, which
        // closes the corner.
        Shapes.Capsule(p, new Vector2(34, 62), new Vector2(46, 74), 8, Slate800);
        Shapes.Capsule(p, new Vector2(46, 74), new Vector2(68, 50), 8, Slate800);
    });

    /// <summary>The lucky wheel: eight segments round a hub, a pointer on top.</summary>
    public static readonly Sprite Wheel = Icon("Wheel", p =>
    {
        // Segments alternate between full and 55% white, so they stay distinct under a single
        // tint. The count must be even, or the last segment would match the first beside it.
        for (int i = 0; i < 8; i++)
            p.FillRingSector(Mid + new Vector2(0, 4), 8, 40, i * 45f, i * 45f + 45f, i % 2 == 0 ? White : White.WithAlpha(0.55f));
        // The hub's radius of 9 is one more than the ring's inner 8, which leaves no gap between
        // them. The wheel's centre is 4 units below the box's middle to make room for the pointer.
        p.FillCircle(Mid + new Vector2(0, 4), 9, White);
        p.FillTriangle(new Vector2(40, 2), new Vector2(60, 2), new Vector2(50, 20), White);
    });

    /// <summary>The gift pack: a box with a ribbon and a bow.</summary>
    public static readonly Sprite Gift = Icon("Gift", p =>
    {
        p.FillRoundedRect(new Vector2(14, 44), new Vector2(72, 48), 6, White);
        p.FillRoundedRect(new Vector2(8, 30), new Vector2(84, 18), 5, White);
        // Drawn after box and lid so that it crosses both, from the lid's top at 30 to the box's
        // bottom at 92.
        p.FillRect(new Vector2(44, 30), new Vector2(12, 62), Slate800.WithAlpha(0.6f));
        p.FillCircle(new Vector2(38, 22), 10, White);
        p.FillCircle(new Vector2(62, 22), 10, White);
        p.FillCircle(new Vector2(50, 26), 6, Slate800.WithAlpha(0.6f));
    });

    /// <summary>The box draw: a three-by-three grid of boxes.</summary>
    public static readonly Sprite Boxes = Icon("Boxes", p =>
    {
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                // Steps of 28 with boxes of 24 leave gaps of 4, and the last box ends at 10 + 56 +
                // 24 = 90, so the margin is 10 on both sides.
                var at = new Vector2(10 + col * 28, 10 + row * 28);
                p.FillRoundedRect(at, new Vector2(24, 24), 5, row == 1 && col == 1 ? White : White.WithAlpha(0.7f));
            }
        }
    });

    /// <summary>The gun shop: a rifle over a price tag.</summary>
    public static readonly Sprite Shop = Icon("Shop", p =>
    {
        p.FillRoundedRect(new Vector2(6, 34), new Vector2(70, 14), 4, White);
        // The barrel is centred on the body's middle line, y = 41, and begins at x = 76 where the
        // body ends.
        p.FillRect(new Vector2(76, 38), new Vector2(18, 6), White);
        Shapes.Quad(p, new Vector2(12, 46), new Vector2(30, 46), new Vector2(24, 70), new Vector2(8, 68), White);
        Shapes.Quad(p, new Vector2(40, 46), new Vector2(50, 46), new Vector2(46, 62), new Vector2(38, 62), White);
        p.FillCircle(new Vector2(70, 74), 16, White);
        p.FillCircle(new Vector2(70, 74), 6, Slate800);
    });

    /// <summary>The privacy policy: a shield with a tick.</summary>
    public static readonly Sprite Shield = Icon("Shield", p =>
    {
        // The corners go round the outline in order from the top point and mirror each other about
        // x = 50. Listed out of order, the edges would cross.
        p.FillPolygon([new Vector2(50, 6), new Vector2(88, 20), new Vector2(84, 56), new Vector2(50, 94),
            new Vector2(16, 56), new Vector2(12, 20)], White);
        Shapes.Capsule(p, new Vector2(32, 50), new Vector2(45, 63), 8, Slate800);
        Shapes.Capsule(p, new Vector2(45, 63), new Vector2(69, 38), 8, Slate800);
    });

    /// <summary>More games: four tiles.</summary>
    public static readonly Sprite Apps = Icon("Apps", p =>
    {
        p.FillRoundedRect(new Vector2(10, 10), new Vector2(36, 36), 9, White);
        p.FillRoundedRect(new Vector2(54, 10), new Vector2(36, 36), 9, White);
        p.FillRoundedRect(new Vector2(10, 54), new Vector2(36, 36), 9, White);
        // The round tile has radius 18 about (72, 72), so it fills the same 54 to 90 cell a fourth
        // square would.
        p.FillCircle(new Vector2(72, 72), 18, White);
    });

    /// <summary>Leave: a door with an arrow going out.</summary>
    public static readonly Sprite Exit = Icon("Exit", p =>
    {
        p.FillRoundedRect(new Vector2(12, 8), new Vector2(44, 84), 5, White);
        // Inset by 8 units on each side, which leaves a white frame round the dark door.
        p.FillRoundedRect(new Vector2(20, 16), new Vector2(28, 68), 3, Slate800);
        p.FillCircle(new Vector2(42, 52), 4, White);
        // The shaft ends at 88, inside the arrow head that spans 78 to 96, so no gap shows between
        // them.
        Shapes.Capsule(p, new Vector2(54, 50), new Vector2(88, 50), 10, White);
        p.FillTriangle(new Vector2(78, 34), new Vector2(96, 50), new Vector2(78, 66), White);
    });

    /// <summary>Log out: a person with an arrow.</summary>
    public static readonly Sprite Person = Icon("Person", p =>
    {
        p.FillCircle(new Vector2(40, 28), 18, White);
        // Centred on x = 40 like the head, and starts 6 units below it.
        p.FillRoundedRect(new Vector2(12, 52), new Vector2(56, 40), 18, White);
        Shapes.Capsule(p, new Vector2(64, 66), new Vector2(90, 66), 8, White);
        p.FillTriangle(new Vector2(82, 54), new Vector2(96, 66), new Vector2(82, 78), White);
    });

    /// <summary>
    /// Differs from the right arrow only by 180 degrees of rotation, so the pair keeps one size and
    /// stroke.
    /// </summary>
    public static readonly Sprite ArrowLeft = Icon("ArrowLeft", p => Shapes.Chevron(p, Mid, 56, 14, 270f, White));

    public static readonly Sprite ArrowRight = Icon("ArrowRight", p => Shapes.Chevron(p, Mid, 56, 14, 90f, White));

    public static readonly Sprite Plus = Icon("Plus", p =>
    {
        // Two bars of 72 by 20, one upright and one level, both centred on (50, 50).
        p.FillRoundedRect(new Vector2(40, 14), new Vector2(20, 72), 6, White);
        p.FillRoundedRect(new Vector2(14, 40), new Vector2(72, 20), 6, White);
    });

    /// <summary>
    /// Must stay below the sprites it lists, since the list is filled once, when its initializer
    /// runs, and a field declared later would still be null. A new icon has to be added here by
    /// hand.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
        [Calendar, Wheel, Gift, Boxes, Shop, Shield, Apps, Exit, Person, ArrowLeft, ArrowRight, Plus];
}
