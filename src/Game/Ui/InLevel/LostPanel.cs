using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>The level is lost: try again or go home.</summary>
public sealed class LostPanel : LevelMenuPanel
{
    public override void ShowPanel()
    {
        PanelFadeIn();
        BKMusic.PlayLost();
        AdShow.AdLost();
        AdShow.ReqOperate(4);
    }
}
