using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The rewarded video as a player meets it in the game: pressed from a panel it covers the window, shows its
/// progress and time left, takes every press and key while it plays, and tells the panel when it is closed early.
/// </summary>
public sealed class VideoOverlayGameTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly PlayerDataFolder data = new();
    private readonly ScriptedInputSource input = new();
    private GameApp? app;

    public void Dispose()
    {
        app?.Dispose();
        data.Dispose();
    }

    private GameApp Start(int? level = null, string language = "en")
    {
        app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false, Level = level,
            Language = language,
        });
        app.Input.Device = input;
        return app;
    }

    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) app!.World.Frame(Frame);
    }

    private void RunUntil(Func<bool> done, string what)
    {
        for (int i = 0; i < 60 * 30 && !done(); i++) app!.World.Frame(Frame);
        Assert.True(done(), "waited 30 s for " + what);
    }

    private void ClickAt(Vector2 at)
    {
        input.MoveMouse(at);
        input.PressMouse();
        Run(2 * Frame);
        input.ReleaseMouse();
        Run(2 * Frame);
    }

    private static Vector2 Centre(ButtonSpot b) => new(b.CenterX, b.CenterY);

    private IReadOnlyList<string> DrawnTexts()
    {
        var painter = new RecordingPainter();
        app!.World.GetSystem<UiSystem>()!.Draw(painter);
        return [.. painter.Texts];
    }

    private static bool IsUnder(Platform.Scene.Transform? t, Platform.Scene.Transform root)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t == root) return true;
        }

        return false;
    }

    private Vector2 GiftPackButton(string name)
    {
        RunUntil(() => PanelProbe.OpenPanels().Any(p => p.Name == "PackPanel" && p.Alpha >= 0.99f), "the gift pack");
        return Centre(PanelProbe.Find("PackPanel", name)!);
    }

    [Theory]
    [InlineData("en", "5 s left", "Failed to obtain Package!")]
    [InlineData("zh", "还剩 5 秒", "获得礼包奖励失败!")]
    public void The_gift_pack_video_covers_the_home_screen_and_closed_early_it_fails_with_a_toast(string language,
        string timeLeft, string failure)
    {
        Start(language: language);
        var get = GiftPackButton("getPackBtn");
        ClickAt(get);

        var video = app!.Services.Videos.Current;
        Assert.NotNull(video);
        Assert.Equal("GetPackItem", video.RewardTag);
        Assert.Contains(timeLeft, DrawnTexts());
        // Everything under the card is behind it: the pack's button, pressed again, asks for no second video.
        Assert.True(IsUnder(app.World.GetSystem<UiSystem>()!.Raycast(get)!.Transform, video.Transform));
        ClickAt(get);
        Assert.Single(app.Services.Channel.RecordedRequests, r => r.Operation == "TestADShowVideo");
        Assert.DoesNotContain(failure, DrawnTexts());

        Run(2f);
        Assert.True(video.Progress is > 0.35f and < 0.5f, $"progress {video.Progress}");
        var closeButton = video.CloseButton!.GetComponent<RectTransform>()!.ScreenRect;
        ClickAt(new Vector2(closeButton.X + closeButton.Width / 2, closeButton.Y + closeButton.Height / 2));

        Assert.False(app.Services.Videos.IsShowing);
        Assert.Equal(0, Platform.Storage.Prefs.GetInt(SaveKeys.PackGetState));
        Assert.Contains(failure, DrawnTexts());
        Assert.Contains(PanelProbe.OpenPanels(), p => p.Name == "PackPanel");
    }

    [Fact]
    public void Over_a_level_keys_reach_nothing_under_the_video_and_Esc_closes_it_without_pausing()
    {
        Start(level: 1);
        RunUntil(() => GameManager.myScript is { CurrentGameState: GameManager.GameStates.At_InGame }, "level 1");
        Run(1f);
        var results = new List<bool>();
        AdShow.ShowVideo("Coins", results.Add);
        Run(Frame);
        Assert.False(app!.InputSystem.PointerCaptured);

        int grenades = Platform.Storage.Prefs.GetInt(SaveKeys.TotalGrenades);
        int panels = PanelProbe.OpenPanels().Count;
        foreach (var key in new[] { Key.G, Key.F, Key.R, Key.W })
        {
            input.Tap(key);
            Run(3 * Frame);
        }

        Assert.Equal(grenades, Platform.Storage.Prefs.GetInt(SaveKeys.TotalGrenades));
        Assert.Equal(panels, PanelProbe.OpenPanels().Count);
        Assert.Empty(results);

        input.Tap(Key.Escape);
        Run(3 * Frame);
        Assert.Equal([false], results);
        Assert.DoesNotContain(PanelProbe.OpenPanels(), p => p.Name == "PausePanel");
    }
}
