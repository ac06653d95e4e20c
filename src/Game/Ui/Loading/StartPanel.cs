using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Flow;

namespace ZephMissions.Game.Ui.Loading;

/// <summary>The first loading bar, shown by the start scene; when it is full the home scene loads.</summary>
public sealed class StartPanel : LoadingBarPanel
{
    protected override void Init()
    {
        AdShow.AdLoad();
        ShowRandomBackground();
        Fill(GoToMenu);
    }

    /// <summary>Opening only activates the panel and empties the bar.</summary>
    public override void ShowPanel()
    {
        PanelActivate();
        if (slider is not null) slider.Value = 0f;
    }

    private void GoToMenu()
    {
        World.LoadScene(SceneNames.MainMenu);
        UIManager.instance.HidePanel<StartPanel>();
        AdShow.AdLoadEnd();
    }
}
