/*
 * Checks rewards whose video is answered after the player has moved on. The channel holds each
 * requested video until a test calls Answer, and between the two the tests sign in, spin, close or
 * reopen panels. Afterwards the saved coins, energy, day states and owed spins must match one
 * payment per grant. The rig starts with 500 coins and 10 energy; being at the cap, energy gains
 * nothing from refills when the clock moves, so the sums stay exact.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Ui.Rewards;

/// <summary>
/// Rewards whose video answers late, or never, while the player goes on pressing, closing and crossing midnight:
/// each grant is paid exactly once, or not at all.
/// </summary>
public sealed class LateVideoTests : IDisposable
{
    private readonly RewardRig rewards = new(coins: 500);

    /// <summary>
    /// Runs after the rig field is initialised, so every video a test requests waits for an
    /// explicit Answer.
    /// </summary>
    public LateVideoTests() => Channel.HoldVideos = true;

    public void Dispose() => rewards.Dispose();

    private Services.RecordingChannel Channel => rewards.Rig.Channel;

    private static BrawnManager Store => RewardRig.Store;

    /// <summary>
    /// One state per calendar day, in order: 2 for a signed day and 1 for one not signed.
    /// </summary>
    private static int[] States() => [.. Enumerable.Range(0, SignCalendar.Days).Select(SignCalendar.ReadState)];

    /// <summary>
    /// Prize popups are confirmed first, as several may come one after another; then the panel is
    /// hidden and given a second to close.
    /// </summary>
    private void CloseAll<T>() where T : BasePanel
    {
        while (UIManager.instance.IsRegistered<TipsPanel>() && UIManager.instance.GetPanel<TipsPanel>().IsOpen) rewards.Collect();
        UIManager.instance.HidePanel<T>();
        rewards.Rig.Seconds(1f);
    }

    /// <summary>Day 1 signed on the first day, then <paramref name="days"/> later.</summary>
    private void SignedDayOneThen(int days)
    {
        // Signing day 1 fixes the first day from which later days are counted, so the sign-in must
        // come before the clock moves.
        rewards.Open<SignPanel>();
        rewards.Press<SignPanel>("Sign1");
        CloseAll<SignPanel>();
        rewards.Rig.Clock.Advance(TimeSpan.FromDays(days));
    }

    [Fact]
    public void Make_up_day_2_then_sign_today_before_the_video_ends_pays_each_day_once()
    {
        SignedDayOneThen(2);
        rewards.Open<SignPanel>();
        // Requests the make-up video for day 2, which stays pending while today, day 3, is signed.
        rewards.Press<SignPanel>("BuSign2");
        rewards.Press<SignPanel>("Sign3");
        rewards.Collect();
        Channel.Answer(watched: true);
        rewards.Collect();

        // The three days together pay 600 coins and 20 energy; a day paid twice would break one of
        // these sums.
        Assert.Equal(500 + 200 + 400, Store.Coins);
        Assert.Equal(10 + 20, Store.Brawns);
        Assert.Equal([2, 2, 2, 1, 1, 1, 1], States());
        // Only the sign-ins of days 1 and 3 count; the made-up day is marked signed without
        // raising the count.
        Assert.Equal(2, SignCalendar.Count);
    }

    [Fact]
    public void A_day_still_to_come_offers_no_make_up_before_midnight_and_its_sign_in_once_midnight_passed()
    {
        SignedDayOneThen(1);
        // Ten seconds before midnight on day 2, so the 20 seconds added later reach 00:00:10 on
        // day 3.
        rewards.Rig.Clock.Now = rewards.Rig.Clock.Now.Date.AddHours(23).AddMinutes(59).AddSeconds(50);
        var panel = rewards.Open<SignPanel>();
        rewards.Press<SignPanel>("Sign2");
        rewards.Collect();
        Assert.Null(PanelProbe.Find(nameof(SignPanel), "BuSign3"));
        rewards.Rig.Clock.AdvanceSeconds(20);
        // The open panel needs a frame to notice the new date.
        rewards.Rig.Step();

        // Midnight came with the panel open: day 3 is today now, without reopening.
        Assert.Equal(2, panel.diffDay);
        rewards.Press<SignPanel>("Sign3");
        rewards.Collect();
        rewards.Rig.Seconds(1f);

        // Day 3 was signed as today, so no make-up video was ever requested.
        Assert.Empty(Channel.PendingVideos);
        Assert.Equal(500 + 200 + 400, Store.Coins);
        Assert.Equal(10 + 20, Store.Brawns);
        Assert.Equal([2, 2, 2, 1, 1, 1, 1], States());
    }

    /// <summary>Plays the wheel's spins out, confirming each prize, and returns what they granted in all.</summary>
    private int PlaySpins(TurnPanel panel, int spins)
    {
        int granted = 0;
        for (int i = 0; i < spins; i++)
        {
            // Read while the wheel is turning: dwId already names the segment it will stop on, and
            // a following spin replaces it.
            int segment = panel.dwId;
            rewards.Rig.Seconds(TurnPanel.SpinTime + 0.1f);
            granted += WheelSegments.PrizeOf(segment).Amount;
            rewards.Collect();
        }

        // Waits longer than one more spin to prove that no extra spin runs and pays.
        rewards.Rig.Seconds(TurnPanel.SpinTime + 1f);
        Assert.False(UIManager.instance.IsRegistered<TipsPanel>() && UIManager.instance.GetPanel<TipsPanel>().IsOpen);
        return granted;
    }

    [Fact]
    public void Closing_the_wheel_during_its_video_keeps_the_five_spins_for_its_next_opening()
    {
        rewards.Open<TurnPanel>();
        rewards.Press<TurnPanel>("adDrawBtn");
        CloseAll<TurnPanel>();
        Channel.Answer(watched: true);
        // With no wheel open to play them, the spins are kept as owed instead of being paid or
        // lost.
        Assert.Equal(5, WheelSpins.Owed);
        int before = Store.Coins + Store.Brawns;

        // Opening the wheel starts the owed spins without any press.
        var panel = rewards.Open<TurnPanel>();
        int granted = PlaySpins(panel, TurnPanel.VideoSpins);

        Assert.Equal(before + granted, Store.Coins + Store.Brawns);
        Assert.Equal(0, WheelSpins.Owed);
    }

    [Fact]
    public void Spins_answered_after_the_wheel_was_closed_and_opened_again_play_on_the_wheel_now_open()
    {
        rewards.Open<TurnPanel>();
        rewards.Press<TurnPanel>("adDrawBtn");
        CloseAll<TurnPanel>();
        var panel = rewards.Open<TurnPanel>();
        Channel.Answer(watched: true);
        // Reading the balance after the answer is still early enough, because a prize is paid when
        // its spin stops.
        int before = Store.Coins + Store.Brawns;

        // The video button is locked while the owed spins play, on the new panel rather than the
        // closed one.
        Assert.False(panel.adDrawBtn!.IsInteractable());
        int granted = PlaySpins(panel, TurnPanel.VideoSpins);

        Assert.Equal(before + granted, Store.Coins + Store.Brawns);
        Assert.Equal(0, WheelSpins.Owed);
    }

    [Fact]
    public void A_coin_spin_started_during_the_video_is_played_out_and_the_five_spins_follow_it()
    {
        var panel = rewards.Open<TurnPanel>();
        rewards.Press<TurnPanel>("adDrawBtn");
        rewards.Press<TurnPanel>("coinDrawBtn");
        // The coin spin costs 500, the whole starting balance.
        Assert.Equal(0, Store.Coins);
        int coinSegment = panel.dwId;
        rewards.Rig.Seconds(1f);
        Channel.Answer(watched: true);
        // The running coin spin is still owed until it stops: 1 + 5 = 6.
        Assert.Equal(6, WheelSpins.Owed);

        // One second of the coin spin has passed, so this waits out the remainder plus a small
        // margin.
        rewards.Rig.Seconds(TurnPanel.SpinTime - 1f + 0.1f);
        int granted = WheelSegments.PrizeOf(coinSegment).Amount;
        rewards.Collect();
        granted += PlaySpins(panel, TurnPanel.VideoSpins);

        // Coins are at 0 after the payment, so the 10 is the starting energy alone.
        Assert.Equal(10 + granted, Store.Coins + Store.Brawns);
        Assert.Equal(0, WheelSpins.Owed);
    }

    [Fact]
    public void A_box_video_answered_after_the_grid_closed_still_opens_one_box()
    {
        // Uses up today's two free draws so that the panel offers the video button.
        for (int i = 0; i < 2; i++) GirdBoxes.CountFreeDraw(rewards.Rig.Clock.Now);
        rewards.Open<GirdPanel>();
        rewards.Press<GirdPanel>("openBtn");
        CloseAll<GirdPanel>();
        Channel.Answer(watched: true);

        var opened = Assert.Single(Enumerable.Range(0, GirdBoxes.Count), GirdBoxes.IsOpened);
        // 510 is the starting 500 coins plus 10 energy; the box pays although its panel is gone.
        Assert.Equal(510 + GirdBoxes.PrizeOf(opened).Amount, Store.Coins + Store.Brawns);
    }

    [Fact]
    public void Videos_that_never_answer_or_fail_grant_nothing()
    {
        rewards.Open<Game.Ui.Offers.PackPanel>();
        rewards.Press<Game.Ui.Offers.PackPanel>("getPackBtn");
        CloseAll<Game.Ui.Offers.PackPanel>();
        rewards.Open<TurnPanel>();
        rewards.Press<TurnPanel>("adDrawBtn");
        // The pack's video is at index 0 and stays unanswered; index 1 is the wheel's, which ends
        // unwatched.
        Channel.Answer(watched: false, index: 1);
        rewards.Rig.Seconds(5f);

        Assert.Equal(["GetPackItem"], Channel.PendingVideos);
        Assert.Equal((500, 10, 0, 0), (Store.Coins, Store.Brawns, Prefs.GetInt(SaveKeys.PackGetState), WheelSpins.Owed));
    }
}
