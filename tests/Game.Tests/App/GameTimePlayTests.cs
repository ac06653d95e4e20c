using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// Game time in a shipped level: the fight waits behind every panel that takes the player's controls, and closing
/// one (a video, a bonus game, an offer) never sets time running under another that is still open.
/// </summary>
public sealed class GameTimePlayTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    private static float Countdown => TimerScript.myScript!.TimerTimeInSec;

    private float Scale => game.App.World.Clock.TimeScale;

    private static bool Open(string panel) => PanelProbe.OpenPanels().Any(p => p.Name == panel);

    /// <summary>The countdown and the time scale stay as they are over <paramref name="seconds"/> of play.</summary>
    private void AssertWaits(float seconds, string behind)
    {
        float before = Countdown;
        game.Run(seconds);
        Assert.True(Scale == 0f && Countdown == before, $"the fight ran behind {behind}: {before} -> {Countdown}");
    }

    private void AssertRuns()
    {
        float before = Countdown;
        game.Run(1.5f);
        Assert.True(Scale == 1f && Countdown < before, $"the fight still waits: {string.Join(", ", PanelProbe.OpenPanels().Select(p => p.Name))}");
    }

    [Fact]
    public void The_fight_waits_behind_the_opening_message_and_behind_the_grenade_offer_pressed_with_none_left()
    {
        game.StartLevel(2);
        Assert.True(Open("MsgPanel"));
        AssertWaits(3f, "the opening message");
        game.Click("MsgPanel", "okBtm");
        AssertRuns();

        Assert.Equal(0, Prefs.GetInt(SaveKeys.TotalGrenades));
        game.Tap(Key.G);
        game.Run(0.5f);
        Assert.True(Open("GetGrenadePanel"));
        AssertWaits(3f, "the grenade offer");
        game.Click("GetGrenadePanel", "closeBtn");
        AssertRuns();
    }

    [Fact]
    public void A_pause_taken_while_the_offer_video_plays_is_still_on_when_the_video_pays()
    {
        game.StartLevel(2);
        game.Click("MsgPanel", "okBtm");
        game.Run(1f);
        game.Tap(Key.G);
        game.Click("GetGrenadePanel", "freeBtn");
        Assert.True(game.App.Services.Videos.IsShowing);
        // The pause menu opens under the video, as a phone's pause would while its video plays.
        UIManager.instance.ShowPanel<PausePanel>();
        game.Run(6f);

        Assert.False(game.App.Services.Videos.IsShowing);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.TotalGrenades));
        Assert.False(Open("GetGrenadePanel"));
        Assert.True(Open("PausePanel"));
        AssertWaits(2f, "the pause menu");
        game.Click("PausePanel", "resumeBtn");
        AssertRuns();
    }

    [Fact]
    public void Closing_a_bonus_game_over_the_pause_menu_keeps_the_level_paused()
    {
        game.WriteSettings("channel:\n  operations:\n    \"9\": Random props\n");
        game.StartLevel(2);
        game.Click("MsgPanel", "okBtm");
        game.Tap(Key.Escape);
        Assert.True(Open("PausePanel"));
        AdShow.ReqOperate(9);
        game.Run(0.5f);
        Assert.True(Open("FDPanel"));
        // Its close button grows in after five seconds of real time.
        AssertWaits(5.5f, "the bonus game");

        game.Click("FDPanel", "closeBtn");
        game.Run(1f);

        Assert.False(Open("FDPanel"));
        AssertWaits(2f, "the pause menu");
        game.Click("PausePanel", "resumeBtn");
        AssertRuns();
    }
}
