using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>
/// The one-time gift pack: 5000 coins, 40 energy and the carbine (gun 2) for a rewarded video. It opens by itself on
/// the home screen until it is collected; opened afterwards from the home button it shows without its get button.
/// </summary>
public sealed class PackPanel : HomePopupPanel
{
    public const int PackGun = 2;
    public const int PackBrawns = 40;
    public const int PackCoins = 5000;

    public Button? closeBtn;

    public Button? getPackBtn;

    /// <summary>The picture of the pack in the reward popup.</summary>
    public Sprite? itemSprite;

    /// <summary>Key of the pack's state: 0 (absent) not collected, 1 collected.</summary>
    public string SavePackGetState = SaveKeys.PackGetState;

    protected override void Init()
    {
        closeBtn.OnPress(UIManager.instance.HidePanel<PackPanel>);
        getPackBtn.OnPress(() => AdShow.ShowVideo(RewardTags.GetPackItem, Watched));
        ShowGetButton();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        ShowGetButton();
    }

    /// <summary>
    /// Gives the pack once, in one commit: gun 2, 40 energy, 5000 coins and the collected state under
    /// <paramref name="stateKey"/>. False, giving nothing, when it was collected already.
    /// </summary>
    public static bool Claim(string stateKey = SaveKeys.PackGetState)
    {
        if (Prefs.GetInt(stateKey) > 0) return false;
        using (Prefs.Atomic())
        {
            // A carbine already in use stays in use: the pack only adds what the player does not have.
            GunOwnership.Grant(PackGun);
            var store = BrawnManager.Instance;
            store.AddBrawns(PackBrawns);
            store.AddCoins(PackCoins);
            Prefs.SetInt(stateKey, 1);
        }

        return true;
    }

    /// <summary>The get button shows only while the pack is not collected.</summary>
    private void ShowGetButton() => getPackBtn?.SceneObject.SetActive(Prefs.GetInt(SavePackGetState) <= 0);

    /// <summary>Whether the gift pack was collected (its saved state is above 0).</summary>
    public static bool IsCollected => Prefs.GetInt(SaveKeys.PackGetState) > 0;

    private void Watched(bool watched)
    {
        if (!watched)
        {
            AdShow.AdAlert(OfferTexts.FailedToObtainPackage);
            return;
        }

        if (!Claim(SavePackGetState)) return;
        var home = UIManager.instance.GetPanel<MainPanel>();
        home.ChangeBrawn();
        home.ChangeCoins();
        home.ShowPackButton();
        UIManager.instance.ShowPanel<TipsPanel>();
        UIManager.instance.GetPanel<TipsPanel>().UpdateContext(OfferTexts.MysteryGiftPack.Now, itemSprite);
        ShowGetButton();
    }
}
