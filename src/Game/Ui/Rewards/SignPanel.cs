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

    protected override void Init()
    {
        closeBtn.OnPress(UIManager.instance.HidePanel<SignPanel>);
        Display();
    }

    /// <summary>The normal sign of day <paramref name="id"/> (1 … 7): signs today, whichever day it is.</summary>
    public void Sign(int id)
    {
        signId = id - 1;
        if (SignCalendar.Count >= 1 && diffDay <= 0)
        {
            AdShow.AdAlert("今日已签到!", "Signed in!");
            return;
        }

        if (diffDay >= rewardDay) return;
        if (checkInRecords[diffDay] != SignCalendar.Signed)
        {
            checkInRecords[diffDay] = SignCalendar.Signed;
            SignCalendar.Count += 1;
            if (diffDay == 0) SignCalendar.StartDate = SignCalendar.DateOf(World.LocalClock.Now);
            GetReward(diffDay);
        }

        SaveAndDisplay();
    }

    /// <summary>The make-up sign of day <paramref name="id"/> (1 … 7) for a video watched to the end.</summary>
    public void BuSign(int id)
    {
        signId = id - 1;
        AdShow.ShowVideo(RewardTags.Sign, watched =>
        {
            if (!watched)
            {
                AdShow.AdAlert("观看完整视频才能补签成功!",
                    "Only by watching the complete video can the endorsement be successful!");
                return;
            }

            checkInRecords[signId] = SignCalendar.Signed;
            GetReward(signId);
            SaveAndDisplay();
        });
    }

    /// <summary>Grants the reward of day index <paramref name="day"/> (0 … 6) and opens its popup.</summary>
    public void GetReward(int day)
    {
        if (SignRewards.PrizeOf(day) is { } prize)
        {
            prize.Grant();
            RewardPopups.Show(prize, RewardPopups.RefreshHome);
            return;
        }

        if (day != SignRewards.GunDay) return;
        SignRewards.GrantGun();
        UIManager.instance.ShowPanel<TipsPanel>();
        UIManager.instance.GetPanel<TipsPanel>().UpdateContext(SignRewards.GunName,
            itemSprite.Length > 0 ? itemSprite[0] : null);
    }

    private void SaveAndDisplay()
    {
        SignCalendar.WriteStates(checkInRecords);
        Display();
    }

    /// <summary>Reads the calendar and shows each day's state.</summary>
    private void Display()
    {
        if (SignCalendar.Count > 0) diffDay = SignCalendar.TodayIndex(World.LocalClock.Now, rewardDay);
        for (int day = 0; day < checkInRecords.Length; day++)
        {
            checkInRecords[day] = SignCalendar.ReadState(day);
            if (day > diffDay && checkInRecords[day] != SignCalendar.Signed) checkInRecords[day] = SignCalendar.Pending;
        }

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
