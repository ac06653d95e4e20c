using Xunit.Abstractions;
using static ZephMissions.EndToEnd.StateReading;

namespace ZephMissions.EndToEnd;

/// <summary>
/// The whole way through the real window, as a player clicks it: the loading bar, the home screen, the level
/// select, level 1, pause (Esc) and resume, level 1's countdown waiting while its first lesson waits, and back home
/// from the pause panel; and a lost level (its countdown runs out) left for home. A screenshot is kept at every step
/// (under e2e-shots beside the test assembly).
/// </summary>
public sealed class GameFlowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void Home_to_level_one_pause_resume_and_home_again() => Run("en", "flow-en");

    [WindowFact]
    public void The_same_way_in_Chinese() => Run("zh", "flow-zh");

    private void Run(string lang, string shots)
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, $"--lang {lang} --time-limit 12");
        try
        {
            // A new player is greeted by the gift pack over the home screen.
            game.WaitForState(s => Opaque(s, "PackPanel"), Step, "the gift pack");
            game.Screenshot($"{shots}-0-gift-pack");
            DismissPanel(game, "PackPanel", "closeBtn");
            var homeShot = Click(game, "MainPanel", "playBtn", $"{shots}-1-home");
            var selectShot = Click(game, "LevelPanel", "Level01", $"{shots}-2-level-select");
            // The press on the home screen's button changed what the window draws.
            Assert.NotEqual(File.ReadAllBytes(homeShot!), File.ReadAllBytes(selectShot!));
            game.WaitForState(s => Str(s, "scene") == "GameScene" && Str(s, "gameState") == "At_InGame", Step, "level 1");
            DismissPanel(game, "MsgPanel", "okBtm");
            game.Screenshot($"{shots}-3-level");

            // Playing, the mouse looks around; Esc frees it and pauses, as a player would.
            game.WaitForState(s => Opaque(s, "GamePanel") && !HasPanel(s, "MsgPanel"), Step, "the level to be played");
            game.Key("Escape");
            game.WaitForState(s => Num(s, "timeScale") == 0 && HasPanel(s, "PausePanel"), Step, "the pause panel");
            game.Screenshot($"{shots}-4-paused");
            Click(game, "PausePanel", "resumeBtn", null);
            game.WaitForState(s => Num(s, "timeScale") == 1 && !HasPanel(s, "PausePanel"), Step, "resuming");

            // Nothing taught yet: the countdown waits for the newcomer.
            var resumed = game.WaitForState(s => Num(s, "time") > 0, Step, "the game clock");
            var later = game.WaitForState(s => Num(s, "time") > Num(resumed, "time") + 3, Step, "three seconds of play");
            Assert.Equal(Num(resumed, "timer"), Num(later, "timer"));
            Assert.InRange(Num(later, "timer"), 11, 12);

            game.Key("Escape");
            Click(game, "PausePanel", "homeBtn", null);
            var home = game.WaitForState(s => Str(s, "scene") == "MainMenu" && Opaque(s, "MainPanel"), Step, "home");
            game.Screenshot($"{shots}-5-home-again");
            Assert.Equal("MainMenu", Str(home, "scene"));
        }
        finally
        {
            output.WriteLine(game.Log);
        }
    }

    [WindowFact]
    public void A_level_whose_countdown_runs_out_is_lost_and_the_lost_panel_goes_home()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, "--lang en --level 2 --time-limit 6");
        try
        {
            DismissPanel(game, "MsgPanel", "okBtm");
            game.WaitForState(s => Str(s, "gameState") == "At_LF", Step, "the countdown to fail the level");
            Click(game, "LostPanel", "homeBtn", "lost-0-lost");
            var home = game.WaitForState(s => Str(s, "scene") == "MainMenu" && Opaque(s, "MainPanel"), Step, "home");
            game.Screenshot("lost-1-home");
            Assert.Equal("MainMenu", Str(home, "scene"));
        }
        finally
        {
            output.WriteLine(game.Log);
        }
    }
}
