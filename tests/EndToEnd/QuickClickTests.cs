using static ZephMissions.EndToEnd.StateReading;

namespace ZephMissions.EndToEnd;

/// <summary>Clicks whose press and release reach the window within one frame, as a touchpad tap sends them.</summary>
public sealed class QuickClickTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(60);

    [WindowFact]
    public void Every_quick_click_on_a_button_counts()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, "--lang en");
        game.WaitForState(s => Opaque(s, "PackPanel"), Wait, "the gift pack");
        DismissPanel(game, "PackPanel", "closeBtn");

        for (int round = 0; round < 6; round++)
        {
            QuickClick(game, "MainPanel", "playBtn");
            game.WaitForState(s => Opaque(s, "LevelPanel"), TimeSpan.FromSeconds(4), $"round {round}: the level select");
            QuickClick(game, "LevelPanel", "closeBtn");
            game.WaitForState(s => !HasPanel(s, "LevelPanel"), TimeSpan.FromSeconds(4), $"round {round}: closing it");
        }
    }

    /// <summary>Moves to the button, then presses and releases at once (xdotool sends both without a pause).</summary>
    private static void QuickClick(GameProcess game, string panel, string button)
    {
        var state = game.WaitForState(s => ButtonOf(s, panel, button) is not null && Opaque(s, panel), Wait,
            $"{panel}/{button}");
        var b = ButtonOf(state, panel, button)!.Value;
        game.Xdo($"mousemove {(int)Num(b, "CenterX")} {(int)Num(b, "CenterY")}");
        Thread.Sleep(150);
        game.Xdo("click 1");
    }
}
