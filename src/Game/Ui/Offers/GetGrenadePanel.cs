/*
 * Points the shared consumable offer at the grenade counter, with its own reward tag and success
 * message.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>The grenade offer.</summary>
public sealed class GetGrenadePanel : ConsumableOfferPanel
{
    protected override string RewardTag => RewardTags.GetGrenade;

    /// <summary>
    /// GrantReward adds RewardCount to the value under this key, so 0 becomes 2.
    /// </summary>
    protected override string CounterKey => ConsumableKeys.TotalGrenades;

    protected override (string Chinese, string English) SuccessAlert =>
        ("恭喜成功获得2颗手雷!", "Congratulations on successfully obtaining 2 grenades!");
}
