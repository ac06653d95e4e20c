using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The rewarded video as a player meets it in the game: pressed from a panel it covers the window, shows its
/// progress and time left, takes every press and key while it plays, and tells the panel when it is closed early.
/// And the channel's other feedback over the panels: the vibration.
/// </summary>
public sealed class VideoOverlayGameTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    private static bool IsUnder(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t == root) return true;
        }

        return false;
    }

    [Theory]
    [InlineData("en", "5 s left", "Failed to obtain Package!")]
    [InlineData("zh", "还剩 5 秒", "获得礼包奖励失败!")]
    public void The_gift_pack_video_covers_the_home_screen_and_closed_early_it_fails_with_a_toast(string language,
        string timeLeft, string failure)
    {
        game.Start(language: language);
        var get = game.ButtonOf("PackPanel", "getPackBtn");
        game.ClickAt(get);

        var app = game.App;
        var video = app.Services.Videos.Current;
        Assert.NotNull(video);
        Assert.Equal("GetPackItem", video.RewardTag);
        Assert.Contains(timeLeft, game.DrawnTexts());
        // Everything under the card is behind it: the pack's button, pressed again, asks for no second video.
        Assert.True(IsUnder(app.World.GetSystem<UiSystem>()!.Raycast(get)!.Transform, video.Transform));
        game.ClickAt(get);
        Assert.Single(app.Services.Channel.RecordedRequests, r => r.Operation == "TestADShowVideo");
        Assert.DoesNotContain(failure, game.DrawnTexts());

        game.Run(2f);
        Assert.True(video.Progress is > 0.35f and < 0.5f, $"progress {video.Progress}");
        var close = video.CloseButton!.GetComponent<RectTransform>()!.ScreenRect;
        game.ClickAt(new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2));

        Assert.False(app.Services.Videos.IsShowing);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.PackGetState));
        Assert.Contains(failure, game.DrawnTexts());
        Assert.Contains(PanelProbe.OpenPanels(), p => p.Name == "PackPanel");
    }

    [Fact]
    public void Over_a_level_keys_reach_nothing_under_the_video_and_Esc_closes_it_without_pausing()
    {
        game.StartLevel(1);
        var results = new List<bool>();
        AdShow.ShowVideo("Coins", results.Add);
        game.Run(GameRig.Frame);
        Assert.False(game.App.InputSystem.PointerCaptured);

        int grenades = Prefs.GetInt(SaveKeys.TotalGrenades);
        int panels = PanelProbe.OpenPanels().Count;
        foreach (var key in new[] { Key.G, Key.F, Key.R, Key.W }) game.Tap(key);

        Assert.Equal(grenades, Prefs.GetInt(SaveKeys.TotalGrenades));
        Assert.Equal(panels, PanelProbe.OpenPanels().Count);
        Assert.Empty(results);

        game.Tap(Key.Escape);
        Assert.Equal([false], results);
        Assert.DoesNotContain(PanelProbe.OpenPanels(), p => p.Name == "PausePanel");
    }

    /// <summary>The channel's vibration jolts the home screen's panels and lets them settle back.</summary>
    [Fact]
    public void A_vibration_shakes_the_panels_and_they_settle_back()
    {
        game.Start();
        game.ButtonOf("PackPanel", "closeBtn");
        var canvas = UIManager.instance.canvasTrans;
        var rest = canvas.LocalPosition;
        AdShow.AdVibLong();
        game.Run(GameRig.Frame);
        game.Run(GameRig.Frame);
        Assert.NotEqual(rest, canvas.LocalPosition);
        game.Run(1f);
        Assert.Equal(rest, canvas.LocalPosition);
    }
}
