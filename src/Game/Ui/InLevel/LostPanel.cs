using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>The level is lost: it says why (the time ran out or the player fell), then try again or go home.</summary>
public sealed class LostPanel : LevelMenuPanel
{
    /// <summary>The line that says why the level was lost.</summary>
    public Text? reason;

    protected override void Init()
    {
        base.Init();
        if (reason is not null) reason.Value = ReasonText(GameManager.myScript?.LossReason ?? LevelLoss.None);
    }

    /// <summary>"Time is up!" or "You were killed!" in the display language.</summary>
    public static string ReasonText(LevelLoss loss) => loss switch
    {
        LevelLoss.TimeOut => LevelTexts.TimeIsUp.Now,
        LevelLoss.Death => LevelTexts.YouWereKilled.Now,
        _ => "",
    };

    public override void ShowPanel()
    {
        PanelFadeIn();
        BKMusic.PlayLost();
        AdShow.AdLost();
        AdShow.ReqOperate(4);
    }
}
