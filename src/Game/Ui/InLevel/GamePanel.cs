using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>The in-level overlay: the pause and settings buttons.</summary>
public sealed class GamePanel : BasePanel
{
    public Button? pauseBtn;

    public Button? settingBtn;

    protected override void Init()
    {
        pauseBtn.OnPress(() => UIManager.instance.ShowPanel<PausePanel>());
        settingBtn.OnPress(() => UIManager.instance.ShowPanel<SettingPanel>());
    }

    /// <summary>Opening only activates the overlay.</summary>
    public override void ShowPanel() => PanelActivate();

    /// <summary>The overlay goes at once; the closing animation still runs to its end.</summary>
    public override void HidePanel(Action? cellBack)
    {
        SceneObject.SetActive(false);
        base.HidePanel(cellBack);
    }
}
