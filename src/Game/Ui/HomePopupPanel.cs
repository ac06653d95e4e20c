using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui;

/// <summary>
/// A popup over the home screen (unlock, logout, the offers): it opens with the opening animation and the common
/// placement and closes back to the home placement.
/// </summary>
public abstract class HomePopupPanel : BasePanel
{
    public override void ShowPanel()
    {
        PanelFadeIn();
        AdShow.AdCom();
    }

    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        AdShow.AdHome();
    }
}
