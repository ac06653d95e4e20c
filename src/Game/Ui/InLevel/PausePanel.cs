/*
 * Sets the clock to zero on opening and back to one on hiding; the inherited restart and home
 * buttons reset it through LevelEntry instead.
 */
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

    public override void ShowPanel()
    {
        PanelFadeIn();
        // GamePanel's pause key reads this zero as a sign to call Resume rather than open the
        // menu.
        Clock.TimeScale = 0f;
        AdShow.AdPause();
    }

    public override void HidePanel(Action? cellBack)
    {
        Clock.TimeScale = 1f;
        base.HidePanel(cellBack);
    }

    public void Resume()
    {
        UIManager.instance.HidePanel<PausePanel>();
        BKMusic.PlayButton();
    }
}
