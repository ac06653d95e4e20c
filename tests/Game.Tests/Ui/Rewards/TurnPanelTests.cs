/*
 * Drives a TurnPanel through a RewardRig holding 500 coins: button presses start spins, simulated
 * seconds run the wheel, and collecting the popup releases what comes next. Tests read the drawn
 * segment from panel.dwId as soon as a spin begins, work out the expected balance from
 * WheelSegments.PrizeOf, then compare it with the store once the wheel has stopped. The store is
 * reached through statics on RewardRig, so each test's rig is disposed afterwards. Placement and
 * alert lists are emptied when read, so tests drain them before the action they measure.
 */
using System.Globalization;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Ui.Rewards;

/// <summary>The lucky wheel: paying for a spin, where the wheel stops, what it grants, and the five video spins.</summary>
public sealed class TurnPanelTests : IDisposable
{
    private readonly RewardRig rewards = new(coins: 500);

    public void Dispose() => rewards.Dispose();

    /// <summary>
    /// True only when all three buttons accept input. A False result therefore shows that at least
    /// one is blocked, not that all are.
    /// </summary>
    private bool ButtonsInteractable(TurnPanel panel) =>
        panel.adDrawBtn!.IsInteractable() && panel.coinDrawBtn!.IsInteractable() && panel.closeBtn!.IsInteractable();

    /// <summary>
    /// Adds both currencies because a prize lands in either one. The rig starts at 510: 500 coins
    /// plus 10 brawns, so a paid spin leaves 10 before its prize.
    /// </summary>
    private static int Money => RewardRig.Store.Coins + RewardRig.Store.Brawns;

    /// <summary>The segment whose prize is nearest the pointer on screen, and how far it is from straight above the hub.</summary>
    private (int Segment, float OffCentre) UnderPointer(TurnPanel panel)
    {
        // Layout must run first, because the screen rectangles read below have to reflect the
        // wheel's present rotation.
        rewards.Rig.Ui.Layout(rewards.Rig.Mouse.ScreenSize);
        var hub = panel.turnTable!.GetComponent<RectTransform>()!.ScreenRect;
        var pointer = panel.turnTable.Transform.Parent!.Find("Pointer")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // Ranks Prize1 to PrizeN by horizontal plus vertical distance between centres and keeps
        // the nearest. This finds the segment from the picture alone, independently of dwId, so
        // the two can be checked against each other.
        var prizes = Enumerable.Range(1, WheelSegments.Count)
            .Select(n => (n, panel.turnTable.Transform.Find("Prize" + n.ToString(CultureInfo.InvariantCulture))!
                .SceneObject.GetComponent<RectTransform>()!.ScreenRect))
            .OrderBy(p => MathF.Abs(p.Item2.Center.X - pointer.Center.X) + MathF.Abs(p.Item2.Center.Y - pointer.Center.Y))
            .First();
        // Only the horizontal gap from the hub is returned; a prize stopped exactly at the top
        // gives 0.
        return (prizes.n, MathF.Abs(prizes.Item2.Center.X - hub.Center.X));
    }

    /// <summary>
    /// One coin below the price of 500 is the boundary case. A null sequence shows that no spin was
    /// even created.
    /// </summary>
    [Fact]
    public void Short_of_the_price_the_coin_offer_opens_and_nothing_is_spent()
    {
        RewardRig.Store.Coins = 499;
        var panel = rewards.Open<TurnPanel>();
        rewards.Press<TurnPanel>("coinDrawBtn");
        rewards.Rig.Seconds(0.5f);

        // Accepts the offer either as a visible panel or as one the rig recorded as missing, so
        // the test depends on the request and not on the panel's template.
        Assert.Contains(PanelNames.GetCoinsPanel, rewards.Rig.MissingPanels.Concat(rewards.Rig.Visible()));
        Assert.Equal(499, RewardRig.Store.Coins);
        Assert.Null(panel.sequence);
        Assert.True(ButtonsInteractable(panel));
        Assert.Equal("X500", panel.price!.Value);
    }

    [Fact]
    public void A_coin_spin_takes_the_price_stops_on_the_drawn_segment_and_grants_its_prize_as_it_stops()
    {
        var panel = rewards.Open<TurnPanel>();
        rewards.Press<TurnPanel>("coinDrawBtn");
        Assert.Equal(0, RewardRig.Store.Coins);
        Assert.False(ButtonsInteractable(panel));
        var prize = WheelSegments.PrizeOf(panel.dwId);

        // The two waits bracket the stop: at 3.9 s nothing is granted and no popup exists, at 4.1
        // s both have happened.
        rewards.Rig.Seconds(3.9f);
        Assert.Equal(10, Money);
        Assert.False(UIManager.instance.IsRegistered<TipsPanel>());
        rewards.Rig.Seconds(0.2f);

        Assert.Equal(10 + prize.Amount, Money);
        // An energy prize goes to brawns, any other to coins. With an energy prize of 5, brawns
        // read 15 and coins stay 0.
        Assert.Equal(prize.IsEnergy ? 10 + prize.Amount : 10, RewardRig.Store.Brawns);
        // DeltaAngle compares around the circle, so -90 and 270 degrees count as the same stop.
        Assert.Equal(0f, EulerMath.DeltaAngle(WheelSegments.AngleOf(panel.dwId), panel.turnTable!.Transform.LocalEulerAngles.Z), 2);
        var (segment, offCentre) = UnderPointer(panel);
        Assert.Equal(panel.dwId, segment);
        Assert.True(offCentre < 1f, $"segment {segment} is {offCentre} px off the pointer");
        Assert.Equal(prize.Amount.ToString(CultureInfo.InvariantCulture), rewards.Popup()!.countText!.Value);
    }

    [Fact]
    public void The_buttons_wait_from_the_start_of_a_spin_until_its_prize_is_confirmed()
    {
        var panel = rewards.Open<TurnPanel>();
        rewards.Press<TurnPanel>("coinDrawBtn");
        // The checks fall at 0.5 s, 3.5 s and 6.5 s: twice while the wheel turns and once after it
        // has stopped with the popup still open.
        foreach (var seconds in new[] { 0.5f, 3f, 3f })
        {
            rewards.Rig.Seconds(seconds);
            Assert.False(ButtonsInteractable(panel));
            Assert.False(panel.Drawflag);
        }

        rewards.Collect();
        Assert.True(ButtonsInteractable(panel));
        Assert.True(panel.Drawflag);
    }

    [Fact]
    public void A_video_buys_five_spins_each_starting_only_after_the_last_prize_was_confirmed()
    {
        rewards.Rig.Channel.VideoSucceeds = true;
        var panel = rewards.Open<TurnPanel>();
        // Drops the placements recorded while opening, so the one found below comes from the video
        // button.
        rewards.Rig.TakePlacements();
        rewards.Press<TurnPanel>("adDrawBtn");
        Assert.Contains("Video Draws", rewards.Rig.TakePlacements());
        int expected = 510;
        for (int spin = 0; spin < TurnPanel.VideoSpins; spin++)
        {
            // The next segment must already be drawn here: at once after the press for the first
            // spin, and by the time Collect returns for the later ones. Reading dwId after the
            // wait would not show that.
            expected += WheelSegments.PrizeOf(panel.dwId).Amount;
            rewards.Rig.Seconds(4.1f);
            Assert.Equal(expected, Money);
            var (segment, _) = UnderPointer(panel);
            Assert.Equal(panel.dwId, segment);
            // Left unconfirmed, the popup holds the next spin back.
            rewards.Rig.Seconds(3f);
            Assert.Equal(expected, Money);
            Assert.False(ButtonsInteractable(panel));
            rewards.Collect();
        }

        // Five seconds is longer than a whole spin, so a sixth one would have changed the balance
        // by now.
        rewards.Rig.Seconds(5f);
        Assert.Equal(expected, Money);
        Assert.True(ButtonsInteractable(panel));
        Assert.False(panel.sequence!.IsActive);
    }

    [Fact]
    public void An_unfinished_video_spins_nothing()
    {
        var panel = rewards.Open<TurnPanel>();
        rewards.TakeAlerts();
        rewards.Press<TurnPanel>("adDrawBtn");
        rewards.Rig.Seconds(5f);

        Assert.Equal(["Lottery failed!"], rewards.TakeAlerts());
        Assert.Equal(510, Money);
        Assert.Null(panel.sequence);
    }

    /// <summary>
    /// Calls Spin directly, which bypasses the buttons and the price; that is why the expected
    /// total only grows.
    /// </summary>
    [Fact]
    public void Draws_come_from_segments_1_to_7_only_and_every_prize_reaches_the_store()
    {
        var panel = rewards.Open<TurnPanel>();
        var drawn = new HashSet<int>();
        int expected = Money;
        for (int i = 0; i < 80; i++)
        {
            panel.Spin();
            drawn.Add(panel.dwId);
            expected += WheelSegments.PrizeOf(panel.dwId).Amount;
            // Completing the sequence while killing it jumps to its end and still runs the grant,
            // so 80 spins need no simulated time.
            panel.sequence!.Kill(complete: true);
        }

        // Comparing the sorted set with 1 to 7 fails both for a segment outside the range and for
        // one that never came up.
        Assert.Equal(Enumerable.Range(1, 7), drawn.Order());
        Assert.Equal(expected, Money);
    }

    [Fact]
    public void Opening_asks_for_the_in_game_placement_and_closing_for_the_home_one()
    {
        rewards.Rig.TakePlacements();
        rewards.Open<TurnPanel>();
        Assert.Contains("AdInGame", rewards.Rig.TakePlacements());
        rewards.Press<TurnPanel>("closeBtn");
        rewards.Rig.Seconds(1f);

        Assert.Contains("AdHome", rewards.Rig.TakePlacements());
        Assert.False(UIManager.instance.IsRegistered<TurnPanel>());
    }
}
