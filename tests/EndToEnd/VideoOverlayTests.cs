using System.Text.Json;
using Xunit.Abstractions;

namespace ZephMissions.EndToEnd;

/// <summary>
/// The rewarded video in the real window: the gift pack's video button puts the video card over the home screen,
/// a click on the pack under it does nothing, and the card's close button ends it early, after which the failure
/// toast shows. Screenshots of each step are kept (under e2e-shots beside the test assembly).
/// </summary>
public sealed class VideoOverlayTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(60);

    [WindowFact]
    public void The_video_card_covers_the_home_screen_and_its_close_button_ends_it_with_a_toast() =>
        Run("en", "video-en", "Failed to obtain Package!");

    [WindowFact]
    public void The_same_in_Chinese() => Run("zh", "video-zh", "获得礼包奖励失败!");

    private void Run(string lang, string shots, string failure)
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, $"--lang {lang}");
        try
        {
            var state = game.WaitForState(s => Pack(s, "getPackBtn") is not null, Step, "the gift pack");
            var get = Pack(state, "getPackBtn")!.Value;
            game.Click((int)Num(get, "CenterX"), (int)Num(get, "CenterY"));
            var playing = game.WaitForState(s => Video(s) is not null, Step, "the video card");
            game.Screenshot($"{shots}-1-playing");

            // The pack's button lies under the card: clicking there again starts nothing new.
            game.Click((int)Num(get, "CenterX"), (int)Num(get, "CenterY"));
            var video = Video(game.WaitForState(s => Video(s) is { } v && Num(v, "SecondsLeft") <= 3, Step,
                "the video to run on"))!.Value;
            Assert.Equal("GetPackItem", Str(video, "Tag"));
            Assert.Empty(Toasts(game.WaitForState(_ => true, Step, "a state")));
            Assert.True(Num(video, "Progress") > Num(Video(playing)!.Value, "Progress"));

            game.Click((int)Num(video, "CloseCenterX"), (int)Num(video, "CloseCenterY"));
            var after = game.WaitForState(s => Video(s) is null && Toasts(s).Contains(failure), Step, "the failure toast");
            game.Screenshot($"{shots}-2-closed-toast");
            Assert.Contains(failure, Toasts(after));
        }
        finally
        {
            output.WriteLine(game.Log);
        }
    }

    private static JsonElement? Pack(JsonElement state, string button)
    {
        if (!state.TryGetProperty("panels", out var panels) || panels.ValueKind != JsonValueKind.Array) return null;
        foreach (var p in panels.EnumerateArray())
        {
            if (Str(p, "Name") != "PackPanel" || Num(p, "Alpha") < 0.99) continue;
            foreach (var b in p.GetProperty("Buttons").EnumerateArray())
            {
                if (Str(b, "Name") == button && b.GetProperty("Interactable").GetBoolean()) return b;
            }
        }

        return null;
    }

    private static JsonElement? Video(JsonElement state) =>
        state.TryGetProperty("video", out var v) && v.ValueKind == JsonValueKind.Object ? v : null;

    private static List<string> Toasts(JsonElement state) =>
        state.TryGetProperty("toasts", out var t) && t.ValueKind == JsonValueKind.Array
            ? [.. t.EnumerateArray().Select(e => e.GetString() ?? "")]
            : [];

    private static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static double Num(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : double.NaN;
}
