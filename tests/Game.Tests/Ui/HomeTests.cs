/*
 * Loads the home scene in a fresh rig and reads what the main panel shows or opens. Two clocks
 * matter here: the rig's local clock, which the energy refill is measured by, and the world's
 * frame time, which drives the panels. Refill tests have to advance the first themselves. The gift
 * pack popup opens over home while the pack is unclaimed, so tests either put it away or mark it
 * as claimed first.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>The home screen: first run, energy display and refill, channel flags, feature buttons.</summary>
public sealed class HomeTests : IDisposable
{
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    private MainPanel Home()
    {
        rig.World.LoadScene(SceneNames.MainMenu);
        // Two frames after the load the panel is registered and filled in, so callers can read it
        // at once.
        rig.Step(2);
        return UIManager.instance.GetPanel<MainPanel>();
    }

    [Fact]
    public void A_new_install_shows_full_energy_no_coins_and_one_level_and_the_first_run_happens_once()
    {
        var home = Home();

        Assert.Equal("10/10", home.brawns!.Value);
        Assert.Equal("0", home.coins!.Value);
        Assert.False(home.brawnsTime!.SceneObject.ActiveSelf);
        Assert.Equal(1, PanelRig.Brawns.Levels);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.FirstValue));

        PanelRig.Brawns.Brawns = 3;
        // Replaces the energy manager so that the next load must read the saved 3. A repeated
        // first run would show 10/10 instead.
        BrawnManager.ResetForTests(rig.Clock);
        UIManager.instance.HidePanel<MainPanel>();
        // Gives the old panel time to close, so the next lookup finds the newly opened one.
        rig.Seconds(1f);
        home = Home();
        Assert.Equal("3/10", home.brawns!.Value);
        Assert.True(home.brawnsTime!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_home_screen_counts_the_refill_up_and_credits_a_point_at_300_seconds()
    {
        rig.Installed(brawns: 9);
        var home = Home();
        var shown = new List<string>();
        // Local time runs at the frame rate: 1/64 s per frame from the stamp.
        for (int frame = 0; frame < 300 * 64 - 1; frame++)
        {
            // The local clock moves first, so the frame that follows already displays the new
            // time.
            rig.Clock.AdvanceSeconds(PanelRig.Frame);
            rig.Step();
            // Samples each 3200 frames, which is 50 s. The sixth sample would fall on frame 19200,
            // one past the end of the loop, so there are five.
            if (frame % 3200 == 3199) shown.Add(home.brawnsTime!.Value);
        }

        Assert.Equal(["0:50", "1:40", "2:30", "3:20", "4:10"], shown);
        // At 299.98 s the display reads 4:59, since part seconds are cut off and not rounded up.
        Assert.Equal("4:59", home.brawnsTime!.Value);
        Assert.Equal("9/10", home.brawns!.Value);
        Assert.Equal(TimeSpan.FromSeconds(300 - PanelRig.Frame), home.timeSpan);

        // This last 1/64 s completes the 300. The energy is then full, so the timer disappears.
        rig.Clock.AdvanceSeconds(PanelRig.Frame);
        rig.Step();
        Assert.Equal("10/10", home.brawns.Value);
        Assert.False(home.brawnsTime!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Time_away_from_home_is_credited_on_the_first_frame_back()
    {
        rig.Installed(brawns: 4);
        // 901 s holds three full periods of 300 with 1 s left over, so 4 becomes 7.
        rig.Clock.AdvanceSeconds(901);
        var home = Home();

        Assert.Equal("7/10", home.brawns!.Value);
        Assert.Equal(7, PanelRig.Brawns.Brawns);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void More_games_and_privacy_show_only_when_the_channel_says_so(bool moreGames, bool privacy)
    {
        // Set before the scene loads, because the panel decides on these buttons while it opens.
        rig.Channel.Info = new ChannelInfo { MoreGames = moreGames, Privacy = privacy };
        var home = Home();

        Assert.Equal(moreGames, home.moveBtn!.SceneObject.ActiveSelf);
        Assert.Equal(privacy, home.privacyBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_home_scene_opens_the_home_panel_asks_for_the_gift_pack_while_unclaimed_and_the_menu_operation()
    {
        // A changed time scale is left in place so that the check below proves the scene sets it
        // back to 1.
        rig.World.Clock.TimeScale = 0.5f;
        Home();
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        rig.Step();
        Assert.Equal([nameof(MainPanel), "PackPanel"], rig.Visible());
        Assert.Contains("AdHome", rig.TakePlacements());
        // The menu operation comes a little after the scene, so it is looked for half a second
        // later in a fresh batch of placements.
        rig.Seconds(0.5f);
        Assert.Equal(["Operate 1"], rig.TakePlacements().Where(p => p.StartsWith("Operate", StringComparison.Ordinal)));

        // The open popup is closed first; the second load then shows that the claimed state alone
        // keeps it away.
        UIManager.instance.HidePanel("PackPanel");
        rig.Seconds(1f);
        Prefs.SetInt(SaveKeys.PackGetState, 1);
        Home();
        Assert.Equal([nameof(MainPanel)], rig.Visible());
    }

    [Theory]
    [InlineData("coinsBtn", "GetCoinsPanel")]
    [InlineData("brawnBtn", "BrawnPanel")]
    [InlineData("signBtn", "SignPanel")]
    [InlineData("shopBtn", "GunShopPanel")]
    [InlineData("turnBtn", "TurnPanel")]
    [InlineData("packBtn", "PackPanel")]
    [InlineData("girdBtn", "GirdPanel")]
    public void Feature_buttons_ask_for_their_panels(string button, string panel)
    {
        // The pack is still to collect (its button shows) but its popup is put away first.
        Home();
        rig.Seconds(1f);
        // An open pack popup would count among the visible panels and be mistaken for the one the
        // button opened.
        UIManager.instance.HidePanel("PackPanel");
        rig.Seconds(1f);
        rig.Press(nameof(MainPanel), button);

        // A panel the game has opens over the home screen; one it does not have yet is noted.
        Assert.Equal([panel], rig.MissingPanels.Count > 0 ? rig.MissingPanels : rig.Visible().Skip(1));
    }

    [Theory]
    [InlineData("playBtn", nameof(LevelPanel))]
    [InlineData("settingBtn", nameof(SettingPanel))]
    public void Play_and_settings_open_their_panels_over_the_home_screen(string button, string panel)
    {
        // Marking the pack as claimed keeps its popup from opening over home, so exactly two
        // panels are expected.
        Prefs.SetInt(SaveKeys.PackGetState, 1);
        Home();
        rig.Seconds(1f);
        rig.Press(nameof(MainPanel), button);
        rig.Seconds(1f);

        Assert.Equal([nameof(MainPanel), panel], rig.Visible());
    }

    [Fact]
    public void Every_shown_home_button_lies_on_screen_apart_from_the_others_and_takes_presses()
    {
        Home();
        rig.Seconds(1f);
        var spots = PanelProbe.OpenPanels().Single(p => p.Name == nameof(MainPanel)).Buttons;

        // The more games and privacy buttons are missing from the list because the channel has not
        // asked for them.
        Assert.Equal(["coinsBtn", "brawnBtn", "settingBtn", "signBtn", "turnBtn", "girdBtn", "shopBtn", "packBtn",
            "playBtn"], spots.Select(s => s.Name));
        // The bounds are those of a 1920 by 1080 screen, and the message gives the failing
        // button's position and size.
        Assert.All(spots, s => Assert.True(s.Width > 40 && s.X >= 0 && s.X + s.Width <= 1920 && s.Y >= 0 && s.Y + s.Height <= 1080,
            $"{s.Name} at {s.X},{s.Y} {s.Width}x{s.Height}"));
        Assert.All(spots, s => Assert.True(s.Interactable, s.Name));
        foreach (var a in spots)
        {
            foreach (var b in spots.Where(b => b != a))
            {
                // Two boxes are apart if one ends before the other starts on either axis. Touching
                // edges pass: a box from 0 to 100 and one starting at 100 do not overlap.
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a.Name} overlaps {b.Name}");
            }
        }
    }
}
