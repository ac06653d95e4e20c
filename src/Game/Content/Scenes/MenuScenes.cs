using ZephMissions.Game.Ui.Flow;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Scenes;

/// <summary>
/// The scenes around the levels: the start scene with the first loading bar, the home scene, and the two loading
/// scenes on the way into a level and back home. Each holds one object with its scene's component; the panels
/// themselves live on the canvas that survives scene loads.
/// </summary>
public static class MenuScenes
{
    public static void Register(World world)
    {
        Register<StartScene>(world, SceneNames.StartScene);
        Register<MenuScene>(world, SceneNames.MainMenu);
        Register<LoadLevelScene>(world, SceneNames.LoadScene);
        Register<LoadHomeScene>(world, SceneNames.LoadHomeScene);
    }

    private static void Register<T>(World world, string scene) where T : Component, new() =>
        world.Scenes.Register(scene, w => w.CreateObject(typeof(T).Name).AddComponent<T>());
}
