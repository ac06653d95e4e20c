using System.Text.Json;
using Xunit.Abstractions;

namespace ZephMissions.EndToEnd;

/// <summary>
/// The fight's feedback in the real window, while the scripted player fights level 3: the hit marker round the
/// crosshair as his shots land, the red wedge pointing to a soldier who hurt him, and the warning plate over the
/// crosshair when a grenade or fire bomb lands near him. The state dump says when each is up; the screenshot
/// taken then must show it in its place (kept under e2e-shots beside the test assembly).
/// </summary>
public sealed class FightFeedbackTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Fight = TimeSpan.FromSeconds(150);

    /// <summary>The window's canvas units per pixel at 1280 × 720 (the HUD is laid out for 1080 lines).</summary>
    private const double Scale = 720.0 / 1080.0;

    [WindowFact]
    public void The_hit_marker_the_damage_wedge_and_the_grenade_warning_show_in_the_window_as_the_fight_goes()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, "--lang en --level 3 --autoplay --seed 1");
        try
        {
            var marker = Shoot(game, s => Hud(s) is { } h && h.GetProperty("HitMarker").GetBoolean(), "feedback-hit-marker",
                (path, _) => MarkerShows(game, path));
            Assert.True(marker is not null, "no screenshot showed the hit marker");

            var wedge = Shoot(game, s => Hud(s) is { } h && h.GetProperty("DamageBearings").GetArrayLength() > 0,
                "feedback-damage-wedge", (path, state) => WedgeShows(game, path, state));
            Assert.True(wedge is not null, "no screenshot showed the damage wedge");

            var warning = Warning(game);
            // A quick win can come before any throw lands near him (the window's pace varies from run to run):
            // then further fights on other seeds, each a game of its own, until one lands.
            for (int seed = 2; warning is null && seed <= 3; seed++)
            {
                using var again = GameProcess.Start(display, $"--lang en --level 3 --autoplay --seed {seed}");
                warning = Warning(again);
            }

            Assert.True(warning is not null, "no screenshot showed the grenade warning");
            output.WriteLine($"hit marker: {marker}\ndamage wedge: {wedge}\ngrenade warning: {warning}");
        }
        finally
        {
            output.WriteLine(game.Log);
        }
    }

    private static string? Warning(GameProcess game) =>
        Shoot(game, s => Hud(s) is { } h && h.GetProperty("GrenadeWarning").GetBoolean(),
            "feedback-grenade-warning", (path, _) => WarningShows(game, path));

    /// <summary>
    /// Waits for the dump to say the feedback is up, shoots the screen and checks the picture, again and again
    /// until one shows it (the hit marker lasts a third of a second); the path of the one that did, or null.
    /// </summary>
    private static string? Shoot(GameProcess game, Func<JsonElement, bool> up, string name,
        Func<string, JsonElement, bool> shows)
    {
        var until = DateTime.UtcNow + Fight;
        for (int attempt = 0; DateTime.UtcNow < until && !game.HasExited; attempt++)
        {
            JsonElement state;
            try
            {
                state = game.WaitForState(up, until - DateTime.UtcNow, name);
            }
            catch (Exception e) when (e is TimeoutException || game.HasExited)
            {
                return null;
            }

            var path = game.Screenshot($"{name}-{attempt}");
            if (shows(path, state))
            {
                var kept = Path.Combine(Path.GetDirectoryName(path)!, name + ".png");
                File.Move(path, kept, overwrite: true);
                return kept;
            }

            File.Delete(path);
        }

        return null;
    }

    /// <summary>The marker's four diagonal strokes round the window's centre are white (a hit) or red (a kill).</summary>
    private static bool MarkerShows(GameProcess game, string path)
    {
        // The marker spans 84 canvas units; its strokes run from 16 % to 38 % of that out along the diagonals.
        int d = (int)Math.Round(84 * 0.27 * Scale / Math.Sqrt(2));
        (int X, int Y)[] points = [(640 + d, 360 - d), (640 - d, 360 - d), (640 + d, 360 + d), (640 - d, 360 + d)];
        return points.Count(p => Marked(game.PixelAt(path, p.X, p.Y))) >= 3;
    }

    private static bool Marked((int R, int G, int B) c) =>
        (c.R > 215 && c.G > 215 && c.B > 215) || (c.R > 170 && c.R > c.G + 80 && c.R > c.B + 80);

    /// <summary>The wedge sits on its ring at the bearing the dump gives, and is red there.</summary>
    private static bool WedgeShows(GameProcess game, string path, JsonElement state)
    {
        double bearing = Hud(state)!.Value.GetProperty("DamageBearings")[0].GetDouble() * Math.PI / 180.0;
        double ring = 240 * Scale;
        int x = (int)Math.Round(640 + Math.Sin(bearing) * ring), y = (int)Math.Round(360 - Math.Cos(bearing) * ring);
        var c = game.PixelAt(path, x, y);
        return c.R > 120 && c.R > c.G + 50 && c.R > c.B + 50;
    }

    /// <summary>
    /// The warning's plate over the crosshair shows its amber icon at the left and its light amber words beside it.
    /// </summary>
    private static bool WarningShows(GameProcess game, string path)
    {
        // The plate is 520 × 84 canvas units, 170 over the centre; its icon's middle is 46 in from its left edge.
        int y = (int)Math.Round(360 - 170 * Scale), iconX = (int)Math.Round(640 + (46 - 260) * Scale);
        int icon = game.Pixels(path, iconX - 4, y - 4, 9, 9).Count(c => c.R > 200 && c.G is > 120 and < 210 && c.B < 110);
        int words = game.Pixels(path, 560, y - 10, 200, 20).Count(c => c.R > 220 && c.G > 160 && c.B < 150);
        return icon >= 10 && words >= 20;
    }

    private static JsonElement? Hud(JsonElement state) =>
        state.TryGetProperty("hud", out var h) && h.ValueKind == JsonValueKind.Object ? h : null;
}
