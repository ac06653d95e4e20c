/*
 * Checks the refill of Brawns over time: one point per 300 seconds, up to a cap of 10. The base
 * class gives each test an empty store, a reset manager and a hand-moved clock that starts at
 * noon. Most tests call InstallWith, which saves a count stamped at the current time, then advance
 * the clock and call CheckBrawnsRefill. The clock has to move before that call, because the check
 * works from the time since the stamp.
 */
using ZephMissions.Game.Core;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Core.Save;

public sealed class BrawnRefillTests : SaveStateTest
{
    private const int Day = 24 * 3600;

    /// <summary>
    /// Rows that start under the cap expect before + floor(seconds / 300), held at 10: 899 s is two
    /// periods and 299 s over, so 7 becomes 9. Reaching the cap drops the remainder, so 650 s from
    /// 9 leaves 0, not 50.
    /// </summary>
    public static TheoryData<int, double, int, double> Absences => new()
    {
        // count before, seconds away, count after, seconds already counted toward the next point
        { 3, 0, 3, 0 },
        { 5, 299.999, 5, 299.999 },
        { 5, 300, 6, 0 },         // exactly one period earns the point
        { 7, 899, 9, 299 },       // the part of a period already waited for is kept
        { 9, 650, 10, 0 },        // two points due, one fits under the cap
        { 0, 3000, 10, 0 },
        { 0, 3300, 10, 0 },       // 55 minutes away from empty fills up to the cap
        { 0, Day, 10, 0 },        // back the next day
        { 2, 3 * 300 + 12.5, 5, 12.5 },
        { 10, 301, 10, 0 },       // full: nothing counts
        { 48, 900, 48, 0 },       // above the cap after a gift: the time refill adds nothing
        { 4, 40L * 365 * Day, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void One_check_credits_a_point_per_whole_period_up_to_the_cap_and_keeps_the_rest(
        int before, double seconds, int after, double counted)
    {
        InstallWith(before);
        Clock.AdvanceSeconds(seconds);

        var tick = Manager.CheckBrawnsRefill();

        Assert.NotNull(tick);
        Assert.Equal(after, Manager.Brawns);
        Assert.Equal(after, Prefs.GetInt(SaveKeys.Brawns));
        Assert.Equal(TimeSpan.FromSeconds(counted), tick.Value.Elapsed);
        Assert.Equal(TimeSpan.FromSeconds(counted), Manager.nextGetBrawnsTime);
        // What was counted survives a restart: the stamp lies that far back.
        BrawnManager.ResetForTests(Clock);
        // Rows that end at 10 or 48 have no wait in progress, so only counts under the cap are
        // reread.
        if (after < Manager.BrawnsMax) Assert.Equal(TimeSpan.FromSeconds(counted), Manager.CheckBrawnsRefill()!.Value.Elapsed);
    }

    [Fact]
    public void Stepping_across_the_boundary_credits_the_point_at_exactly_300_seconds_even_from_a_mid_second_stamp()
    {
        // A stamp taken 0.9 s into a second: whole-second stamps would credit the point 0.9 s early.
        Clock.AdvanceSeconds(0.9);
        InstallWith(4);
        Clock.AdvanceSeconds(299.5);
        // Eighths of a second are exact in binary, so sinceStamp hits 300 without rounding: steps
        // 0 to 3 (299.5 to 299.875) expect 4, steps 4 to 7 expect 5.
        for (var step = 0; step < 8; step++)
        {
            Manager.CheckBrawnsRefill();
            var sinceStamp = 299.5 + (step * 0.125);
            Assert.True(Manager.Brawns == (sinceStamp >= 300 ? 5 : 4), $"at {sinceStamp} s");
            Clock.AdvanceSeconds(0.125);
        }
    }

    [Fact]
    public void A_point_spent_from_full_refills_300_seconds_after_it_was_spent()
    {
        InstallWith(10);
        // Time spent at full must not count: if it did, 420 + 299 s would already have earned the
        // point at the first assertion.
        Clock.AdvanceSeconds(7 * 60);
        Manager.CheckBrawnsRefill();
        Assert.True(Manager.TryPayLevelEntry());

        Clock.AdvanceSeconds(299);
        Assert.Equal("4:59", Manager.CheckBrawnsRefill()?.TimerText);
        Assert.Equal(9, Manager.Brawns);
        Clock.AdvanceSeconds(1);
        Manager.CheckBrawnsRefill();
        Assert.Equal(10, Manager.Brawns);
        Assert.False(Manager.IsRefillTimerShown);
    }

    public static TheoryData<double, double, string> ClockChanges => new()
    {
        // seconds counted before, clock moved by, timer right after
        { 120, -3600, "2:0" },     // daylight saving ends
        { 0, -30, "0:0" },
        { 200.5, -9 * 3600, "3:20" }, // another time zone
    };

    [Theory]
    [MemberData(nameof(ClockChanges))]
    public void A_clock_put_back_shows_no_negative_time_takes_no_point_and_counts_on_from_now(
        double counted, double moved, string timer)
    {
        InstallWith(6);
        Clock.AdvanceSeconds(counted);
        // This check runs before the clock moves, so the manager has seen the counted seconds that
        // the timer must still show afterwards.
        Manager.CheckBrawnsRefill();

        Clock.AdvanceSeconds(moved);
        var tick = Manager.CheckBrawnsRefill();

        Assert.Equal(timer, tick?.TimerText);
        Assert.Equal(6, Manager.Brawns);
        // With 120 s counted this waits 179.75 s, a quarter second short of 300 in total. A refill
        // that started again from zero would still be at 6 after the last step.
        Clock.AdvanceSeconds(300 - counted - 0.25);
        Assert.Equal(6, Manager.Brawns);
        Assert.DoesNotContain("-", Manager.CheckBrawnsRefill()?.TimerText);
        Clock.AdvanceSeconds(0.25);
        Manager.CheckBrawnsRefill();
        Assert.Equal(7, Manager.Brawns);
    }

    [Fact]
    public void A_clock_put_forward_credits_the_time_it_skipped()
    {
        InstallWith(6);
        Clock.AdvanceSeconds(100);
        Manager.CheckBrawnsRefill();
        // 3700 s in all is twelve whole periods, so 6 would become 18 and is held at 10.
        Clock.AdvanceSeconds(3600);

        Manager.CheckBrawnsRefill();

        Assert.Equal(10, Manager.Brawns);
    }

    [Fact]
    public void A_credit_and_its_stamp_are_one_commit()
    {
        InstallWith(3);
        // Read after InstallWith so that its own writes are left out. If points and stamp were
        // saved separately, a crash between the two could credit the same 650 s twice.
        var saves = Store.SaveCount;
        Clock.AdvanceSeconds(650);

        Manager.CheckBrawnsRefill();

        Assert.Equal(saves + 1, Store.SaveCount);
    }

    [Fact]
    public void A_stamp_of_whole_seconds_from_an_older_save_still_counts()
    {
        Prefs.SetInt(SaveKeys.FirstValue, 1);
        Prefs.SetInt(SaveKeys.Brawns, 2);
        // Noon plus 90 s is 690 s after this stamp: two periods take 2 to 4, and the 90 s left
        // show as 1:30.
        Prefs.SetString(SaveKeys.BrawnsTime, "2026-03-01 11:50:00");

        Clock.AdvanceSeconds(90);

        Assert.Equal("1:30", Manager.CheckBrawnsRefill()?.TimerText);
        Assert.Equal(4, Manager.Brawns);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 299.9 gives 4:59.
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
        // Written straight to the prefs, since InstallWith would leave a readable stamp.
        Prefs.SetInt(SaveKeys.Brawns, 3);
        if (stamp is not null) Prefs.SetString(SaveKeys.BrawnsTime, stamp);
        Clock.AdvanceSeconds(10_000);

        Assert.Null(Manager.CheckBrawnsRefill());
        Assert.Equal(3, Manager.Brawns);
        // The check leaves a bad stamp as it found it.
        Assert.Equal(stamp ?? "", Prefs.GetString(SaveKeys.BrawnsTime));
        Assert.Equal(TimeSpan.Zero, Manager.nextGetBrawnsTime);
    }
}
