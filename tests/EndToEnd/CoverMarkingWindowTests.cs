using System.Text.Json;
using Xunit.Abstractions;
using static ZephMissions.EndToEnd.StateReading;

namespace ZephMissions.EndToEnd;

/// <summary>
/// Level 1 in the real window as a newcomer first sees it, from where he starts on the road: every cover marking
/// the camera has a clear line to is drawn where the state dump puts its arrow, the ones across the compound's yard
/// (over 30 m off) too. The screenshot is kept under e2e-shots beside the test assembly.
/// </summary>
public sealed class CoverMarkingWindowTests(ITestOutputHelper output)
{
    /// <summary>Half the side of the square searched round an arrow's head, in pixels.</summary>
    private const int Reach = 3;

    [WindowFact]
    public void From_the_start_of_level_one_every_marking_in_sight_shows_across_the_yard()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, "--lang en --level 1");
        try
        {
            DismissPanel(game, "MsgPanel", "okBtm");
            // The view settles once the notice has gone; two dumps the same are a still view.
            var state = Settled(game);
            var path = game.Screenshot("cover-markings-level1-start");
            var seen = Spots(state).Where(s => s.InSight && s.Screen is not null).ToList();
            var report = string.Join("\n", seen.Select(s => $"{s.Position} at {s.Distance:0.0} m: " +
                                                             (Drawn(game, path, s.Screen!.Value) ? "drawn" : "NOT drawn")));
            output.WriteLine($"{path}\n{report}");

            Assert.Contains(seen, s => s.Distance > 30);
            Assert.All(seen, s => Assert.True(Drawn(game, path, s.Screen!.Value), report));
        }
        finally
        {
            output.WriteLine(game.Log);
        }
    }

    private static JsonElement Settled(GameProcess game)
    {
        var state = game.WaitForState(s => HasCover(s) && !HasPanel(s, "MsgPanel"), Step, "the level without its notice");
        for (int i = 0; i < 50; i++)
        {
            double frame = Num(state, "frame");
            var next = game.WaitForState(s => HasCover(s) && Num(s, "frame") > frame, Step, "the next dump");
            if (next.GetProperty("cover").ToString() == state.GetProperty("cover").ToString()) return next;
            state = next;
        }

        throw new TimeoutException("the view never settled");
    }

    private static bool HasCover(JsonElement s) => s.TryGetProperty("cover", out var c) && c.ValueKind == JsonValueKind.Array;

    private sealed record Spot(string Position, double Distance, bool InSight, (int X, int Y)? Screen);

    /// <summary>The spots far enough off for their arrow to show (a near one shows its ring alone).</summary>
    private static IEnumerable<Spot> Spots(JsonElement state) =>
        state.GetProperty("cover").EnumerateArray()
            .Where(s => Num(s, "Distance") > Game.Enemies.CrouchPointsManager.ArrowHideDistance + 1)
            .Select(s => new Spot(string.Join(", ", s.GetProperty("Position").EnumerateArray()), Num(s, "Distance"),
                s.GetProperty("InSight").GetBoolean(),
                s.GetProperty("Screen").ValueKind == JsonValueKind.Array
                    ? ((int)s.GetProperty("Screen")[0].GetDouble(), (int)s.GetProperty("Screen")[1].GetDouble())
                    : null));

    /// <summary>The marking's green shows within a few pixels of where its arrow's head is.</summary>
    private static bool Drawn(GameProcess game, string path, (int X, int Y) at) =>
        game.Pixels(path, at.X - Reach, at.Y - Reach, 2 * Reach + 1, 2 * Reach + 1)
            .Any(c => c.G > 150 && c.G > c.R + 50 && c.G > c.B + 40);
}
