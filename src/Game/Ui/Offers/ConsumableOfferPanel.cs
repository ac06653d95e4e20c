using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>
/// Two grenades or two fire bottles for a rewarded video, offered inside a level when the player has none left.
/// The level goes on behind it and reads the new count on its next frame.
/// </summary>
public abstract class ConsumableOfferPanel : RewardOfferPanel
{
    public const int RewardCount = 2;

    public Button? closeBtn;

    /// <summary>The saved counter the reward adds to.</summary>
    protected abstract string CounterKey { get; }

    protected override Words FailureAlert => OfferTexts.FailedToReceiveReward;

    protected override void Init()
    {
        closeBtn.OnPress(Close);
        base.Init();
    }

    protected override void OpeningPlacement() => AdShow.AdInGame();

    protected override void GrantReward()
    {
        var saves = LevelSaves.Current;
        saves.SetInt(CounterKey, saves.GetInt(CounterKey) + RewardCount);
        Prefs.Save();
    }
}
