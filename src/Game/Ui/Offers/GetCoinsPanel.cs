using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Shop;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>2000 coins for a rewarded video; opened from the home coin button and whenever the shop lacks coins.</summary>
public sealed class GetCoinsPanel : RewardOfferPanel
{
    public const int RewardCoins = 2000;

    public Button? noBtn;

    protected override string RewardTag => RewardTags.Coins;

    protected override Words SuccessAlert =>
        OfferTexts.GotCoins;

    protected override Words FailureAlert => OfferTexts.FailedToCollectCoins;

    protected override void Init()
    {
        noBtn.OnPress(Close);
        base.Init();
    }

    protected override void OpeningPlacement() => AdShow.AdCom();

    /// <summary>
    /// Both coin labels are refreshed: the home screen's and the shop's, which is made (hidden) when it is not open,
    /// and then serves the shop's next opening.
    /// </summary>
    protected override void GrantReward()
    {
        BrawnManager.Instance.AddCoins(RewardCoins);
        UIManager.instance.GetPanel<MainPanel>().ChangeCoins();
        UIManager.instance.GetPanel<GunShopPanel>().ChangeCoins();
    }
}
