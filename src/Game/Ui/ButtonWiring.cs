using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>How the panels wire their buttons: the action, then the button sound.</summary>
public static class ButtonWiring
{
    public static void OnPress(this Button? button, Action action) =>
        button?.OnClick.AddListener(() =>
        {
            action();
            BKMusic.PlayButton();
        });
}
