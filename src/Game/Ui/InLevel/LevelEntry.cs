using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>
/// The way into a level from the result and pause panels: one energy point, then the loading scene.
/// With no energy the energy panel opens instead and nothing is spent.
/// </summary>
public static class LevelEntry
{
    /// <summary>The last level; the next level after it is level 1.</summary>
    public const int LastLevel = 20;

    /// <summary>Replays the chosen level; false when there was no energy for it.</summary>
    public static bool Restart(World world) => Enter(world, nextLevel: false);

    /// <summary>Goes on to the level after the chosen one; false when there was no energy for it.</summary>
    public static bool Next(World world) => Enter(world, nextLevel: true);

    /// <summary>The level after <paramref name="levelId"/>, wrapping from the last level to the first.</summary>
    public static int After(int levelId) => levelId + 1 > LastLevel ? 1 : levelId + 1;

    /// <summary>Back to the home screen; no energy is involved.</summary>
    public static void GoHome(World world)
    {
        GameTimeGate.Of(world).RunUnlessHeld();
        world.LoadScene(SceneNames.LoadHomeScene);
        AdShow.AdHome();
    }

    /// <summary>
    /// Time is left alone: with no energy the level stays paused behind the pause and energy panels; with energy the
    /// loading scene closes the pause menu and time runs again.
    /// </summary>
    private static bool Enter(World world, bool nextLevel)
    {
        var store = BrawnManager.Instance;
        if (!store.TryPayLevelEntry())
        {
            UIManager.instance.ShowPanel(PanelNames.BrawnPanel);
            return false;
        }

        if (nextLevel) store.tempLevelId = After(store.tempLevelId);
        GameTimeGate.Of(world).RunUnlessHeld();
        world.LoadScene(SceneNames.LoadScene);
        AdShow.AdInGame();
        return true;
    }
}
