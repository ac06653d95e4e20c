/*
 * Holds the Chinese and English wording of the offers as fixed Words pairs, Chinese first.
 * OfferTemplates puts titles, offer lines and button captions into the windows, while the panels
 * pick the alerts shown after a video. Amounts inside sentences are typed by hand, so they must be
 * changed along with the reward constants.
 */
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>
/// What the offer panels (grenades, molotovs, coins, the gift pack) say, in both languages: the one place a translator
/// looks for them.
/// </summary>
public static class OfferTexts
{
    public static readonly Words FailedToObtainPackage = new("获得礼包奖励失败!", "Failed to obtain Package!");

    /// <summary>
    /// Title handed to the reward popup after a claim; its Chinese matches GiftPack, the window
    /// title, but the English differs.
    /// </summary>
    public static readonly Words MysteryGiftPack = new("神秘大礼包", "Mystery Gift Pack");

    /// <summary>
    /// Shared by the grenade and fire-bottle offers, whose panel stays open after this alert.
    /// </summary>
    public static readonly Words FailedToReceiveReward = new("获得奖励失败!", "Failed to receive reward!");

    /// <summary>
    /// The 2 repeats ConsumableOfferPanel.RewardCount.
    /// </summary>
    public static readonly Words GotGrenades = new(
        "恭喜成功获得2颗手雷!",
        "Congratulations on successfully obtaining 2 grenades!");

    public static readonly Words GotMolotovs = new(
        "恭喜成功获得2个燃烧瓶!",
        "Congratulations on successfully obtaining 2 Molotov!");

    public static readonly Words Grenades = new("手雷补给", "GRENADES");

    public static readonly Words GrenadeOffer = new("观看一段视频,免费获得2颗手雷!", "Watch a short video to get 2 grenades!");

    public static readonly Words Molotovs = new("燃烧瓶补给", "MOLOTOVS");

    public static readonly Words MolotovOffer = new("观看一段视频,免费获得2个燃烧瓶!", "Watch a short video to get 2 Molotovs!");

    public static readonly Words FreeCoins = new("免费金币", "FREE COINS");

    /// <summary>
    /// The 2000 repeats GetCoinsPanel.RewardCoins, as does the one in GotCoins.
    /// </summary>
    public static readonly Words CoinOffer = new(
        "观看一段视频,免费领取2000金币!",
        "Watch a short video to get 2000 coins for free!");

    public static readonly Words NoThanks = new("不用了", "NO THANKS");

    public static readonly Words GetFree = new("免费领取", "GET FREE");

    public static readonly Words GiftPack = new("神秘大礼包", "GIFT PACK");

    public static readonly Words Coins = new("金币", "Coins");

    public static readonly Words Energy = new("体力", "Energy");

    public static readonly Words NewGun = new("新枪械", "New gun");

    /// <summary>
    /// PackPanel.Claim keeps this promise by refusing once the saved state is above 0.
    /// </summary>
    public static readonly Words PackOnce = new("超值礼包,每位玩家只能领取一次!", "A one-time pack: every player can claim it once!");

    public static readonly Words Collected = new("已领取", "COLLECTED");

    public static readonly Words ClaimPack = new("领取礼包", "CLAIM PACK");

    public static readonly Words GotCoins = new("恭喜成功领取2000金币!", "Congratulations on successfully get 2000 coins!");

    public static readonly Words FailedToCollectCoins = new("领取金币失败!", "Failed to collect coins!");
}
