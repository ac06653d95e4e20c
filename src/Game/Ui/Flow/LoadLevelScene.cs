using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Flow;

/// <summary>The component of "LoadScene", the way into a level: the loading bar, then the level scene.</summary>
public sealed class LoadLevelScene : Component
{
    protected override void Start() => SceneChange.LoadAfterBar(World, SceneNames.GameScene);
}
