using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>Opens the in-level panels when the level flow asks: the overlay, the start message, win and loss.</summary>
public static class LevelPanelHooks
{
    public static void Install(World world)
    {
        var hooks = LevelHooks.Of(world);
        hooks.InGamePanelRequested += () => UIManager.instance.ShowPanel<GamePanel>();
        hooks.StartMessageRequested += (chinese, english) => MsgPanel.Show(chinese, english);
        hooks.WinPanelRequested += () => UIManager.instance.ShowPanel<WinPanel>();
        hooks.LostPanelRequested += () => UIManager.instance.ShowPanel<LostPanel>();
    }
}
