/*
 * Checks the seven-day sign-in by opening the real panel on a test rig, pressing its buttons and
 * comparing the day states shown with the save, the coin and energy totals and the alerts. A
 * typical test signs day 1, closes the panel, moves the rig's clock by whole days and opens the
 * panel again. Day numbers in button names and in Sign count from 1, while diffDay, GetReward and
 * the saved records count from 0. A record holds 0 or 1 before signing and 2 afterwards. xUnit
 * builds a new instance, and so a new rig, for each test case.
 */
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Ui.Rewards;

/// <summary>The seven-day sign-in: today's index, the day states shown, normal and make-up signs, the rewards.</summary>
public sealed class SignPanelTests : IDisposable
{
    private readonly RewardRig rewards = new();

    public void Dispose() => rewards.Dispose();

    private SignPanel Open() => rewards.Open<SignPanel>();

    /// <summary>
    /// Collects the reward popup only if a sign left one open, because Collect asserts that a popup
    /// exists. The last second lets the panel finish closing before the test goes on.
    /// </summary>
    private void Close()
    {
        UIManager.instance.HidePanel<SignPanel>();
        if (UIManager.instance.IsRegistered<TipsPanel>()) rewards.Collect();
        rewards.Rig.Seconds(1f);
    }

    /// <summary>
    /// Called between Close and Open. Days are counted from the first sign, so NextDays(2) after
    /// signing day 1 makes diffDay 2, which is day 3.
    /// </summary>
    private void NextDays(int days) => rewards.Rig.Clock.Advance(TimeSpan.FromDays(days));

    /// <summary>Which state child each day shows: 3 make up, 4 sign today, 5 signed, 0 none (a day still to come).</summary>
    private static int[] Shown(SignPanel panel) =>
    [
        .. panel.checkInButtons.Select(day =>
            Enumerable.Range(SignPanel.PendingChild, 3).SingleOrDefault(i => day.Transform.GetChild(i).SceneObject.ActiveSelf)),
    ];

    /// <summary>
    /// Days 2 to 7 already hold record 1, the value a missed day also has, yet they show no state
    /// child because their date has not come. The picture thus depends on diffDay as well as on the
    /// record.
    /// </summary>
    [Fact]
    public void Before_the_first_sign_in_today_is_day_1_and_no_later_day_offers_a_make_up()
    {
        var panel = Open();

        Assert.Equal(0, panel.diffDay);
        Assert.Equal([4, 0, 0, 0, 0, 0, 0], Shown(panel));
        Assert.Equal([0, 1, 1, 1, 1, 1, 1], panel.checkInRecords);
    }

    [Fact]
    public void Signing_day_1_fixes_the_start_date_grants_200_coins_and_a_second_press_only_says_signed_in()
    {
        // One minute before midnight: the saved start date must still be the calendar day of the
        // press.
        rewards.Rig.Clock.Now = new DateTime(2026, 3, 1, 23, 59, 0);
        var panel = Open();
        rewards.Press<SignPanel>("Sign1");

        Assert.Equal(200, RewardRig.Store.Coins);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.CheckDayCount));
        Assert.Equal("2026-03-01", Prefs.GetString(SaveKeys.CheckDay));
        Assert.Equal([2, 1, 1, 1, 1, 1, 1], Enumerable.Range(0, 7).Select(i => Prefs.GetInt(SaveKeys.CheckInRecord(i))));
        Assert.Equal([5, 0, 0, 0, 0, 0, 0], Shown(panel));
        var popup = rewards.Popup()!;
        Assert.Equal("200", popup.countText!.Value);
        Assert.Same(popup.sprites[0], popup.image!.Sprite);
        rewards.Collect();

        // Empties the alert list, so the one checked below can only come from the second sign.
        rewards.TakeAlerts();
        panel.Sign(1);
        Assert.Equal(["Signed in!"], rewards.TakeAlerts());
        Assert.Equal(200, RewardRig.Store.Coins);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.CheckDayCount));
    }

    /// <summary>
    /// Two days after the first sign, index 0 is signed (5), index 1 was missed (3) and index 2 is
    /// today (4). Day 3 adds 20 energy to the starting 10. The count becomes 2, not 3, because it
    /// follows signs made and not days passed.
    /// </summary>
    [Fact]
    public void Sign_on_day_1_skip_day_2_and_day_3_offers_todays_sign_with_day_2_pending()
    {
        Open();
        rewards.Press<SignPanel>("Sign1");
        Close();
        NextDays(2);
        var panel = Open();

        Assert.Equal(2, panel.diffDay);
        Assert.Equal([5, 3, 4, 0, 0, 0, 0], Shown(panel));
        rewards.Press<SignPanel>("Sign3");
        Assert.Equal(200, RewardRig.Store.Coins);
        Assert.Equal(30, RewardRig.Store.Brawns);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.CheckDayCount));
        Assert.Equal([5, 3, 5, 0, 0, 0, 0], Shown(panel));
    }

    /// <summary>
    /// Day 2's 400 coins join the 200 of day 1. Count and start date stay put, so today remains
    /// index 2 and can still be signed the normal way.
    /// </summary>
    [Fact]
    public void Making_up_a_day_by_video_grants_its_reward_and_leaves_the_count_and_start_date()
    {
        Open();
        rewards.Press<SignPanel>("Sign1");
        Close();
        NextDays(2);
        rewards.Rig.Channel.VideoSucceeds = true;
        var panel = Open();
        rewards.Rig.TakePlacements();
        rewards.Press<SignPanel>("BuSign2");

        Assert.Contains("Video sign", rewards.Rig.TakePlacements());
        Assert.Equal(600, RewardRig.Store.Coins);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.CheckDayCount));
        Assert.Equal("2026-03-01", Prefs.GetString(SaveKeys.CheckDay));
        Assert.Equal(2, Prefs.GetInt(SaveKeys.CheckInRecord(1)));
        Assert.Equal([5, 5, 4, 0, 0, 0, 0], Shown(panel));
    }

    /// <summary>
    /// VideoSucceeds is left unset here, so the video counts as unfinished. The record stays 1 and
    /// the make-up child stays on show.
    /// </summary>
    [Fact]
    public void An_unfinished_make_up_video_leaves_the_past_day_pending()
    {
        Open();
        rewards.Press<SignPanel>("Sign1");
        Close();
        NextDays(3);
        var panel = Open();
        rewards.TakeAlerts();
        rewards.Press<SignPanel>("BuSign2");

        Assert.Equal(["Only by watching the complete video can the endorsement be successful!"], rewards.TakeAlerts());
        Assert.Equal(200, RewardRig.Store.Coins);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.CheckInRecord(1)));
        Assert.Equal([5, 3, 3, 4, 0, 0, 0], Shown(panel));
    }

    [Fact]
    public void A_day_still_to_come_offers_no_make_up_and_is_signed_on_its_own_date()
    {
        // With videos set to succeed, a failed video cannot be what holds back day 2; the missing
        // BuSign2 button is.
        rewards.Rig.Channel.VideoSucceeds = true;
        Open();
        rewards.Press<SignPanel>("Sign1");
        rewards.Collect();
        Assert.Null(PanelProbe.Find(nameof(SignPanel), "BuSign2"));
        Close();
        NextDays(1);
        Open();
        rewards.Press<SignPanel>("Sign2");

        // A count of 2 proves an ordinary sign, since a make-up would have left it at 1.
        Assert.Equal(2, Prefs.GetInt(SaveKeys.CheckDayCount));
        Assert.Equal(SignCalendar.Signed, Prefs.GetInt(SaveKeys.CheckInRecord(1)));
    }

    /// <summary>
    /// The last day has index 6, so 7 is the first value past the end; 8 and 40 days must be capped
    /// to the same 7. No day matches today then, and the six unsigned ones show as pending.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(40)]
    public void Seven_days_or_more_after_the_start_no_day_offers_todays_sign_and_sign_does_nothing(int days)
    {
        Open();
        rewards.Press<SignPanel>("Sign1");
        Close();
        NextDays(days);
        var panel = Open();
        panel.Sign(7);

        Assert.Equal(7, panel.diffDay);
        Assert.Equal([5, 3, 3, 3, 3, 3, 3], Shown(panel));
        Assert.Equal(200, RewardRig.Store.Coins);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.CheckDayCount));
    }

    /// <summary>
    /// GetReward takes the index directly, so no clock change is needed to reach a later day. Day 7
    /// gives a gun and has its own test.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 0)]
    [InlineData(2, 400, 0)]
    [InlineData(3, 0, 20)]
    [InlineData(4, 0, 40)]
    [InlineData(5, 900, 0)]
    [InlineData(6, 1000, 0)]
    public void Each_day_grants_its_coins_or_energy_and_the_popup_refreshes_the_home_counters(int day, int coins,
        int energy)
    {
        rewards.Rig.World.LoadScene(Game.Ui.Flow.SceneNames.MainMenu);
        rewards.Rig.Step(2);
        var home = UIManager.instance.GetPanel<Game.Ui.Home.MainPanel>();
        Open().GetReward(day - 1);

        Assert.Equal(coins, RewardRig.Store.Coins);
        Assert.Equal(10 + energy, RewardRig.Store.Brawns);
        var popup = rewards.Popup()!;
        Assert.Equal((coins + energy).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.countText!.Value);
        Assert.Same(popup.sprites[energy > 0 ? 1 : 0], popup.image!.Sprite);
        // The store already holds the reward, but the home label changes only once the popup is
        // collected.
        Assert.Equal("0", home.coins!.Value);
        rewards.Collect();
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), home.coins.Value);
        // Energy above 10 is shown as a bare total, such as 30 for day 3; exactly 10 reads 10/10.
        Assert.Equal(energy > 0 ? $"{10 + energy}" : "10/10", home.brawns!.Value);
    }

    /// <summary>
    /// The gift may raise a gun from not owned to owned, but must not lower one in use to merely
    /// owned.
    /// </summary>
    [Theory]
    [InlineData(GunOwnership.NotOwned, GunOwnership.Owned)]
    [InlineData(GunOwnership.Owned, GunOwnership.Owned)]
    [InlineData(GunOwnership.InUse, GunOwnership.InUse)]
    public void The_seventh_day_gives_gun_3_and_a_gun_in_use_stays_in_use(int before, int after)
    {
        Prefs.SetInt(SaveKeys.ShootGun(3), before);
        var panel = Open();
        panel.GetReward(6);

        Assert.Equal(after, GunOwnership.State(3));
        var popup = rewards.Popup()!;
        Assert.Equal("AK12", popup.countText!.Value);
        var gun = GunCatalog.Get(SignRewards.GunId);
        Assert.Equal((SignRewards.GunName, SignRewards.GunName), (gun.Name, gun.NameCh));
        // The gun's picture comes from the panel's own itemSprite, unlike coins and energy, which
        // use the popup's sprites.
        Assert.Same(panel.itemSprite[0], popup.image!.Sprite);
        Assert.Equal(0, RewardRig.Store.Coins);
    }

    [Fact]
    public void Opening_and_closing_ask_for_the_common_and_home_placements()
    {
        // Emptied first, so AdCom can only come from the opening; the take after it does the same
        // for AdHome and the closing.
        rewards.Rig.TakePlacements();
        Open();
        Assert.Contains("AdCom", rewards.Rig.TakePlacements());
        rewards.Press<SignPanel>("closeBtn");
        rewards.Rig.Seconds(1f);
        Assert.Contains("AdHome", rewards.Rig.TakePlacements());
        Assert.False(UIManager.instance.IsRegistered<SignPanel>());
    }
}
