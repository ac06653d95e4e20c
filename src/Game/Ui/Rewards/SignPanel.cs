using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The seven-day sign-in. Day 1 is the day of the first sign-in; from then on each calendar day opens the next
/// day's reward. A day missed can be claimed later by watching a video; days still to come wait for their date.
/// </summary>
public sealed class SignPanel : HomePopupPanel
{
    /// <summary>The state children of a day: make-up by video (a past day), sign today, signed.</summary>
    public const int PendingChild = 3;
    public const int TodayChild = 4;
    public const int SignedChild = 5;

    /// <summary>A day still to come shows none of its state children.</summary>
    public const int NoStateChild = -1;

    public Button? closeBtn;

    /// <summary>One object per day; children 3, 4 and 5 show its state.</summary>
    public List<SceneObject> checkInButtons = [];

    /// <summary>Each day's state: 0 untouched, 1 pending, 2 signed.</summary>
    public int[] checkInRecords = new int[SignCalendar.Days];

    /// <summary>Element 0: the seventh day's gun.</summary>
    public Sprite?[] itemSprite = [];

    /// <summary>Today's index in the calendar, 0 … 7 (7 lies beyond it).</summary>
    public int diffDay;

    /// <summary>Index of the day whose button was pressed last.</summary>
    public int signId;

    /// <summary>Days in the calendar, and the cap of <see cref="diffDay"/>.</summary>
    public int rewardDay = SignCalendar.Days;

    /// <summary>The local date the calendar was last shown for; a new day (midnight) shows it again.</summary>
    private DateTime shownFor;

    protected override void Init()
    {
        closeBtn.OnPress(UIManager.instance.HidePanel<SignPanel>);
        Display();
    }

    /// <summary>Midnight while the panel is open: today moves on at once.</summary>
    protected override void Update()
    {
        if (World.LocalClock.Now.Date != shownFor) Display();
    }

    /// <summary>
    /// The normal sign of day <paramref name="id"/> (1 … 7): signs today, whichever day it is. The day's state, the
    /// count, the start date and the reward are one commit.
    /// </summary>
    public void Sign(int id)
    {
        signId = id - 1;
        var (outcome, today) = SignCalendar.SignToday(World.LocalClock.Now, rewardDay);
        if (outcome == SignOutcome.AlreadySignedToday)
        {
            AdShow.AdAlert(RewardTexts.SignedIn);
            return;
        }

        if (outcome == SignOutcome.BeyondCalendar) return;
        if (outcome == SignOutcome.Granted) ShowReward(today);
        Display();
    }

    /// <summary>
    /// The make-up sign of day <paramref name="id"/> (1 … 7) for a video watched to the end. The answer pays the
    /// day asked for, whatever was pressed meanwhile, and never a day already signed; it is paid even when the
    /// panel was closed during the video.
    /// </summary>
    public void BuSign(int id)
    {
        signId = id - 1;
        int day = signId;
        AdShow.ShowVideo(RewardTags.Sign, watched =>
        {
            if (!watched)
            {
                AdShow.AdAlert(RewardTexts.MakeUpNeedsWholeVideo);
                return;
            }

            if (SignCalendar.MakeUp(day)) ShowReward(day);
            if (UIManager.instance.IsRegistered<SignPanel>()) UIManager.instance.GetPanel<SignPanel>().Display();
        });
    }

    /// <summary>Grants the reward of day index <paramref name="day"/> (0 … 6) and opens its popup.</summary>
    public void GetReward(int day)
    {
        if (SignRewards.Grant(day)) ShowReward(day);
    }

    /// <summary>The popup that confirms day <paramref name="day"/>'s reward, already granted.</summary>
    private void ShowReward(int day)
    {
        if (SignRewards.PrizeOf(day) is { } prize)
        {
            RewardPopups.Show(prize, RewardPopups.RefreshHome);
            return;
        }

        UIManager.instance.ShowPanel<TipsPanel>();
        UIManager.instance.GetPanel<TipsPanel>().UpdateContext(SignRewards.GunName,
            itemSprite.Length > 0 ? itemSprite[0] : null);
    }

    /// <summary>Reads the calendar and shows each day's state.</summary>
    public void Display()
    {
        shownFor = World.LocalClock.Now.Date;
        if (SignCalendar.Count > 0) diffDay = SignCalendar.TodayIndex(World.LocalClock.Now, rewardDay);
        checkInRecords = SignCalendar.ShownStates(diffDay);

        for (int day = 0; day < checkInButtons.Count && day < checkInRecords.Length; day++)
        {
            ShowOnly(checkInButtons[day], SignCalendar.ShownChild(checkInRecords[day], day, diffDay));
        }
    }

    private static void ShowOnly(SceneObject dayButton, int child)
    {
        for (int i = PendingChild; i <= SignedChild && i < dayButton.Transform.ChildCount; i++)
            dayButton.Transform.GetChild(i).SceneObject.SetActive(i == child);
    }
}
