/*
 * Plays through the panels of a running level by pressing their buttons and checking the clock,
 * energy, level numbers, scene and ad placements that result. Play sets up a level and closes its
 * start message, then Win or Lose forces the outcome without a fight. Panels open and close over
 * time, so the tests let seconds pass between actions. Visible lists panels from back to front, so
 * the last entry is the one on top. TakePlacements hands over what was recorded and empties the
 * record, and tests call it before an action to see only that action's placements.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Popups;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>The panels of a level: overlay, pause, win and loss, and every way on from them.</summary>
public sealed class InLevelTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so the rig and
    /// its world are not shared between cases.
    /// </summary>
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Plays level <paramref name="level"/> with the energy and unlocked count given, start message closed.</summary>
    private void Play(int level, int brawns = 5, int levels = 20)
    {
        rig.Installed(brawns, levels);
        // Has to be set before the scene loads, because the level manager takes its selected level
        // from it. Loading the scene directly also skips the energy charge, so the count passed in
        // is still whole when the test begins.
        PanelRig.Brawns.tempLevelId = level;
        rig.World.LoadScene(SceneNames.GameScene);
        rig.Seconds(1f);
        rig.Press(nameof(MsgPanel), "okBtm");
        rig.Seconds(1f);
        // Drops the placements of opening the level, so the tests see only those caused by their
        // own presses.
        rig.TakePlacements();
        rig.MissingPanels.Clear();
    }

    private void Win()
    {
        // Empties the current wave and asks for the check that normally follows a kill, so the
        // level counts as won. The seconds after it cover the delay until the win panel is up.
        var waves = Level_Info.myScript!;
        waves.Enemies_in_Wave.Clear();
        waves.checkEnemies();
        rig.Seconds(3f);
    }

    private void Lose()
    {
        // The damage is far more than needed for a loss in one hit, and the second that follows
        // lets the lost panel open.
        PlayerManager.myScript!.PlayerDamage(1000);
        rig.Seconds(1f);
    }

    [Fact]
    public void A_level_opens_with_its_overlay_and_the_start_message()
    {
        rig.Installed();
        rig.World.LoadScene(SceneNames.GameScene);
        rig.Step();

        Assert.Equal([nameof(GamePanel), nameof(MsgPanel)], rig.Visible());
        Assert.Equal("Eliminate all enemies!", UIManager.instance.GetPanel<MsgPanel>().message!.Value);
    }

    [Fact]
    public void Pause_stops_the_game_until_resume_and_the_panel_still_animates()
    {
        Play(1);
        rig.Press(nameof(GamePanel), "pauseBtn");
        Assert.Equal(0f, rig.World.Clock.TimeScale);
        Assert.Equal(["AdCom", "Interstitial"], rig.TakePlacements());
        var timer = TimerScript.myScript!.TimerTimeInSec;
        rig.Seconds(1f);
        // The level timer must not move during a second of pause, yet the panel's alpha still
        // reaches 1 below. Panel animation therefore cannot depend on the scaled clock.
        Assert.Equal(timer, TimerScript.myScript.TimerTimeInSec);
        Assert.Equal(1f, UIManager.instance.GetPanel<PausePanel>().panelCanvasGroup!.Alpha);

        rig.Press(nameof(PausePanel), "resumeBtn");
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        Assert.Equal(["AdInGame"], rig.TakePlacements());
        rig.Seconds(1f);
        Assert.Equal([nameof(GamePanel)], rig.Visible());
        // The timer counts down, so a smaller value shows that play really went on after the
        // resume.
        Assert.True(TimerScript.myScript.TimerTimeInSec < timer);
    }

    /// <summary>
    /// Winning the newest level, 5 of 5, raises the count to 6, and replaying level 3 of 6 leaves
    /// it alone. Winning level 20 raises it to 21, past the last level. Level 7 with 5 unlocked
    /// adds one, not a jump to 8.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(3, 6, 6)]
    [InlineData(20, 20, 21)]
    [InlineData(7, 5, 6)]
    public void Winning_the_highest_unlocked_level_unlocks_one_more(int level, int unlocked, int after)
    {
        Play(level, levels: unlocked);
        Win();

        Assert.Equal(nameof(WinPanel), rig.Visible()[^1]);
        Assert.Equal(after, PanelRig.Brawns.Levels);
        Assert.Equal(["AdWin", "Operate 3"], rig.TakePlacements());
    }

    /// <summary>
    /// Level 19 leads to 20, and 20 wraps round to 1. One unit of energy is enough, since the press
    /// takes exactly that and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(7, 8)]
    [InlineData(19, 20)]
    [InlineData(20, 1)]
    public void Next_spends_one_energy_and_goes_to_the_following_level_wrapping_after_20(int level, int next)
    {
        Play(level, brawns: 1);
        Win();
        // The placements of the win are removed here, so the first entry read after the press
        // belongs to the next button.
        rig.TakePlacements();
        rig.Press(nameof(WinPanel), "nextBtn");

        Assert.Equal(next, PanelRig.Brawns.tempLevelId);
        Assert.Equal(0, PanelRig.Brawns.Brawns);
        Assert.Equal(SceneNames.LoadScene, rig.World.CurrentScene);
        Assert.Equal("AdInGame", rig.TakePlacements()[0]);
        // The chosen number has to survive the loading scene: only when the game scene is back can
        // the level manager show that it picked it up.
        rig.StepUntilScene(SceneNames.GameScene);
        rig.Step();
        Assert.Equal(next, LevelManager.myScript!.SelectedLevel);
    }

    [Theory]
    [InlineData(nameof(WinPanel), "nextBtn")]
    [InlineData(nameof(WinPanel), "restartBtn")]
    [InlineData(nameof(LostPanel), "restartBtn")]
    public void With_no_energy_next_and_restart_ask_for_the_energy_panel_and_change_nothing(string panel, string button)
    {
        Play(4, brawns: 1);
        // Energy is taken away only once the level is running, so it is the button that meets the
        // empty count and not the start of the level.
        PanelRig.Brawns.Brawns = 0;
        if (panel == nameof(WinPanel)) Win();
        else Lose();
        rig.Press(panel, button);

        // The energy panel lies directly over the result panel, which stays open. The overlay
        // further back is left out of the comparison.
        Assert.Equal([panel, "BrawnPanel"], rig.Visible().TakeLast(2));
        Assert.Equal(0, PanelRig.Brawns.Brawns);
        Assert.Equal(4, PanelRig.Brawns.tempLevelId);
        Assert.Equal(SceneNames.GameScene, rig.World.CurrentScene);
    }

    [Fact]
    public void Restart_from_pause_with_no_energy_keeps_the_level_paused_behind_the_pause_and_energy_panels()
    {
        Play(2, brawns: 1);
        PanelRig.Brawns.Brawns = 0;
        rig.Press(nameof(GamePanel), "pauseBtn");
        rig.Seconds(0.5f);
        var timer = TimerScript.myScript!.TimerTimeInSec;
        rig.Press(nameof(PausePanel), "restartBtn");
        // A whole second passes after the refused restart. If the refusal had resumed the game,
        // the timer would have moved by now.
        rig.Seconds(1f);

        Assert.Equal(0f, rig.World.Clock.TimeScale);
        Assert.Equal(timer, TimerScript.myScript.TimerTimeInSec);
        Assert.Equal([nameof(PausePanel), "BrawnPanel"], rig.Visible().TakeLast(2));
        Assert.Equal(SceneNames.GameScene, rig.World.CurrentScene);
    }

    [Theory]
    [InlineData(nameof(PausePanel))]
    [InlineData(nameof(LostPanel))]
    public void Restart_replays_the_same_level_for_one_energy(string panel)
    {
        Play(6, brawns: 3);
        if (panel == nameof(PausePanel)) rig.Press(nameof(GamePanel), "pauseBtn");
        else Lose();
        rig.Seconds(0.5f);
        rig.TakePlacements();
        rig.Press(panel, "restartBtn");

        Assert.Equal(2, PanelRig.Brawns.Brawns);
        Assert.Equal(6, PanelRig.Brawns.tempLevelId);
        Assert.Equal(SceneNames.LoadScene, rig.World.CurrentScene);
        rig.Seconds(0.7f);
        // The clock belongs to the world and not to a scene, so the zero time scale of a pause
        // must be undone on the way out or it could follow into the loading scene.
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        Assert.Equal([nameof(Game.Ui.Loading.LoadPanel)], rig.Visible());
    }

    [Theory]
    [InlineData(nameof(PausePanel))]
    [InlineData(nameof(WinPanel))]
    [InlineData(nameof(LostPanel))]
    public void Home_goes_back_through_the_loading_bar_without_spending_energy(string panel)
    {
        Play(3, brawns: 3);
        if (panel == nameof(PausePanel)) rig.Press(nameof(GamePanel), "pauseBtn");
        else if (panel == nameof(WinPanel)) Win();
        else Lose();
        rig.Seconds(0.5f);
        rig.TakePlacements();
        rig.Press(panel, "homeBtn");
        rig.Step();

        Assert.Equal(1f, rig.World.Clock.TimeScale);
        Assert.Equal(SceneNames.LoadHomeScene, rig.World.CurrentScene);
        rig.StepUntilScene(SceneNames.MainMenu);
        rig.Seconds(1f);
        // Leaving is free: the 3 units given at the start are still there. The gift pack opens
        // over the home screen because it has not been collected.
        Assert.Equal(3, PanelRig.Brawns.Brawns);
        Assert.Equal([nameof(Game.Ui.Home.MainPanel), "PackPanel"], rig.Visible());
    }

    [Fact]
    public void Losing_opens_the_lost_panel_with_its_placements()
    {
        Play(2);
        Lose();

        Assert.Equal(nameof(LostPanel), rig.Visible()[^1]);
        Assert.Equal(["AdLost", "Operate 4"], rig.TakePlacements());
        // The count stays at the 20 that Play gives by default, as a loss unlocks nothing.
        Assert.Equal(20, PanelRig.Brawns.Levels);
    }

    [Fact]
    public void The_settings_button_of_the_overlay_opens_the_settings()
    {
        Play(1);
        rig.Press(nameof(GamePanel), "settingBtn");
        rig.Seconds(1f);

        Assert.Equal([nameof(GamePanel), nameof(Game.Ui.Home.SettingPanel)], rig.Visible());
    }

    [Fact]
    public void The_pause_key_pauses_and_resumes_but_not_once_the_level_is_over()
    {
        Play(1);
        rig.Mouse.Tap(Platform.Input.Key.Escape);
        rig.Step();
        Assert.Equal(0f, rig.World.Clock.TimeScale);
        // Gives the pause panel time to open before the second tap, which has to act on it.
        rig.Seconds(0.5f);
        rig.Mouse.Tap(Platform.Input.Key.Escape);
        rig.Step();
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        rig.Seconds(1f);
        Assert.Equal([nameof(GamePanel)], rig.Visible());

        Lose();
        rig.Mouse.Tap(Platform.Input.Key.Escape);
        rig.Step();
        // A loss leaves the clock running, so a time scale of 1 together with no pause panel means
        // the key did nothing.
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        Assert.DoesNotContain(nameof(PausePanel), rig.Visible());
    }

    [Fact]
    public void A_result_panel_frees_a_captured_pointer_so_its_buttons_can_be_pressed()
    {
        Play(1);
        var input = rig.World.GetSystem<Platform.Input.InputSystem>()!;
        // Mimics a fight in which the pointer is held by the game. Opening the lost panel has to
        // release it, and the press below then leads home.
        input.SetPointerCaptured(true);
        Lose();

        Assert.False(input.PointerCaptured);
        rig.Press(nameof(LostPanel), "homeBtn");
        Assert.Equal(SceneNames.LoadHomeScene, rig.World.CurrentScene);
    }
}
