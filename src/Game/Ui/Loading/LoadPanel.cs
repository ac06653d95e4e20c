using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Loading;

/// <summary>The loading bar between scenes: <see cref="GoMain"/> fills it and then runs the scene change.</summary>
public sealed class LoadPanel : LoadingBarPanel
{
    protected override void Init()
    {
        if (slider is not null) slider.Value = 0f;
        ShowRandomBackground();
    }

    /// <summary>Opening only activates the panel.</summary>
    public override void ShowPanel()
    {
        PanelActivate();
        AdShow.AdHome();
    }

    /// <summary>Fills the bar; when it is full <paramref name="action"/> runs and the panel closes.</summary>
    public void GoMain(Action action)
    {
        AdShow.AdLoad();
        Fill(() =>
        {
            action();
            UIManager.instance.HidePanel<LoadPanel>();
            AdShow.AdLoadEnd();
        });
    }
}
