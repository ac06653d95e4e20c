namespace ZephMissions.Game.Ui;

/// <summary>
/// Class names of the panels the menus open by name: the shop, offer, energy, sign-in, wheel and box panels. A
/// request for one whose template is not in the game yet is logged and does nothing else.
/// </summary>
public static class PanelNames
{
    public const string BrawnPanel = "BrawnPanel";
    public const string PackPanel = "PackPanel";
    public const string GetCoinsPanel = "GetCoinsPanel";
    public const string SignPanel = "SignPanel";
    public const string GunShopPanel = "GunShopPanel";
    public const string TurnPanel = "TurnPanel";
    public const string GirdPanel = "GirdPanel";
}
