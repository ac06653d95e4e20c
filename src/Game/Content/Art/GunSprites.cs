/*
 * Paints side views of guns out of rectangles, quads, lines and circles. Each sprite field passes
 * a name and a paint callback to Gun, which wraps them with the shared design box in a
 * DesignSprite. The callbacks place parts at fixed design coordinates, x towards the muzzle and y
 * downwards, and use the private helpers at the end of the class for recurring parts such as
 * receivers, grips and stocks. Later shapes cover earlier ones, so the order of calls within a
 * callback matters. Static initializers run in text order, so Box must stay above the sprites and
 * the list of them below.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Content.Art;

/// <summary>
/// The gun silhouettes, muzzle to the right, on a 200 × 80 design box, white with dark detail lines. Each gun of
/// the catalogue names its own; the sniper rifle also stands for the one the commando picks up in a level.
/// </summary>
public static class GunSprites
{
    /// <summary>
    /// Gun reads this while the sprite fields initialize; declared below them it would still be (0,
    /// 0).
    /// </summary>
    private static readonly Vector2 Box = new(200, 80);

    /// <summary>
    /// The "Guns/" prefix becomes part of the sprite's name, so a lookup by name has to include it,
    /// as in "Guns/Pistol".
    /// </summary>
    private static DesignSprite Gun(string name, Action<IUiPainter> paint) => new("Guns/" + name, Box, paint);

    public static readonly Sprite Pistol = Gun("Pistol", p =>
    {
        p.FillRoundedRect(new Vector2(50, 16), new Vector2(96, 20), 4, White);
        p.FillRect(new Vector2(146, 20), new Vector2(8, 10), White);
        // The grip's top at y 34 lies 2 units inside the slide, which ends at y 36, so no gap
        // shows; its top edge runs from x 58 to 84, where the guard begins.
        Grip(p, new Vector2(58, 34), 26, 40, 12);
        Guard(p, new Vector2(84, 34), 26);
        p.Line(new Vector2(60, 22), new Vector2(140, 22), 2, Detail);
    });

    public static readonly Sprite Smg = Gun("SMG", p =>
    {
        p.FillRoundedRect(new Vector2(40, 20), new Vector2(100, 22), 5, White);
        p.FillRect(new Vector2(140, 25), new Vector2(34, 9), White);
        Grip(p, new Vector2(62, 40), 22, 32, 10);
        Magazine(p, new Vector2(100, 40), 16, 34, 2);
        Stock(p, new Vector2(40, 24), new Vector2(12, 28), thin: true);
        Guard(p, new Vector2(84, 40), 18);
    });

    public static readonly Sprite AssaultRifle = Gun("AssaultRifle", p =>
    {
        Receiver(p, 54, 130);
        // Starts at 128, 2 units before the receiver's end at 130, to hide the seam.
        Handguard(p, 128, 24);
        p.FillRect(new Vector2(150, 26), new Vector2(40, 7), White);
        p.FillRect(new Vector2(184, 24), new Vector2(8, 11), White);
        Grip(p, new Vector2(78, 40), 20, 30, 10);
        CurvedMagazine(p, new Vector2(104, 40));
        Stock(p, new Vector2(54, 24), new Vector2(10, 30), thin: false);
        p.FillRect(new Vector2(92, 12), new Vector2(30, 8), White);
    });

    public static readonly Sprite Carbine = Gun("Carbine", p =>
    {
        Receiver(p, 58, 118);
        Handguard(p, 118, 40);
        p.FillRect(new Vector2(158, 27), new Vector2(26, 6), White);
        Grip(p, new Vector2(80, 40), 20, 30, 10);
        Magazine(p, new Vector2(104, 40), 16, 30, 4);
        Stock(p, new Vector2(58, 24), new Vector2(28, 18), thin: true);
        p.FillRoundedRect(new Vector2(92, 10), new Vector2(26, 10), 3, White);
    });

    public static readonly Sprite BattleRifle = Gun("BattleRifle", p =>
    {
        Receiver(p, 50, 136);
        p.FillRect(new Vector2(136, 25), new Vector2(56, 8), White);
        Grip(p, new Vector2(76, 40), 20, 30, 10);
        Magazine(p, new Vector2(104, 40), 18, 26, 2);
        Stock(p, new Vector2(50, 22), new Vector2(8, 38), thin: false);
        p.Line(new Vector2(56, 30), new Vector2(132, 30), 2, Detail);
    });

    /// <summary>
    /// Has no separate stock: the body itself reaches back to x 24, and the magazine at x 50 sits
    /// behind the grip at x 100. The body ends at y 48, lower than a Receiver, so the parts under
    /// it hang from y 46 instead of 40.
    /// </summary>
    public static readonly Sprite Bullpup = Gun("Bullpup", p =>
    {
        p.FillRoundedRect(new Vector2(24, 18), new Vector2(120, 30), 8, White);
        p.FillRect(new Vector2(144, 27), new Vector2(38, 7), White);
        Grip(p, new Vector2(100, 46), 18, 26, 8);
        Magazine(p, new Vector2(50, 46), 18, 24, 2);
        p.FillRoundedRect(new Vector2(70, 8), new Vector2(50, 10), 4, White);
        p.Line(new Vector2(30, 34), new Vector2(140, 34), 2, Detail);
    });

    public static readonly Sprite Shotgun = Gun("Shotgun", p =>
    {
        p.FillRoundedRect(new Vector2(60, 22), new Vector2(50, 20), 4, White);
        p.FillRect(new Vector2(110, 24), new Vector2(82, 8), White);
        p.FillRect(new Vector2(112, 33), new Vector2(64, 7), White);
        // Painted after the barrel and the tube below it, so that it covers the 1-unit gap between
        // them (y 32 to 33) along its length.
        p.FillRoundedRect(new Vector2(128, 31), new Vector2(34, 12), 4, OffWhite);
        Grip(p, new Vector2(70, 40), 18, 24, 16);
        Stock(p, new Vector2(60, 24), new Vector2(12, 40), thin: false);
        Guard(p, new Vector2(88, 40), 18);
    });

    public static readonly Sprite CombatShotgun = Gun("CombatShotgun", p =>
    {
        Receiver(p, 56, 124);
        p.FillRect(new Vector2(124, 25), new Vector2(66, 9), White);
        p.FillRect(new Vector2(124, 36), new Vector2(54, 6), White);
        Grip(p, new Vector2(76, 40), 20, 30, 10);
        Magazine(p, new Vector2(100, 40), 22, 22, 0);
        Stock(p, new Vector2(56, 24), new Vector2(28, 18), thin: true);
    });

    /// <summary>
    /// The heavy machine gun paints this whole silhouette beneath its own parts, so a change here
    /// shows in both guns.
    /// </summary>
    public static readonly Sprite Lmg = Gun("LMG", p =>
    {
        Receiver(p, 48, 128);
        p.FillRect(new Vector2(128, 24), new Vector2(62, 10), White);
        p.FillRect(new Vector2(186, 22), new Vector2(8, 14), White);
        Grip(p, new Vector2(72, 40), 20, 30, 10);
        p.FillRoundedRect(new Vector2(88, 40), new Vector2(34, 28), 5, White);
        p.Line(new Vector2(92, 48), new Vector2(118, 48), 2, Detail);
        Stock(p, new Vector2(48, 22), new Vector2(10, 36), thin: false);
        // The two legs start at the barrel's lower edge, y 34, and spread to x 150 and 176 at y
        // 62.
        p.Line(new Vector2(160, 34), new Vector2(150, 62), 3, White);
        p.Line(new Vector2(164, 34), new Vector2(176, 62), 3, White);
        p.FillRoundedRect(new Vector2(84, 6), new Vector2(40, 10), 3, White);
    });

    public static readonly Sprite SniperRifle = Gun("SniperRifle", p =>
    {
        Receiver(p, 46, 112);
        p.FillRect(new Vector2(112, 27), new Vector2(84, 6), White);
        p.FillRect(new Vector2(188, 25), new Vector2(8, 10), White);
        Grip(p, new Vector2(70, 40), 18, 28, 12);
        Magazine(p, new Vector2(96, 40), 14, 16, 0);
        Stock(p, new Vector2(46, 22), new Vector2(4, 40), thin: false);
        p.FillRoundedRect(new Vector2(70, 2), new Vector2(64, 14), 6, White);
        // Each mount spans y 14 to 22, overlapping the scope (down to y 16) and the receiver (from
        // y 18) to join the two.
        p.FillRect(new Vector2(84, 14), new Vector2(6, 8), White);
        p.FillRect(new Vector2(114, 14), new Vector2(6, 8), White);
        p.FillCircle(new Vector2(132, 9), 5, Info.WithAlpha(0.8f));
    });

    /// <summary>The heavy machine gun: the light machine gun's frame with a cooling jacket and a hanging belt.</summary>
    public static readonly Sprite HeavyMachineGun = Gun("HeavyMachineGun", p =>
    {
        // Drawn at the origin and at full box size, so the light gun's coordinates match those
        // used below. It must come first, since the jacket covers part of its barrel.
        Lmg.Draw(p, Vector2.Zero, Box, White);
        p.FillRoundedRect(new Vector2(126, 20), new Vector2(44, 18), 5, White);
        for (int i = 0; i < 4; i++) p.FillCircle(new Vector2(134 + i * 10, 29), 2.6f, Detail);
        for (int i = 0; i < 5; i++)
        {
            // Links step 7 units back and are 5 wide, leaving gaps of 2. The first starts at x 86,
            // just behind the ammunition box at 88, and the last ends at y 77.4, still inside the
            // 80-unit box.
            var at = new Vector2(86 - i * 7, 60 + i * 1.6f);
            p.FillRoundedRect(at, new Vector2(5, 11), 2, i % 2 == 0 ? Gold : GoldDark);
        }
    });

    /// <summary>The mounted rotary gun: a motor housing with spade grips behind a bundle of six barrels.</summary>
    public static readonly Sprite RotaryGun = Gun("RotaryGun", p =>
    {
        p.FillRoundedRect(new Vector2(40, 16), new Vector2(62, 34), 8, White);
        p.Line(new Vector2(48, 33), new Vector2(94, 33), 2, Detail);
        // Three bars stand for the bundle, at y 20, 30 and 40 with gaps of 4; the two collars
        // painted next bridge those gaps.
        for (int i = 0; i < 3; i++) p.FillRect(new Vector2(102, 20 + i * 10), new Vector2(82, 6), White);
        p.FillRoundedRect(new Vector2(104, 16), new Vector2(14, 34), 3, OffWhite);
        p.FillRoundedRect(new Vector2(158, 17), new Vector2(10, 32), 3, OffWhite);
        p.FillRect(new Vector2(184, 18), new Vector2(8, 30), White);
        p.FillRect(new Vector2(20, 22), new Vector2(20, 6), White);
        p.FillRect(new Vector2(20, 38), new Vector2(20, 6), White);
        p.FillRect(new Vector2(14, 18), new Vector2(8, 30), White);
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector2(70 - i * 7, 52 + i * 2.5f);
            p.FillRoundedRect(at, new Vector2(5, 11), 2, i % 2 == 0 ? Gold : GoldDark);
        }
    });

    /// <summary>Every silhouette of the kit, for the art gallery.</summary>
    public static IReadOnlyList<Sprite> All { get; } =
        [Pistol, Smg, AssaultRifle, Carbine, BattleRifle, Bullpup, Shotgun, CombatShotgun, Lmg, HeavyMachineGun, SniperRifle,
        RotaryGun];

    /// <summary>
    /// Both from and to are x positions, not a start and a width: 54 and 130 give a body 76 wide.
    /// It always spans y 18 to 42, which is why most grips and magazines start at y 40, 2 units
    /// inside it.
    /// </summary>
    private static void Receiver(IUiPainter p, float from, float to)
    {
        p.FillRoundedRect(new Vector2(from, 18), new Vector2(to - from, 24), 4, White);
        p.Line(new Vector2(from + 6, 30), new Vector2(to - 6, 30), 2, Detail);
    }

    private static void Handguard(IUiPainter p, float from, float length)
    {
        p.FillRoundedRect(new Vector2(from, 20), new Vector2(length, 18), 4, OffWhite);
        // Ribs come every 8 units and stop short of the front end: from 128 with length 24 they
        // fall at 136 and 144. A length of 12 or less gets none.
        for (float x = from + 8; x < from + length - 4; x += 8) p.FillRect(new Vector2(x, 24), new Vector2(3, 10), Detail);
    }

    /// <summary>A pistol grip hanging back from the receiver.</summary>
    private static void Grip(IUiPainter p, Vector2 top, float width, float height, float slant) =>
        Shapes.Quad(p, top, top + new Vector2(width, 0), top + new Vector2(width - slant, height),
            top + new Vector2(-slant, height), White);

    /// <summary>
    /// Same shape as a grip; a positive slant moves the bottom edge back, away from the muzzle, and
    /// 0 gives an upright rectangle.
    /// </summary>
    private static void Magazine(IUiPainter p, Vector2 top, float width, float height, float slant) =>
        Grip(p, top, width, height, slant);

    /// <summary>
    /// Two quads share the edge from (2, 18) to (20, 16), so they join without a gap; the lower one
    /// shifts forward to bend the magazine towards the muzzle.
    /// </summary>
    private static void CurvedMagazine(IUiPainter p, Vector2 top)
    {
        Shapes.Quad(p, top, top + new Vector2(18, 0), top + new Vector2(20, 16), top + new Vector2(2, 18), White);
        Shapes.Quad(p, top + new Vector2(2, 18), top + new Vector2(20, 16), top + new Vector2(26, 32),
            top + new Vector2(10, 36), White);
    }

    /// <summary>
    /// The outline starts 4 units above the given point, so its top edge merges into the body
    /// above.
    /// </summary>
    private static void Guard(IUiPainter p, Vector2 at, float width) =>
        p.StrokeRoundedRect(at - new Vector2(0, 4), new Vector2(width, 14), 5, 3, White);

    /// <summary>A shoulder stock behind the receiver's back end.</summary>
    private static void Stock(IUiPainter p, Vector2 receiverBack, Vector2 drop, bool thin)
    {
        // The stock is 40 units long, so a receiver back at x below 40 would push it out of the
        // design box; the SMG's, at exactly 40, reaches x 0.
        var back = receiverBack - new Vector2(40, 0);
        if (thin)
        {
            p.FillRect(new Vector2(back.X, receiverBack.Y), new Vector2(40, 6), White);
            // Here drop.X less 20 offsets the butt plate's top and drop.Y plus 6 is its height:
            // the SMG's (12, 28) from y 24 gives a plate from y 16 to 50.
            p.FillRect(back + new Vector2(0, drop.X - 20), new Vector2(8, drop.Y + 6), White);
            return;
        }

        // Here both parts of drop are heights at the butt: the assault rifle's (10, 30) from y 24
        // puts its rear edge at y 26 to 54, tapering to 24 to 40 at the receiver.
        Shapes.Quad(p, back + new Vector2(0, drop.X - 8), receiverBack, receiverBack + new Vector2(0, 16),
            back + new Vector2(0, drop.Y), White);
    }
}
