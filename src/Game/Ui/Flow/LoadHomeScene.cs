using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Flow;

/// <summary>The component of "LoadHomeScene", the way back home: the loading bar, then the home scene.</summary>
public sealed class LoadHomeScene : Component
{
    protected override void Start() => SceneChange.LoadAfterBar(World, SceneNames.MainMenu);
}
