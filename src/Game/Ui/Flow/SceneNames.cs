namespace ZephMissions.Game.Ui.Flow;

/// <summary>The scenes the panels move between.</summary>
public static class SceneNames
{
    /// <summary>Where the game starts: the first loading bar.</summary>
    public const string StartScene = "StartScene";

    /// <summary>The home screen.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The loading bar on the way into a level.</summary>
    public const string LoadScene = "LoadScene";

    /// <summary>The loading bar on the way back home.</summary>
    public const string LoadHomeScene = "LoadHomeScene";

    public const string GameScene = Content.Levels.Building.GameScene.SceneName;
}
