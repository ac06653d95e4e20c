/*
 * Wires the popup's two buttons: one hides it, the other plays the click sound and starts a
 * rewarded video, whose outcome comes back to a callback that advances the level, updates the
 * level panel and closes the popup.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Home;

/// <summary>Unlocks the next level for a rewarded video.</summary>
public sealed class UnlockPanel : HomePopupPanel
{
    public Button? unLockBtn;

    public Button? closeBtn;

    protected override void Init()
    {
        closeBtn.OnPress(UIManager.instance.HidePanel<UnlockPanel>);
        unLockBtn?.OnClick.AddListener(() =>
        {
            BKMusic.PlayButton();
            AdShow.ShowVideo(RewardTags.UnLock, Unlocked);
        });
    }

    private static void Unlocked(bool watched)
    {
        // Without the reward nothing is unlocked and the popup stays open, so the player can try
        // again.
        if (!watched)
        {
            AdShow.AdAlert(HomeTexts.UnlockLevelFailed);
            return;
        }

        BrawnManager.Instance.NextLevel();
        UIManager.instance.GetPanel<LevelPanel>().SetUnLockingStatus();
        UIManager.instance.HidePanel<UnlockPanel>();
        AdShow.AdAlert(HomeTexts.Unlocked);
    }
}
