/*
 * Gives ConsumableOfferPanel the tag, counter and message for adding fire bottles to the current
 * saves.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>The fire-bottle offer.</summary>
public sealed class GetFireBotttlePanel : ConsumableOfferPanel
{
    protected override string RewardTag => RewardTags.GetFireBotttle;

    protected override string CounterKey => ConsumableKeys.TotalFireBottles;

    /// <summary>
    /// Both texts spell out the 2, so they must change together with RewardCount.
    /// </summary>
    protected override (string Chinese, string English) SuccessAlert =>
        ("恭喜成功获得2个燃烧瓶!", "Congratulations on successfully obtaining 2 Molotov!");
}
