using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>The few HUD pictures the art kit leaves to the HUD: side ticks, the key-hint chip, the stand-up arrow.</summary>
public static class HudArt
{
    /// <summary>A crosshair tick lying on its side, for the left and right parts.</summary>
    public static readonly Sprite CrosshairTickSide = new DesignSprite("Hud/CrosshairTickSide", new Vector2(40, 12), p =>
    {
        p.FillRoundedRect(new Vector2(0, 2), new Vector2(40, 8), 3, Palette.Slate900.WithAlpha(0.6f));
        p.FillRoundedRect(new Vector2(2, 4), new Vector2(36, 4), 2, ColorF.White);
    });

    /// <summary>The dark chip behind a key hint ("R", "G").</summary>
    public static readonly Sprite KeyChip = new DesignSprite("Hud/KeyChip", new Vector2(40, 40), p =>
    {
        p.FillRoundedRect(new Vector2(1, 1), new Vector2(38, 38), 8, Palette.Slate950.WithAlpha(0.8f));
        p.StrokeRoundedRect(new Vector2(1, 1), new Vector2(38, 38), 8, 2, ColorF.White.WithAlpha(0.7f));
    });

    /// <summary>An upward arrow out of a crouch line: stand up and leave cover.</summary>
    public static readonly Sprite StandUp = new DesignSprite("Hud/StandUp", new Vector2(100, 100), p =>
    {
        p.FillTriangle(new Vector2(50, 14), new Vector2(22, 46), new Vector2(78, 46), ColorF.White);
        p.FillRoundedRect(new Vector2(40, 44), new Vector2(20, 30), 4, ColorF.White);
        p.FillRoundedRect(new Vector2(18, 80), new Vector2(64, 8), 4, Palette.Amber);
    });

    /// <summary>A dark rounded plate behind status texts.</summary>
    public static readonly Sprite Plate = new BoxSprite("Hud/Plate", new Vector2(300, 80), (p, size) =>
    {
        p.FillRoundedRect(Vector2.Zero, size, MathF.Min(size.Y / 2f, 22f), Palette.Slate950.WithAlpha(0.55f));
        p.StrokeRoundedRect(Vector2.Zero, size, MathF.Min(size.Y / 2f, 22f), 2, ColorF.White.WithAlpha(0.18f));
    });
}
