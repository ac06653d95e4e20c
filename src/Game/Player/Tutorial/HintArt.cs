using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Player.Tutorial;

/// <summary>The hint pictures the art kit leaves to the tutorial: arrows that point at a control.</summary>
public static class HintArt
{
    /// <summary>A thick amber arrow pointing down, outlined dark so it reads over any ground.</summary>
    public static readonly Sprite PointDown = new DesignSprite("Hud/HintPointDown", new Vector2(100, 100), p =>
    {
        p.FillTriangle(new Vector2(50, 98), new Vector2(4, 50), new Vector2(96, 50), Palette.Slate950);
        p.FillRoundedRect(new Vector2(28, 2), new Vector2(44, 54), 8, Palette.Slate950);
        p.FillTriangle(new Vector2(50, 90), new Vector2(14, 54), new Vector2(86, 54), Palette.Amber);
        p.FillRoundedRect(new Vector2(34, 8), new Vector2(32, 50), 6, Palette.Amber);
    });

    /// <summary>The same arrow pointing left.</summary>
    public static readonly Sprite PointLeft = new DesignSprite("Hud/HintPointLeft", new Vector2(100, 100), p =>
    {
        p.FillTriangle(new Vector2(2, 50), new Vector2(50, 4), new Vector2(50, 96), Palette.Slate950);
        p.FillRoundedRect(new Vector2(44, 28), new Vector2(54, 44), 8, Palette.Slate950);
        p.FillTriangle(new Vector2(10, 50), new Vector2(46, 14), new Vector2(46, 86), Palette.Amber);
        p.FillRoundedRect(new Vector2(42, 34), new Vector2(50, 32), 6, Palette.Amber);
    });
}
