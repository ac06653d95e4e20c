using System.Text.Json;
using Xunit.Abstractions;

namespace ZephMissions.EndToEnd;

/// <summary>
/// The whole way through the real window, as a player clicks it: the loading bar, the home screen, the level
/// select, level 1, pause (Esc) and resume, level 1's countdown waiting while its first lesson waits, and back home
/// from the pause panel; and a lost level (its countdown runs out) left for home. A screenshot is kept at every step
/// (under e2e-shots beside the test assembly).
/// </summary>
public sealed class GameFlowTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(60);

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

    /// <summary>Waits for the panel to show the button, shoots the screen, then clicks the button's centre.</summary>
    private static string? Click(GameProcess game, string panel, string button, string? shot)
    {
        var state = game.WaitForState(s => ButtonOf(s, panel, button) is not null && Opaque(s, panel), Step,
            $"{panel}/{button}");
        string? path = shot is null ? null : game.Screenshot(shot);
        var b = ButtonOf(state, panel, button)!.Value;
        game.Click((int)(Num(b, "CenterX")), (int)(Num(b, "CenterY")));
        return path;
    }

    /// <summary>Closes a popup if it is up (it may already have gone by itself).</summary>
    private static void DismissPanel(GameProcess game, string panel, string button)
    {
        try
        {
            Click(game, panel, button, null);
            game.WaitForState(s => !HasPanel(s, panel), Step, $"{panel} to close");
        }
        catch (TimeoutException)
        {
        }
    }

    private static JsonElement? ButtonOf(JsonElement state, string panel, string button)
    {
        foreach (var p in Panels(state))
        {
            if (Str(p, "Name") != panel) continue;
            foreach (var b in p.GetProperty("Buttons").EnumerateArray())
            {
                if (Str(b, "Name") == button && b.GetProperty("Interactable").GetBoolean()) return b;
            }
        }

        return null;
    }

    private static bool HasPanel(JsonElement state, string panel) => Panels(state).Any(p => Str(p, "Name") == panel);

    private static bool Opaque(JsonElement state, string panel) =>
        Panels(state).Any(p => Str(p, "Name") == panel && Num(p, "Alpha") >= 0.99);

    private static IEnumerable<JsonElement> Panels(JsonElement state) =>
        state.TryGetProperty("panels", out var p) && p.ValueKind == JsonValueKind.Array ? p.EnumerateArray() : [];

    private static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static double Num(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : double.NaN;
}
