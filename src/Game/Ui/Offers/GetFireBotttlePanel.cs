/*
 * Supplies the reward tag, saved counter and success alert with which ConsumableOfferPanel turns a
 * watched video into two more fire bottles.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>The fire-bottle offer.</summary>
public sealed class GetFireBotttlePanel : ConsumableOfferPanel
{
    protected override string RewardTag => RewardTags.GetFireBotttle;

    protected override string CounterKey => ConsumableKeys.TotalFireBottles;

    protected override Words SuccessAlert =>
        OfferTexts.GotMolotovs;
}
