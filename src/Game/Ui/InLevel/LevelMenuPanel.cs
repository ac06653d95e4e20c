using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>What the pause, win and lost panels share: a restart and a home button.</summary>
public abstract class LevelMenuPanel : BasePanel
{
    public Button? restartBtn;

    public Button? homeBtn;

    protected override void Init()
    {
        restartBtn?.OnClick.AddListener(Restart);
        homeBtn?.OnClick.AddListener(GoHome);
    }

    /// <summary>Closes with the closing animation; the level goes on behind it.</summary>
    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        AdShow.AdInGame();
    }

    /// <summary>Plays the chosen level again (one energy point).</summary>
    public void Restart()
    {
        LevelEntry.Restart(World);
        BKMusic.PlayButton();
    }

    /// <summary>Back to the home screen.</summary>
    public void GoHome()
    {
        LevelEntry.GoHome(World);
        BKMusic.PlayButton();
    }
}
