/*
 * Drives the energy panel through a rewards rig that starts at 8 energy, two below the cap of 10.
 * The tests open the panel directly, or reach it through a level start refused for lack of energy,
 * then press its video or close button and read the saved energy, the home counter and the
 * recorded channel requests. Panels and saves are static state, so each test relies on its own rig
 * being disposed.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Rewards;

namespace ZephMissions.Game.Tests.Ui.Rewards;

/// <summary>The energy panel: ten energy for a watched video, over the cap if need be.</summary>
public sealed class EnergyPanelTests : IDisposable
{
    private readonly RewardRig rewards = new(brawns: 8);

    public void Dispose() => rewards.Dispose();

    private MainPanel Home()
    {
        // The main panel is fetched only after two frames, once the menu scene has brought it up.
        rewards.Rig.World.LoadScene(SceneNames.MainMenu);
        rewards.Rig.Step(2);
        return UIManager.instance.GetPanel<MainPanel>();
    }

    [Fact]
    public void A_watched_video_adds_ten_energy_without_cap_refreshes_home_and_closes()
    {
        var home = Home();
        // Held for the rest of the test: a video requested from here on counts as watched.
        rewards.Rig.Channel.VideoSucceeds = true;
        rewards.Open<BrawnPanel>();
        // Taking the placements empties the recorded list, so the exact sequence checked below
        // starts with the button press.
        rewards.Rig.TakePlacements();
        rewards.Press<BrawnPanel>("freeBtn");

        // 8 + 10 = 18 passes the cap of 10, so the counter drops its "/10" part and the refill
        // timer is hidden.
        Assert.Equal(18, RewardRig.Store.Brawns);
        Assert.Equal("18", home.brawns!.Value);
        Assert.False(home.brawnsTime!.SceneObject.ActiveSelf);
        Assert.Equal(["Video Brawns", "AdHome", "Alert Congratulations on successfully get 10 brawns!"],
            rewards.Rig.TakePlacements().Where(p => p != "AdInGame"));
        // The panel stays registered while it closes, so a second passes before checking that it
        // is gone.
        rewards.Rig.Seconds(1f);
        Assert.False(UIManager.instance.IsRegistered<BrawnPanel>());
    }

    [Fact]
    public void An_unfinished_video_gives_nothing_and_the_panel_stays()
    {
        // VideoSucceeds is left unset here, which makes the video end unwatched.
        rewards.Open<BrawnPanel>();
        rewards.TakeAlerts();
        rewards.Press<BrawnPanel>("freeBtn");
        rewards.Rig.Seconds(1f);

        Assert.Equal(8, RewardRig.Store.Brawns);
        Assert.Equal(["Failed to collect brawns!"], rewards.TakeAlerts());
        Assert.Equal(nameof(BrawnPanel), rewards.Rig.Visible()[^1]);
    }

    [Fact]
    public void No_closes_the_panel_back_to_the_home_placement()
    {
        rewards.Rig.TakePlacements();
        rewards.Open<BrawnPanel>();
        Assert.Contains("AdCom", rewards.Rig.TakePlacements());
        rewards.Press<BrawnPanel>("noBtn");
        rewards.Rig.Seconds(1f);

        Assert.Contains("AdHome", rewards.Rig.TakePlacements());
        Assert.False(UIManager.instance.IsRegistered<BrawnPanel>());
        Assert.Equal(8, RewardRig.Store.Brawns);
    }

    [Fact]
    public void With_no_energy_a_level_button_opens_the_energy_panel_and_its_video_lets_the_level_start()
    {
        Home();
        RewardRig.Store.Brawns = 0;
        UIManager.instance.ShowPanel<LevelPanel>();
        rewards.Rig.Seconds(1f);
        rewards.Rig.Press(nameof(LevelPanel), "Level01");
        rewards.Rig.Seconds(1f);
        // With 0 energy the press must not start the level; it puts the energy panel on top of the
        // level panel instead.
        Assert.Equal(nameof(BrawnPanel), rewards.Rig.Visible()[^1]);

        rewards.Rig.Channel.VideoSucceeds = true;
        rewards.Press<BrawnPanel>("freeBtn");
        rewards.Rig.Seconds(1f);
        rewards.Rig.Press(nameof(LevelPanel), "Level01");

        // The video lifts 0 to 10 and the level start spends one, leaving 9.
        Assert.Equal(9, RewardRig.Store.Brawns);
        Assert.Equal(SceneNames.LoadScene, rewards.Rig.World.CurrentScene);
    }

    [Fact]
    public void A_lost_level_with_no_energy_gets_it_from_the_video_restarts_and_home_shows_the_rest()
    {
        var rig = rewards.Rig;
        RewardRig.Store.Brawns = 1;
        RewardRig.Store.tempLevelId = 1;
        rig.World.LoadScene(SceneNames.GameScene);
        rig.Seconds(1f);
        rig.Press(nameof(Game.Ui.Popups.MsgPanel), "okBtm");
        // Energy is emptied only once the level is running, so it is the restart, not the first
        // start, that gets refused.
        RewardRig.Store.Brawns = 0;
        PlayerManager.myScript!.PlayerDamage(1000);
        rig.Seconds(1f);
        rig.Press(nameof(Game.Ui.InLevel.LostPanel), "restartBtn");
        rig.Seconds(1f);
        rig.Channel.VideoSucceeds = true;
        rewards.Press<BrawnPanel>("freeBtn");
        rig.Seconds(1f);
        // The lost panel is still there under the closed energy panel, and its second restart
        // spends one of the ten points.
        rig.Press(nameof(Game.Ui.InLevel.LostPanel), "restartBtn");
        rig.StepUntilScene(SceneNames.GameScene);
        rig.World.LoadScene(SceneNames.LoadHomeScene);
        rig.StepUntilScene(SceneNames.MainMenu);
        rig.Seconds(1f);

        Assert.Equal(9, RewardRig.Store.Brawns);
        Assert.Equal(nameof(MainPanel), rig.Visible()[0]);
        // At or below the cap the counter reads as a fraction, here 10 - 1 = 9 of 10.
        Assert.Equal("9/10", UIManager.instance.GetPanel<MainPanel>().brawns!.Value);
    }
}
