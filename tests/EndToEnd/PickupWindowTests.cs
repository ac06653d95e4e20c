using System.Text.Json;
using Xunit.Abstractions;
using static ZephMissions.EndToEnd.StateReading;

namespace ZephMissions.EndToEnd;

/// <summary>
/// In the real window, the commando walks by the keys to the supply crate by the first house of level 2: it opens
/// as he comes near and what it held lands in his supplies. Screenshots of the closed and the open crate are kept.
/// </summary>
public sealed class PickupWindowTests(ITestOutputHelper output)
{
    private static readonly string[] Supplies = ["grenades", "fireBottles", "medkits"];

    [WindowFact]
    public void Walking_into_a_crate_opens_it_and_adds_its_content_to_the_supplies()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, "--level 2 --lang en");
        try
        {
            game.WaitForState(s => Str(s, "gameState") == "At_InGame", Step, "level 2");
            DismissPanel(game, "MsgPanel", "okBtm");
            var start = game.WaitForState(s => !HasPanel(s, "MsgPanel") && Position(s) is not null, Step, "the fight");
            int before = Total(start);
            Assert.Equal(0, Num(start, "cratesOpen"));

            // Sidestep left to the crate's line (x -5), then walk up to it (it stands at z -16).
            Walk(game, "a", s => Position(s)![0] <= -4.8, "the commando to sidestep to the crate's line");
            game.Screenshot("pickup-1-closed");
            var opened = Walk(game, "w", s => Num(s, "cratesOpen") >= 1, "the crate to open");
            game.Screenshot("pickup-2-open");
            var taken = Walk(game, "w", s => Total(s) > before, "the content to be taken");
            Assert.True(Position(opened)![2] < -16.5, $"the crate opened only at {Position(opened)![2]}");
            Assert.Equal(before + 1, Total(taken));
        }
        finally
        {
            output.WriteLine(game.Log);
        }
    }

    /// <summary>Short presses of <paramref name="key"/>, reading the state after each, until <paramref name="done"/>.</summary>
    private static JsonElement Walk(GameProcess game, string key, Func<JsonElement, bool> done, string what)
    {
        for (int i = 0; i < 60; i++)
        {
            Thread.Sleep(300);
            if (game.TryReadState(out var state) && done(state)) return state;
            game.Key(key, 120);
        }

        throw new TimeoutException($"waited for {what}");
    }

    private static double[]? Position(JsonElement s) =>
        s.TryGetProperty("position", out var p) && p.ValueKind == JsonValueKind.Array
            ? [.. p.EnumerateArray().Select(v => v.GetDouble())]
            : null;

    private static int Total(JsonElement s) =>
        s.TryGetProperty("supplies", out var p) ? Supplies.Sum(k => p.GetProperty(k).GetInt32()) : -1;
}
