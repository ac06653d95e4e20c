using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Loading;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Flow;

/// <summary>What both loading scenes do as they start: normal speed, the old panels closed, the loading bar run.</summary>
public static class SceneChange
{
    private static readonly string[] Closing =
    [
        UIManager.KeyOf<WinPanel>(), UIManager.KeyOf<LostPanel>(), UIManager.KeyOf<PausePanel>(),
        UIManager.KeyOf<MainPanel>(), UIManager.KeyOf<GamePanel>(), UIManager.KeyOf<LoadPanel>(),
    ];

    /// <summary>
    /// Closes every panel the scene left behind (home screen, level overlay, results, and any popup or offer still
    /// open over them) and loads <paramref name="scene"/> after the bar.
    /// </summary>
    public static void LoadAfterBar(World world, string scene)
    {
        var ui = UIManager.instance;
        // The home screen, the level overlay and the result panels close as usual; whatever else is still up goes.
        ui.HidePanel<WinPanel>();
        ui.HidePanel<LostPanel>();
        ui.HidePanel<PausePanel>();
        ui.HidePanel<MainPanel>();
        ui.HidePanel<GamePanel>();
        ui.RemoveAllBut(Closing);
        Core.GameTimeGate.Of(world).RunUnlessHeld();
        ui.ShowPanel<LoadPanel>().GoMain(() => world.LoadScene(scene));
    }
}
