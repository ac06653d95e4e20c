/*
 * Paints the crate pictures with vector calls instead of loading images. Each sprite pairs a
 * design size with a drawing callback, in coordinates that run right and down from the top left,
 * and later calls paint over earlier ones, so the order of the calls is the layering. GirdTemplate
 * stacks Closed over Open in the same rectangle, which is why both share one outline.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>The crates of the box grid on a 200 × 180 design box: a closed supply crate and its open inside.</summary>
public static class CrateArt
{
    /// <summary>
    /// Has to stay above the sprites: static fields are initialized in textual order, and Closed
    /// and Open read this size as they are constructed.
    /// </summary>
    private static readonly Vector2 Box = new(200, 180);

    private static readonly ColorF Wood = ColorF.Hex("#9A6233");
    private static readonly ColorF WoodLight = ColorF.Hex("#B97B43");
    private static readonly ColorF WoodDark = ColorF.Hex("#5E3A1E");
    private static readonly ColorF Steel = ColorF.Hex("#8EA2AE");

    /// <summary>The closed crate: planks in a dark frame, steel corners and a stencilled question mark.</summary>
    public static readonly Sprite Closed = new DesignSprite("Crates/Closed", Box, p =>
    {
        // A shadow of the same size as the body but 6 lower, so only a strip below the body shows,
        // from y 172 to 178, still inside the 180 high box.
        p.FillRoundedRect(new Vector2(6, 12), new Vector2(188, 166), 12, Slate950.WithAlpha(0.55f));
        p.FillRoundedRect(new Vector2(6, 6), new Vector2(188, 166), 12, WoodDark);
        for (int i = 0; i < 4; i++)
        {
            // Planks are 32 high at a step of 36, so they start at 18, 54, 90 and 126, and the
            // dark frame shows through the gaps of 4.
            var at = new Vector2(18, 18 + i * 36);
            p.FillRect(at, new Vector2(164, 32), i % 2 == 0 ? Wood : WoodLight);
            p.FillRect(at, new Vector2(164, 3), WoodLight.WithAlpha(0.6f));
        }

        // The diagonal brace goes on after the planks to cross them, and before the steel and the
        // badge so that these lie over it.
        Shapes.Quad(p, new Vector2(18, 150), new Vector2(40, 150), new Vector2(182, 40), new Vector2(182, 18), WoodDark);
        foreach (var corner in new[] { new Vector2(8, 8), new Vector2(168, 8), new Vector2(8, 146), new Vector2(168, 146) })
        {
            p.FillRoundedRect(corner, new Vector2(24, 24), 5, Steel);
            p.FillCircle(corner + new Vector2(12, 12), 3.5f, Slate800);
        }

        // The badge's shadow: centered 3 lower and 2 larger in radius, it shows 5 units below the
        // amber disc and is almost hidden at the top.
        p.FillCircle(new Vector2(100, 89), 34, Slate950.WithAlpha(0.35f));
        p.FillCircle(new Vector2(100, 86), 32, AmberLight);
        p.FillCircle(new Vector2(100, 86), 26, Amber);
        Mark(p, new Vector2(100, 86), Slate900);
    });

    /// <summary>The lid alone, the part that swings away when the crate opens.</summary>
    public static readonly Sprite Lid = new DesignSprite("Crates/Lid", new Vector2(200, 60), p =>
    {
        // Uses the same left edge and width as the crate body, so the lid lines up with the crate
        // when both are drawn at one width.
        p.FillRoundedRect(new Vector2(6, 6), new Vector2(188, 50), 10, WoodDark);
        p.FillRect(new Vector2(18, 14), new Vector2(164, 34), WoodLight);
        p.FillRect(new Vector2(18, 14), new Vector2(164, 3), White.WithAlpha(0.25f));
        p.FillRoundedRect(new Vector2(8, 8), new Vector2(24, 44), 5, Steel);
        p.FillRoundedRect(new Vector2(168, 8), new Vector2(24, 44), 5, Steel);
    });

    /// <summary>The open crate: its dark inside behind the prize, lit from above.</summary>
    public static readonly Sprite Open = new DesignSprite("Crates/Open", Box, p =>
    {
        // Repeats the shadow and frame of Closed, so the outline stays put when the closed picture
        // is hidden.
        p.FillRoundedRect(new Vector2(6, 12), new Vector2(188, 166), 12, Slate950.WithAlpha(0.55f));
        p.FillRoundedRect(new Vector2(6, 6), new Vector2(188, 166), 12, WoodDark);
        p.FillRoundedRect(new Vector2(18, 18), new Vector2(164, 142), 6, ColorF.Hex("#2B1A0E"));
        p.FillGradientRect(new Vector2(18, 18), new Vector2(164, 70), AmberLight.WithAlpha(0.35f), AmberLight.WithAlpha(0f));
        // The front plank ends at y 160, flush with the bottom of the dark inside (18 + 142).
        p.FillRect(new Vector2(18, 128), new Vector2(164, 32), Wood);
        p.FillRect(new Vector2(18, 128), new Vector2(164, 3), WoodLight);
        foreach (var corner in new[] { new Vector2(8, 146), new Vector2(168, 146) })
            p.FillRoundedRect(corner, new Vector2(24, 24), 5, Steel);
    });

    /// <summary>A question mark made of a hook of ring sectors and a dot.</summary>
    private static void Mark(IUiPainter p, Vector2 c, ColorF color)
    {
        // The mark reaches from 22 above c to 23.5 below it, which keeps it within the badge's
        // inner disc of radius 26.
        p.FillRingSector(c + new Vector2(0, -8), 7, 14, -100, 150, color);
        Shapes.Capsule(p, c + new Vector2(6, 3), c + new Vector2(0, 8), 7, color);
        p.FillRect(c + new Vector2(-3.5f, 6), new Vector2(7, 6), color);
        p.FillCircle(c + new Vector2(0, 19), 4.5f, color);
    }
}
