using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Art;

/// <summary>
/// The game's colours: dark slate panels, amber and orange accents, white icons, and a few signal colours.
/// Every sprite and panel takes its colours from here so screens stay of one piece.
/// </summary>
public static class Palette
{
    public static readonly ColorF Slate950 = ColorF.Hex("#0E141A");
    public static readonly ColorF Slate900 = ColorF.Hex("#151D24");
    public static readonly ColorF Slate800 = ColorF.Hex("#1E2A33");
    public static readonly ColorF Slate700 = ColorF.Hex("#2A3944");
    public static readonly ColorF Slate600 = ColorF.Hex("#3A4C59");
    public static readonly ColorF Slate500 = ColorF.Hex("#526776");
    public static readonly ColorF Slate300 = ColorF.Hex("#93A6B3");

    public static readonly ColorF Amber = ColorF.Hex("#F5A623");
    public static readonly ColorF AmberLight = ColorF.Hex("#FFC65C");
    public static readonly ColorF Orange = ColorF.Hex("#FF7A1A");
    public static readonly ColorF OrangeDeep = ColorF.Hex("#D9561A");

    public static readonly ColorF White = ColorF.White;
    public static readonly ColorF OffWhite = ColorF.Hex("#E6ECF0");

    public static readonly ColorF Gold = ColorF.Hex("#FFC83D");
    public static readonly ColorF GoldDark = ColorF.Hex("#B9790E");
    public static readonly ColorF Danger = ColorF.Hex("#E5483B");
    public static readonly ColorF Success = ColorF.Hex("#4CC46A");
    public static readonly ColorF Info = ColorF.Hex("#3FA7D6");

    /// <summary>Dark detail lines on white icons (works on any background).</summary>
    public static readonly ColorF Detail = ColorF.Hex("#1E2A33").WithAlpha(0.55f);

    /// <summary>Full-screen dimming behind a popup.</summary>
    public static readonly ColorF Backdrop = ColorF.Black.WithAlpha(0.62f);
}
