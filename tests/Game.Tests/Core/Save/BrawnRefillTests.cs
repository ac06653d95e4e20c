/*
 * Checks the energy refill by time, driven by moving the manual clock and calling
 * CheckBrawnsRefill. A check compares the clock with the stored stamp: up to and including 300 s
 * nothing happens, and beyond that the whole units of 300 s are credited if they fit under the cap
 * of 10. The stamp then moves to now whether or not the units were credited, so a refused credit
 * starts the wait again. The returned tick carries the reset flag and the timer text, and is null
 * when the stamp cannot be read.
 */
using ZephMissions.Game.Core;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Core.Save;

public sealed class BrawnRefillTests : SaveStateTest
{
    /// <summary>
    /// Units are the elapsed seconds divided by 300, rounded down, and are credited all or none.
    /// 899 s gives 2, so 7 becomes 9. 3000 s gives 10, which just fits from 0, while 3300 s gives
    /// 11 and is refused.
    /// </summary>
    public static TheoryData<int, double, int, bool> Checks => new()
    {
        // count before, seconds since the stamp, count after, stamp reset
        { 5, 300, 5, false },
        { 5, 300.5, 6, true },
        { 9, 650, 9, true },     // 2 units due would pass the cap: nothing at all is added
        { 7, 899, 9, true },     // the remainder beyond whole units is dropped
        { 0, 3000, 10, true },
        { 0, 3300, 0, true },
        { 10, 301, 10, true },
        { 48, 900, 48, true },   // above the cap after a gift: the time refill adds nothing
        { 3, 0, 3, false },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void One_check_credits_whole_units_only_within_the_cap(int before, double seconds, int after, bool reset)
    {
        InstallWith(before);
        var stamp = Manager.GetBrawnsTime;
        Clock.AdvanceSeconds(seconds);

        var tick = Manager.CheckBrawnsRefill();

        // A null tick fails here even when no reset is expected, since null does not equal false.
        Assert.Equal(reset, tick?.StampReset);
        Assert.Equal(after, Manager.Brawns);
        Assert.Equal(after, Prefs.GetInt(SaveKeys.Brawns));
        var expectedStamp = reset ? DateText.FormatDateTime(Clock.Now) : stamp;
        Assert.Equal(expectedStamp, Prefs.GetString(SaveKeys.BrawnsTime));
        // Without a reset, nextGetBrawnsTime holds the time elapsed since the stamp, not the time
        // remaining.
        if (!reset) Assert.Equal(TimeSpan.FromSeconds(seconds), Manager.nextGetBrawnsTime);
    }

    [Fact]
    public void Stepping_across_the_unit_boundary_credits_only_after_more_than_300_seconds()
    {
        InstallWith(4);
        Clock.AdvanceSeconds(299);
        // The steps run from 299 s to 300.75 s. At exactly 300 the count is still 4, at 300.25 it
        // becomes 5, and the moved stamp keeps the later steps from adding more.
        for (var step = 0; step < 8; step++)
        {
            Manager.CheckBrawnsRefill();
            var sinceStamp = 299 + (step * 0.25);
            Assert.True(Manager.Brawns == (sinceStamp > 300 ? 5 : 4), $"at {sinceStamp} s");
            Clock.AdvanceSeconds(0.25);
        }
    }

    [Fact]
    public void Count_nine_waits_through_a_refused_credit_and_fills_one_unit_later()
    {
        InstallWith(9);
        Clock.AdvanceSeconds(650);
        Manager.CheckBrawnsRefill();
        Assert.Equal(9, Manager.Brawns);

        // The refused credit at 650 s moved the stamp, so the wait restarts there. Exactly 300 s
        // later is still too early, and the extra second makes one unit due, which fits: 9 + 1 =
        // 10.
        Clock.AdvanceSeconds(300);
        Manager.CheckBrawnsRefill();
        Assert.Equal(9, Manager.Brawns);

        Clock.AdvanceSeconds(1);
        Manager.CheckBrawnsRefill();
        Assert.Equal(10, Manager.Brawns);
        Assert.Equal("10/10", Manager.BrawnsText);
        Assert.False(Manager.IsRefillTimerShown);
    }

    /// <summary>
    /// The timer counts up from the stamp and drops fractions: 187 s is 3 min 7 s, and 299.9 s
    /// shows 4:59 rather than 5:0. The values stay below 300 so that no reset interferes.
    /// </summary>
    public static TheoryData<double, string> Timers => new()
    {
        { 0, "0:0" },
        { 7, "0:7" },
        { 187, "3:7" },
        { 299.9, "4:59" },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void The_timer_shows_minutes_and_seconds_without_zero_fill(double seconds, string text)
    {
        InstallWith(2);
        Clock.AdvanceSeconds(seconds);

        Assert.Equal(text, Manager.CheckBrawnsRefill()?.TimerText);
        Assert.True(Manager.IsRefillTimerShown);
    }

    public static TheoryData<string?> UnreadableStamps => [null, "", "yesterday", "2026-03-01T11:00:00"];

    [Theory]
    [MemberData(nameof(UnreadableStamps))]
    public void An_unreadable_stamp_makes_the_check_do_nothing(string? stamp)
    {
        // Prefs is written directly because InstallWith would leave a readable stamp behind.
        Prefs.SetInt(SaveKeys.Brawns, 3);
        if (stamp is not null) Prefs.SetString(SaveKeys.BrawnsTime, stamp);
        // 33 units would be due, too many to credit from 3 in any case, so the unchanged count
        // proves little. The null tick and the untouched stamp are what show that the check gave
        // up.
        Clock.AdvanceSeconds(10_000);

        Assert.Null(Manager.CheckBrawnsRefill());
        Assert.Equal(3, Manager.Brawns);
        Assert.Equal(stamp ?? "", Prefs.GetString(SaveKeys.BrawnsTime));
        Assert.Equal(TimeSpan.Zero, Manager.nextGetBrawnsTime);
    }

    [Fact]
    public void A_stamp_from_long_ago_credits_nothing_rather_than_overflowing()
    {
        InstallWith(4);
        // From 1900 to the test clock is about 3.98 billion seconds, more than an int can hold.
        // The check must still find far too many units due, refuse them and move the stamp.
        Manager.GetBrawnsTime = DateText.FormatDateTime(new DateTime(1900, 1, 1));

        Assert.True(Manager.CheckBrawnsRefill()?.StampReset);
        Assert.Equal(4, Manager.Brawns);
    }
}
