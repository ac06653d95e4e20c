using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Ui.Flow;

/// <summary>The home scene's component: the home panel, the gift pack while it is unclaimed, the menu operation.</summary>
public sealed class MenuScene : Component
{
    /// <summary>Key of the gift pack's claimed state.</summary>
    public string SavePackGetState = SaveKeys.PackGetState;

    protected override void Start()
    {
        Core.GameTimeGate.Of(World).RunUnlessHeld();
        UIManager.instance.ShowPanel<MainPanel>();
        if (Prefs.GetInt(SavePackGetState) <= 0) UIManager.instance.ShowPanel(PanelNames.PackPanel);
        Invoke(RequestMenuOperation, 0.5f);
    }

    private void RequestMenuOperation() => AdShow.ReqOperate(1);
}
