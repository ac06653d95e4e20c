using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>The level is won: on to the next level, play it again, or go home. Winning the highest level unlocks one more.</summary>
public sealed class WinPanel : LevelMenuPanel
{
    public Button? nextBtn;

    protected override void Init()
    {
        nextBtn?.OnClick.AddListener(Next);
        base.Init();
    }

    public override void ShowPanel()
    {
        PanelFadeIn();
        BKMusic.PlayWin();
        BrawnManager.Instance.UnlockNextLevelOnWin();
        AdShow.AdWin();
        AdShow.ReqOperate(3);
    }

    public void Next()
    {
        LevelEntry.Next(World);
        BKMusic.PlayButton();
    }
}
