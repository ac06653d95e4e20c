using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>The host of the tap-to-open game the channel builds; it opens the game when it starts.</summary>
public sealed class FDScene : Component
{
    protected override void Start() => UIManager.instance.ShowPanel<FDPanel>();
}

/// <summary>The host of the falling-button game the channel builds; it opens the game when it starts.</summary>
public sealed class FDYScene : Component
{
    protected override void Start() => UIManager.instance.ShowPanel<FDYPanel>();
}
