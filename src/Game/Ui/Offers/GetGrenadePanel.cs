/*
 * Supplies the reward tag, saved counter and success alert with which ConsumableOfferPanel turns a
 * watched video into two more grenades.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>The grenade offer.</summary>
public sealed class GetGrenadePanel : ConsumableOfferPanel
{
    protected override string RewardTag => RewardTags.GetGrenade;

    protected override string CounterKey => ConsumableKeys.TotalGrenades;

    protected override Words SuccessAlert =>
        OfferTexts.GotGrenades;
}
