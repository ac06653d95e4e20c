/*
 * Wires the two logout answers: no closes the popup, yes calls AdShow.AdLogout without closing the
 * popup itself.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Home;

/// <summary>Logout confirmation.</summary>
public sealed class LogoutPanel : HomePopupPanel
{
    public Button? noBtn;

    public Button? yesBtn;

    protected override void Init()
    {
        noBtn.OnPress(UIManager.instance.HidePanel<LogoutPanel>);
        yesBtn.OnPress(AdShow.AdLogout);
    }
}
