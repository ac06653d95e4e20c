/*
 * Adds a resume button to the shared restart and home buttons, and refreshes the time gate after
 * both opening and closing, because this panel's hold on time depends on it being open.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>The pause menu: the game stops while it is open.</summary>
public sealed class PausePanel : LevelMenuPanel
{
    public Button? resumeBtn;

    protected override void Init()
    {
        base.Init();
        resumeBtn?.OnClick.AddListener(Resume);
    }

    protected override PanelTimeHold TimeHold => PanelTimeHold.Always;

    public override void ShowPanel()
    {
        PanelFadeIn();
        GameTimeGate.Of(World).Refresh();
        AdShow.AdPause();
    }

    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        GameTimeGate.Of(World).Refresh();
    }

    /// <summary>
    /// Also called by GamePanel when the pause key is pressed while this panel is open.
    /// </summary>
    public void Resume()
    {
        UIManager.instance.HidePanel<PausePanel>();
        BKMusic.PlayButton();
    }
}
