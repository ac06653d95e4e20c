using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Home;

/// <summary>Exit confirmation; the channel decides whether it is shown or the game ends at once.</summary>
public sealed class ExitPanel : BasePanel
{
    public Button? noBtn;

    public Button? yesBtn;

    protected override void Init()
    {
        noBtn.OnPress(UIManager.instance.HidePanel<ExitPanel>);
        yesBtn.OnPress(Exit);
    }

    public override void ShowPanel() =>
        AdShow.AdQuitFrom(() =>
        {
            AdShow.AdCom();
            PanelFadeIn();
        }, Exit);

    private static void Exit()
    {
        UIManager.instance.HidePanel<ExitPanel>();
        AdShow.AdQuit();
    }
}
