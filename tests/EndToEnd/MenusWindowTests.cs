using System.Text.Json;
using Xunit.Abstractions;
using static ZephMissions.EndToEnd.StateReading;

namespace ZephMissions.EndToEnd;

/// <summary>
/// The menus in the real window by the keyboard alone, in both languages: Esc puts the gift pack away, Tab and Enter
/// reach the settings and the keys panel, a key is rebound by pressing it, and after a restart on the same saves it
/// is still bound; Esc on the home screen asks whether to quit and Enter quits cleanly. And a fight pauses when the
/// window loses the focus. Screenshots of each step are kept under e2e-shots.
/// </summary>
public sealed class MenusWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void By_the_keyboard_a_key_is_rebound_kept_after_a_restart_and_the_game_quit() => RebindByKeyboard("en");

    [WindowFact]
    public void The_same_in_Chinese() => RebindByKeyboard("zh");

    private void RebindByKeyboard(string lang)
    {
        using var display = XvfbDisplay.Start();
        string shots = "keys-" + lang;
        string dataDir;
        using (var game = GameProcess.Start(display, $"--lang {lang}"))
        {
            dataDir = game.DataDir;
            try
            {
                Settled(game, "PackPanel", "closeBtn");
                game.Key("Escape");
                game.WaitForState(s => !HasPanel(s, "PackPanel") && Opaque(s, "MainPanel"), Step, "the gift pack put away by Esc");
                FocusTo(game, "settingBtn");
                game.Screenshot($"{shots}-1-home-focus");
                game.Key("Return");
                game.WaitForState(s => Opaque(s, "SettingPanel"), Step, "the settings");
                FocusTo(game, "keysBtn");
                game.Screenshot($"{shots}-2-settings-focus");
                game.Key("Return");
                game.WaitForState(s => Opaque(s, "KeysPanel"), Step, "the keys panel");
                FocusTo(game, "KeyReload");
                game.Key("Return");
                game.Key("k");
                game.WaitForState(s => Keys(s, "Reload") == "K", Step, "reload on K");
                game.Screenshot($"{shots}-3-reload-on-k");
            }
            finally
            {
                output.WriteLine(game.Log);
            }
        }

        using var again = GameProcess.Start(display, $"--lang {lang}", dataDir);
        try
        {
            again.WaitForState(s => Keys(s, "Reload") == "K", Step, "reload still on K after a restart");
            Settled(again, "PackPanel", "closeBtn");
            again.Key("Escape");
            again.WaitForState(s => !HasPanel(s, "PackPanel") && Opaque(s, "MainPanel"), Step, "home");
            again.Key("Escape");
            again.WaitForState(s => Opaque(s, "ExitPanel"), Step, "the quit prompt");
            // The first Enter shows where the focus is, the second presses it.
            again.Key("Return");
            again.WaitForState(s => Focus(s) == "yesBtn", Step, "the focus on YES");
            again.Screenshot($"{shots}-4-quit-prompt");
            again.Key("Return");
            Assert.Equal(0, again.WaitForExit(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            output.WriteLine(again.Log);
        }
    }

    [WindowFact]
    public void A_fight_pauses_when_the_window_loses_the_focus_and_waits_when_it_comes_back()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, "--level 2 --lang en");
        try
        {
            game.WaitForState(s => Str(s, "gameState") == "At_InGame", Step, "level 2");
            DismissPanel(game, "MsgPanel", "okBtm");
            game.WaitForState(s => Num(s, "timeScale") == 1 && !HasPanel(s, "MsgPanel"), Step, "the fight");
            var window = display.Tool("xdotool", "search --name \"Zeph Missions\"").Output.Trim().Split('\n')[0];
            game.Xdo("windowfocus " + window);
            var fighting = game.WaitForState(s => Num(s, "time") > 0.5, Step, "the fight going on");
            Assert.False(HasPanel(fighting, "PausePanel"));

            // Another window takes the focus: the root window stands in for it on a bare display.
            game.Xdo("windowfocus " + RootWindow(display));
            game.WaitForState(s => Num(s, "timeScale") == 0 && HasPanel(s, "PausePanel"), Step, "the pause on losing the focus");
            Settled(game, "PausePanel", "resumeBtn");
            game.Screenshot("focus-1-paused");

            game.Xdo("windowfocus " + window);
            var back = game.WaitForState(s => Num(s, "frame") > 0, Step, "the state");
            Thread.Sleep(1000);
            var later = game.WaitForState(s => Num(s, "frame") > Num(back, "frame") + 30, Step, "a second with the focus back");
            Assert.Equal(0, Num(later, "timeScale"));
            Assert.True(HasPanel(later, "PausePanel"));

            Click(game, "PausePanel", "resumeBtn", null);
            game.WaitForState(s => Num(s, "timeScale") == 1 && !HasPanel(s, "PausePanel"), Step, "resuming");
            game.Screenshot("focus-2-resumed");
        }
        finally
        {
            output.WriteLine(game.Log);
        }
    }

    private static string RootWindow(XvfbDisplay display)
    {
        var (code, info) = display.Tool("xwininfo", "-root");
        var id = System.Text.RegularExpressions.Regex.Match(info, @"Window id: (0x[0-9a-f]+)");
        if (code != 0 || !id.Success) throw new InvalidOperationException("no root window: " + info);
        return id.Groups[1].Value;
    }

    /// <summary>Presses Tab until the menu focus shows on <paramref name="control"/>, as a player looks for it.</summary>
    private static void FocusTo(GameProcess game, string control)
    {
        for (int i = 0; i < 30; i++)
        {
            game.Key("Tab");
            Thread.Sleep(300);
            if (game.TryReadState(out var state) && Focus(state) == control) return;
        }

        throw new TimeoutException("Tab never reached " + control);
    }

    private static string? Focus(JsonElement state) =>
        state.TryGetProperty("menu", out var menu) ? Str(menu, "focus") : null;

    private static string Keys(JsonElement state, string action) =>
        state.TryGetProperty("menu", out var menu) && menu.TryGetProperty("keys", out var keys) &&
        keys.TryGetProperty(action, out var list)
            ? string.Join(",", list.EnumerateArray().Select(k => k.GetString()))
            : "";
}
