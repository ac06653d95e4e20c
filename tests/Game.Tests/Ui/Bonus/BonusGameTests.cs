/*
 * Plays the tapping game and the button rain from the channel message that opens them to the prize
 * or the empty-handed close. The shared rig installs the feature, sends the message and waits for
 * the popup, which stops game time while it is open. Tests then tap through click handlers and
 * advance real time. The outcome is read from the wallet, the requested placements, the registered
 * panels and the restored time scale.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Bonus;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Ui.Bonus;

public sealed class BonusGameTests
{
    private static PanelRig Rig(string message)
    {
        var rig = new PanelRig().Installed();
        BonusGamesFeature.Install(rig.World);
        rig.World.CreateObject("Services").AddComponent<ChannelBonusGames>();
        // A frame runs before the message so that the receiving component has started. The second
        // after it gives the popup time to open.
        rig.Step();
        rig.Channel.Accept(message);
        rig.Seconds(1f);
        return rig;
    }

    private static (int Coins, int Brawns) Wallet() => (BrawnManager.Instance.Coins, BrawnManager.Instance.Brawns);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_quick_taps_reach_a_target_of_three_and_only_a_watched_video_pays(bool watched)
    {
        using var rig = Rig(ChannelMessages.RandomProps);
        var panel = UIManager.instance.GetPanel<FDPanel>();
        Assert.Equal((0f, 1), (rig.World.Clock.TimeScale, rig.World.FindObjectsWithTag(FDPanel.HostTagName).Count));
        // The target is drawn between 3 and 7, so the test checks the range and then sets 3 to
        // have a known number of taps.
        Assert.InRange(panel.btnMax, 3, 7);
        panel.btnMax = 3;
        rig.Seconds(2f);
        Assert.Equal((0f, 0f), (panel.btnNum, panel.fdSlider!.Value));
        Assert.Equal(FDPanel.Variants[panel.fdIndex].Hint.English, panel.fdContext!.Value);

        rig.Channel.VideoSucceeds = watched;
        var before = Wallet();
        // Drops the placements noted so far, so that the later check sees only those caused by the
        // taps.
        rig.TakePlacements();
        // The handler is kept in a local because it is invoked again after the target has been
        // reached and the panel is on its way out.
        var open = panel.openBtn!.OnClick;
        open.Invoke();
        open.Invoke();
        // No frame runs between the taps, so two of three fill exactly two thirds.
        Assert.Equal(2f / 3f, panel.fdSlider.Value, 0.001f);
        open.Invoke();
        for (int i = 0; i < 4; i++) open.Invoke();
        // Seven taps in all, four of them beyond the target, must still request one video.
        Assert.Equal(["Video " + FDPanel.RewardTag], rig.TakePlacements().Where(p => p.StartsWith("Video", StringComparison.Ordinal)));
        rig.Seconds(1.5f);

        Assert.False(UIManager.instance.IsRegistered<FDPanel>());
        Assert.Equal((1f, 0), (rig.World.Clock.TimeScale, rig.World.FindObjectsWithTag(FDPanel.HostTagName).Count));
        var after = Wallet();
        int coins = after.Coins - before.Coins, energy = after.Brawns - before.Brawns;
        if (watched)
        {
            // A prize is coins or energy but never both, so the other balance must not move.
            Assert.True(coins is 100 or 200 or 300 && energy == 0 || coins == 0 && energy is 1 or 2 or 3);
            var tips = UIManager.instance.GetPanel<TipsPanel>();
            // The tips panel shows the amount really credited, for example 200 when the coins rose
            // by 200.
            Assert.Equal(coins > 0 ? coins : energy, int.Parse(tips.countText!.Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            Assert.Equal((0, 0), (coins, energy));
            Assert.False(UIManager.instance.IsRegistered<TipsPanel>());
        }
    }

    [Fact]
    public void The_close_button_grows_in_after_five_real_seconds_while_the_game_is_stopped()
    {
        using var rig = Rig(ChannelMessages.RandomProps);
        var close = UIManager.instance.GetPanel<FDPanel>().closeBtn!.Transform;
        // With the second spent in the rig this is about 4.5 s after the message, still short of
        // five. The next wait goes well past it.
        rig.Seconds(3.5f);
        Assert.Equal(Vector3.Zero, close.LocalScale);
        rig.Seconds(2.5f);
        Assert.Equal(Vector3.One, close.LocalScale);
        rig.Press(nameof(FDPanel), "closeBtn");
        rig.Seconds(1f);
        Assert.Equal((1f, false), (rig.World.Clock.TimeScale, UIManager.instance.IsRegistered<FDPanel>()));
    }

    [Fact]
    public void The_rain_ends_after_twenty_seconds_without_a_prize_when_the_target_is_missed()
    {
        using var rig = Rig(ChannelMessages.LuckyBagRain);
        var panel = UIManager.instance.GetPanel<FDYPanel>();
        rig.Press(nameof(FDYPanel), "openBtn");
        var before = Wallet();
        rig.TakePlacements();
        rig.Seconds(2f);
        Assert.NotEmpty(panel.rainAnime!.buttons);
        // Two of the twenty seconds have gone, so 18 remain on the display.
        Assert.Equal("18", panel.rainAnime.timeText!.Value);
        // This brings the rain to about 19.5 s, where it must still be open. The following two
        // seconds cover its end and the closing animation.
        rig.Seconds(17.5f);
        Assert.True(UIManager.instance.IsRegistered<FDYPanel>());
        rig.Seconds(2f);

        Assert.False(UIManager.instance.IsRegistered<FDYPanel>());
        Assert.Equal((1f, before), (rig.World.Clock.TimeScale, Wallet()));
        Assert.DoesNotContain(rig.TakePlacements(), p => p.StartsWith("Video", StringComparison.Ordinal));
    }

    [Fact]
    public void Catching_enough_falling_buttons_asks_for_the_video_and_clears_the_rain()
    {
        using var rig = Rig(ChannelMessages.LuckyBagRain);
        var panel = UIManager.instance.GetPanel<FDYPanel>();
        panel.btnMax = 3;
        // The video fails on purpose, which shows that the panel closes whether or not a prize is
        // paid.
        rig.Channel.VideoSucceeds = false;
        rig.Press(nameof(FDYPanel), "formBtn");
        rig.TakePlacements();
        var rain = panel.rainAnime!;
        for (int caught = 0; caught < 3; caught++)
        {
            // Half a second passes before each catch so that a button has fallen and can be
            // pressed.
            rig.Seconds(0.5f);
            Assert.NotEmpty(rain.buttons);
            rain.buttons[0].OnClick.Invoke();
        }

        // No more buttons fall while the panel closes.
        rig.Seconds(0.45f);
        Assert.Empty(rain.buttons);

        Assert.Equal(["Video " + FDYPanel.RewardTag], rig.TakePlacements().Where(p => p.StartsWith("Video", StringComparison.Ordinal)));
        Assert.Empty(rain.buttons);
        rig.Seconds(1.5f);
        Assert.False(UIManager.instance.IsRegistered<FDYPanel>());
    }

    [Fact]
    public void The_prize_is_one_of_six_equally_drawn()
    {
        var random = new GameRandom(11);
        var counts = new Dictionary<Prize, int>();
        for (int i = 0; i < 6000; i++)
        {
            // Prizes serve as dictionary keys, so counting relies on equal type and amount
            // comparing as equal.
            var prize = BonusReward.Draw(random);
            counts[prize] = counts.GetValueOrDefault(prize) + 1;
        }

        Assert.Equal(
            [Prize.Coins(100), Prize.Coins(200), Prize.Coins(300), Prize.Energy(1), Prize.Energy(2), Prize.Energy(3)],
            counts.Keys.OrderBy(p => p.Type).ThenBy(p => p.Amount));
        // 6000 draws over six prizes give 1000 each on average. A spread of 150 is about five
        // standard deviations, and the fixed seed keeps the counts the same on every run.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }
}
