using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>Ten energy for a rewarded video; opened by the home energy button and by a level start with no energy.</summary>
public sealed class BrawnPanel : HomePopupPanel
{
    /// <summary>Energy one video gives, on top of whatever the player has.</summary>
    public const int VideoBrawns = 10;

    public Button? noBtn;

    public Button? freeBtn;

    protected override void Init()
    {
        noBtn.OnPress(UIManager.instance.HidePanel<BrawnPanel>);
        freeBtn.OnPress(() => AdShow.ShowVideo(RewardTags.Brawns, Watched));
    }

    private static void Watched(bool watched)
    {
        if (!watched)
        {
            AdShow.AdAlert(RewardTexts.FailedToCollectBrawns);
            return;
        }

        BrawnManager.Instance.AddBrawns(VideoBrawns);
        UIManager.instance.GetPanel<MainPanel>().ChangeBrawn();
        UIManager.instance.HidePanel<BrawnPanel>();
        AdShow.AdAlert(RewardTexts.GotEnergy);
    }
}
