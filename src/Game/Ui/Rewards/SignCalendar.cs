using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The saved side of the seven-day sign-in: the day states ("CheckInRecord" + index: 0 untouched, 1 pending,
/// 2 signed), the date of the first sign-in ("checkDay") and the count of normal sign-ins ("checkDayCount").
/// </summary>
public static class SignCalendar
{
    public const int Days = 7;

    public const int Untouched = 0;
    public const int Pending = 1;
    public const int Signed = 2;

    public static int Count
    {
        get => Prefs.GetInt(SaveKeys.CheckDayCount);
        set => Prefs.SetInt(SaveKeys.CheckDayCount, value);
    }

    /// <summary>The short date of the first sign-in; "" before it.</summary>
    public static string StartDate
    {
        get => Prefs.GetString(SaveKeys.CheckDay);
        set => Prefs.SetString(SaveKeys.CheckDay, value);
    }

    public static string DateOf(DateTime now) => DateText.FormatDate(now);

    /// <summary>
    /// Today's index in the calendar: whole calendar days since the first sign-in, at most <paramref name="cap"/>;
    /// 0 while nobody has signed in yet.
    /// </summary>
    public static int TodayIndex(DateTime now, int cap)
    {
        if (Count <= 0) return 0;
        return Math.Min(AdShow.AdDayDiff(StartDate, DateOf(now)), cap);
    }

    public static int ReadState(int day) => Prefs.GetInt(SaveKeys.CheckInRecord(day));

    /// <summary>Each day's state as the calendar shows it with today at <paramref name="today"/>: later unsigned days are pending.</summary>
    public static int[] ShownStates(int today)
    {
        var states = new int[Days];
        for (int day = 0; day < Days; day++)
        {
            states[day] = ReadState(day);
            if (day > today && states[day] != Signed) states[day] = Pending;
        }

        return states;
    }

    /// <summary>
    /// The normal sign, on the local day of <paramref name="now"/>: today's state, the count, the start date (on
    /// the first day) and the reward are one commit. Returns what happened and today's index.
    /// </summary>
    public static (SignOutcome Outcome, int Day) SignToday(DateTime now, int cap = Days)
    {
        int today = TodayIndex(now, cap);
        if (Count >= 1 && today <= 0) return (SignOutcome.AlreadySignedToday, today);
        if (today >= Days) return (SignOutcome.BeyondCalendar, today);
        var states = ShownStates(today);
        bool granted = false;
        using (Prefs.Atomic())
        {
            if (states[today] != Signed)
            {
                states[today] = Signed;
                Count += 1;
                if (today == 0) StartDate = DateOf(now);
                granted = SignRewards.Grant(today);
            }

            WriteStates(states);
        }

        return (granted ? SignOutcome.Granted : SignOutcome.NothingDue, today);
    }

    /// <summary>
    /// The make-up sign of day index <paramref name="day"/>, paid by a video: the day is signed and its reward
    /// granted in one commit. False, changing nothing, for a day already signed (by the normal sign meanwhile, or an
    /// earlier make-up) or outside the calendar.
    /// </summary>
    public static bool MakeUp(int day)
    {
        if (day < 0 || day >= Days || ReadState(day) == Signed) return false;
        using (Prefs.Atomic())
        {
            Prefs.SetInt(SaveKeys.CheckInRecord(day), Signed);
            SignRewards.Grant(day);
        }

        return true;
    }

    /// <summary>Writes every day's state and flushes the store.</summary>
    public static void WriteStates(IReadOnlyList<int> states)
    {
        for (int day = 0; day < states.Count; day++) Prefs.SetInt(SaveKeys.CheckInRecord(day), states[day]);
        Prefs.Save();
    }

    /// <summary>
    /// Which state child a day shows: 4 (sign today) for today while not signed, 3 (make up by video) for an
    /// earlier day still unsigned, 5 for a signed day, and none of them for a day still to come: only a day that has
    /// passed can be made up.
    /// </summary>
    public static int ShownChild(int state, int day, int today) => state switch
    {
        Signed => SignPanel.SignedChild,
        _ when day == today => SignPanel.TodayChild,
        _ when day < today => SignPanel.PendingChild,
        _ => SignPanel.NoStateChild,
    };
}

/// <summary>What a press of today's sign button did.</summary>
public enum SignOutcome
{
    /// <summary>The first day, already signed: the player is told so.</summary>
    AlreadySignedToday,

    /// <summary>Eight or more days after the start: nothing to sign.</summary>
    BeyondCalendar,

    /// <summary>Today was signed and its reward granted.</summary>
    Granted,

    /// <summary>Today was signed already (made up by video): nothing more.</summary>
    NothingDue,
}
