using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>Opens the grenade and fire-bottle offers when the combat HUD asks for them (none left at a press).</summary>
public static class OfferPanelHooks
{
    public static void Install(World world) =>
        HudHooks.Of(world).OfferPanelRequested += panel => UIManager.instance.ShowPanel(panel);
}
