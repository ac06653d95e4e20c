using ZephMissions.Game.Ui.Loading;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Flow;

/// <summary>The start scene's component: normal speed, and the first loading bar.</summary>
public sealed class StartScene : Component
{
    protected override void Start()
    {
        Core.GameTimeGate.Of(World).RunUnlessHeld();
        UIManager.instance.ShowPanel<StartPanel>();
    }
}
