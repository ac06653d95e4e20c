using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Loading;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Flow;

/// <summary>What both loading scenes do as they start: normal speed, the old panels closed, the loading bar run.</summary>
public static class SceneChange
{
    /// <summary>Closes the home, overlay and result panels that are open and loads <paramref name="scene"/> after the bar.</summary>
    public static void LoadAfterBar(World world, string scene)
    {
        var ui = UIManager.instance;
        ui.HidePanel<WinPanel>();
        ui.HidePanel<LostPanel>();
        ui.HidePanel<PausePanel>();
        ui.HidePanel<MainPanel>();
        ui.HidePanel<GamePanel>();
        Core.GameTimeGate.Of(world).RunUnlessHeld();
        ui.ShowPanel<LoadPanel>().GoMain(() => world.LoadScene(scene));
    }
}
