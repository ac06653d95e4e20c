/*
 * Exercises the nine-box draw panel through button presses and direct calls to its draw methods,
 * checking the result against the saved box states, coins and energy. Box states live in Prefs and
 * free draws are counted per day of the rig's manual clock, so tests prepare both before opening
 * the panel. A draw pays at once and raises a prize popup; that popup has to be confirmed before
 * the next button press or reopening.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Ui.Rewards;

/// <summary>The nine-box draw: free and video draws, what a box grants and how opened boxes look on reopening.</summary>
public sealed class GirdPanelTests : IDisposable
{
    private readonly RewardRig rewards = new();

    public void Dispose() => rewards.Dispose();

    /// <summary>
    /// Adds coins and energy so a test can check a random box's prize without knowing its kind. The
    /// default rig starts with 0 coins and 10 energy, hence the 10 in the expected sums.
    /// </summary>
    private static int Money => RewardRig.Store.Coins + RewardRig.Store.Brawns;

    /// <summary>
    /// Reads the saves rather than the panel, and returns box numbers in ascending order.
    /// </summary>
    private static int[] Opened() =>
        [.. Enumerable.Range(0, GirdBoxes.Count).Where(n => Prefs.GetInt(SaveKeys.GirdBox(n)) == GirdItem.Opened)];

    /// <summary>
    /// Must run before the panel opens, since the tests rely on it reading these states while
    /// opening. It grants no prize and uses up no free draw.
    /// </summary>
    private static void SaveOpened(params int[] boxes)
    {
        foreach (var box in boxes) Prefs.SetInt(SaveKeys.GirdBox(box), GirdItem.Opened);
    }

    /// <summary>Today's two free draws made already.</summary>
    private void UseTodaysFreeDraws()
    {
        for (int i = 0; i < 2; i++) GirdBoxes.CountFreeDraw(rewards.Rig.Clock.Now);
    }

    /// <summary>
    /// Confirms a waiting prize popup, hides the panel and gives it a second to close before
    /// opening it again. Callers must go on with the returned panel, not the one they held before.
    /// </summary>
    private GirdPanel Reopen()
    {
        if (UIManager.instance.IsRegistered<TipsPanel>()) rewards.Collect();
        UIManager.instance.HidePanel<GirdPanel>();
        rewards.Rig.Seconds(1f);
        return rewards.Open<GirdPanel>();
    }

    private static bool Shows(Platform.Ui.Button? button) => button!.SceneObject.ActiveSelf;

    [Fact]
    public void Two_free_draws_open_two_boxes_then_the_video_button_takes_over()
    {
        var panel = rewards.Open<GirdPanel>();
        Assert.True(Shows(panel.freeBtn));
        Assert.False(Shows(panel.openBtn));

        rewards.Press<GirdPanel>("freeBtn");
        var first = Assert.Single(Opened());
        // The prize is already in the saves here, before the popup is confirmed.
        Assert.Equal(10 + GirdBoxes.PrizeOf(first).Amount, Money);
        Assert.True(Shows(panel.freeBtn));
        rewards.Collect();
        rewards.Press<GirdPanel>("freeBtn");

        Assert.Equal(2, Opened().Length);
        Assert.Equal(10 + Opened().Sum(n => GirdBoxes.PrizeOf(n).Amount), Money);
        Assert.False(Shows(panel.freeBtn));
        Assert.True(Shows(panel.openBtn));
        // dwIds holds the boxes still closed: 9 - 2 = 7.
        Assert.Equal(7, panel.dwIds.Count);
    }

    [Fact]
    public void An_opened_box_loses_its_lid_and_its_prize_grows_in_over_a_second_of_real_time()
    {
        var panel = rewards.Open<GirdPanel>();
        // Game time is stopped, so the prize can only grow if its tween runs on real time.
        rewards.Rig.World.Clock.TimeScale = 0f;
        panel.OpenBox(4);
        var item = panel.Items[4];
        var img = panel.imgs[4];

        Assert.False(item.box!.ActiveSelf);
        Assert.Equal(GirdItem.Opened, item.state);
        Assert.Equal(300, RewardRig.Store.Coins);
        Assert.Equal(Vector3.Zero, img.Transform.LocalScale);
        rewards.Rig.Seconds(0.5f);
        // Halfway through, the scale may briefly exceed 1, so the upper bound leaves room for an
        // overshoot.
        Assert.InRange(img.Transform.LocalScale.X, 0.3f, 1.2f);
        // 0.5 + 0.55 = 1.05 s, just past the one-second growth, so the scale must be exactly one.
        rewards.Rig.Seconds(0.55f);
        Assert.Equal(Vector3.One, img.Transform.LocalScale);
        Assert.Same(panel.sprites[0], img.image!.Sprite);
        Assert.True(panel.Items.Where(i => i.id != 4).All(i => i.box!.ActiveSelf));
        Assert.Equal("300", rewards.Popup()!.countText!.Value);
    }

    [Fact]
    public void Reopening_shows_opened_boxes_open_with_full_size_prizes_and_the_closed_ones_shut()
    {
        SaveOpened(1, 6);
        var panel = rewards.Open<GirdPanel>();
        // A tenth of a second is far too short for the growing animation, so full size here means
        // saved boxes are shown without it.
        rewards.Rig.Seconds(0.1f);

        Assert.Equal([0, 2, 3, 4, 5, 7, 8], panel.dwIds);
        foreach (var n in Enumerable.Range(0, GirdBoxes.Count))
        {
            bool opened = n is 1 or 6;
            Assert.Equal(!opened, panel.Items[n].box!.ActiveSelf);
            Assert.Equal(opened ? Vector3.One : Vector3.Zero, panel.imgs[n].Transform.LocalScale);
            // Odd boxes have type 2 and sprites[1], even ones type 1 and sprites[0]. For instance,
            // box 7 pays 4 energy and box 4 pays 300 coins.
            Assert.Equal(n % 2 == 1 ? 2 : 1, panel.imgs[n].type);
            Assert.Same(panel.sprites[n % 2], panel.imgs[n].image!.Sprite);
        }

        // Boxes opened on an earlier day leave today's free draws untouched.
        Assert.True(Shows(panel.freeBtn));
        Assert.False(Shows(panel.openBtn));
    }

    [Fact]
    public void Free_draws_belong_to_the_day_closing_and_reopening_gives_no_more_and_the_next_day_gives_two_again()
    {
        rewards.Open<GirdPanel>();
        rewards.Press<GirdPanel>("freeBtn");
        var panel = Reopen();

        Assert.True(Shows(panel.freeBtn));
        // Called directly because the button's own path is covered above; this is the second and
        // last free draw of the day.
        panel.FreeDraw();
        Assert.Equal(2, Opened().Length);
        Assert.False(Shows(panel.freeBtn));
        panel = Reopen();
        Assert.False(Shows(panel.freeBtn));
        Assert.True(Shows(panel.openBtn));
        // A third call on the same day must be refused by the draw itself, not just by the hidden
        // button.
        panel.FreeDraw();
        Assert.Equal(2, Opened().Length);

        rewards.Rig.Clock.Advance(TimeSpan.FromDays(1));
        panel = Reopen();
        Assert.True(Shows(panel.freeBtn));
        panel.FreeDraw();
        panel.FreeDraw();
        panel.FreeDraw();
        // Three calls on the new day open only two boxes, so 2 + 2 = 4.
        Assert.Equal(4, Opened().Length);
    }

    [Fact]
    public void With_one_box_left_a_video_opens_it_and_a_further_video_opens_nothing()
    {
        SaveOpened(0, 1, 2, 3, 4, 5, 6, 7);
        // Without this the free button would show in place of the video button pressed below.
        UseTodaysFreeDraws();
        rewards.Rig.Channel.VideoSucceeds = true;
        var panel = rewards.Open<GirdPanel>();
        rewards.Rig.TakePlacements();
        rewards.Press<GirdPanel>("openBtn");

        Assert.Contains("Video GirdDraw", rewards.Rig.TakePlacements());
        // Box 8 is the only one closed, so the draw is certain and its prize is known: 2000 coins.
        Assert.Equal(2000, RewardRig.Store.Coins);
        Assert.Empty(panel.dwIds);
        rewards.Collect();
        rewards.Press<GirdPanel>("openBtn");
        Assert.Equal(2000, RewardRig.Store.Coins);
        Assert.False(UIManager.instance.IsRegistered<TipsPanel>());

        rewards.TakeAlerts();
        // With no box left, a free draw answers with an alert instead of a prize.
        panel.FreeDraw();
        Assert.Equal(["Congratulations on receiving all the Nine Palaces rewards!"], rewards.TakeAlerts());
    }

    [Fact]
    public void All_nine_boxes_together_give_3000_coins_and_10_energy_each_box_once()
    {
        rewards.Rig.Channel.VideoSucceeds = true;
        var panel = rewards.Open<GirdPanel>();
        // Twelve draws for nine boxes: the last three find nothing to open and must leave the
        // totals unchanged.
        for (int i = 0; i < 12; i++) panel.VideoDraw();

        Assert.Equal(3000, RewardRig.Store.Coins);
        // 10 at the start plus 10 from the boxes, so these prizes also ignore the energy cap.
        Assert.Equal(20, RewardRig.Store.Brawns);
        Assert.Equal(Enumerable.Range(0, 9), Opened());
    }

    [Fact]
    public void An_unfinished_video_opens_nothing()
    {
        SaveOpened(0, 1);
        UseTodaysFreeDraws();
        rewards.Open<GirdPanel>();
        rewards.TakeAlerts();
        rewards.Press<GirdPanel>("openBtn");

        Assert.Equal(["Failed to draw lottery!"], rewards.TakeAlerts());
        Assert.Equal([0, 1], Opened());
        // 0 coins and 10 energy as at the start: boxes marked open by SaveOpened paid nothing.
        Assert.Equal(10, Money);
    }

    [Fact]
    public void The_prize_popup_refreshes_the_home_counters_when_confirmed()
    {
        rewards.Rig.World.LoadScene(Game.Ui.Flow.SceneNames.MainMenu);
        rewards.Rig.Step(2);
        var home = UIManager.instance.GetPanel<Game.Ui.Home.MainPanel>();
        var panel = rewards.Open<GirdPanel>();
        panel.OpenBox(7);
        // The home text still shows the old value while the popup is open, although opening the
        // box has already paid.
        Assert.Equal("10/10", home.brawns!.Value);
        rewards.Collect();

        // 10 + 4 is above the cap, so the counter shows the plain number.
        Assert.Equal("14", home.brawns.Value);
    }
}
