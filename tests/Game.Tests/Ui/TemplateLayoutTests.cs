/*
 * Shows one panel per case in a fresh PanelRig, lets it settle, lays it out and measures its
 * buttons through PanelProbe. A recording painter then draws the UI, because text sizes are known
 * only after drawing. Panels supplies the cases by name, so a new template is covered once its
 * name is added there.
 */
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Loading;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>Every panel template, in both languages and at two window shapes: its buttons on screen and apart, its texts set.</summary>
public sealed class TemplateLayoutTests
{
    public static TheoryData<string, Language, int, int> Panels()
    {
        var data = new TheoryData<string, Language, int, int>();
        string[] panels =
        [
            nameof(MainPanel), nameof(LevelPanel), nameof(UnlockPanel), nameof(SettingPanel), nameof(ExitPanel),
            nameof(LogoutPanel), nameof(GamePanel), nameof(PausePanel), nameof(WinPanel), nameof(LostPanel),
            nameof(MsgPanel), nameof(TipsPanel), nameof(StartPanel), nameof(LoadPanel),
            "GunShopPanel", "GetCoinsPanel", "GetGrenadePanel", "GetFireBotttlePanel", "PackPanel",
        ];
        // Three cases per panel, 57 for the 19 names. Chinese is tried only at 1920 by 1080; the
        // narrower 5:4 window uses English.
        foreach (var panel in panels)
        {
            data.Add(panel, Language.English, 1920, 1080);
            data.Add(panel, Language.Chinese, 1920, 1080);
            data.Add(panel, Language.English, 1280, 1024);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Buttons_lie_on_screen_apart_and_every_label_has_text(string panel, Language language, int width,
        int height)
    {
        using var rig = new PanelRig(language);
        // Switches on the optional channel items, so the layouts are tested at their most crowded.
        rig.Channel.Info = new ChannelInfo { ShowLogout = true, ShowMail = true, MoreGames = true, Privacy = true };
        rig.Mouse.ScreenSize = new(width, height);
        rig.Installed(levels: 5);
        var shown = UIManager.instance.ShowPanel(panel)!;
        // Holds the loading progress still, because the panel must remain open through the wait to
        // be found by name below.
        if (shown is StartPanel start) start.speed = 0f;
        rig.Seconds(1.2f);
        rig.Ui.Layout(rig.Mouse.ScreenSize);

        var buttons = PanelProbe.OpenPanels().Single(p => p.Name == panel).Buttons;
        // Loading panels may have no buttons; for any other panel an empty list would make the
        // loop below pass without checking anything.
        if (shown is not LoadingBarPanel) Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.Width <= width && b.Y + b.Height <= height,
                $"{b.Path} off screen at {b.X},{b.Y} {b.Width}x{b.Height}");
            foreach (var other in buttons.Where(o => o != b && !Nested(o, b)))
            {
                // Two rectangles are apart when a gap separates them on either axis. One pixel of
                // overlap is tolerated for rounding: a right edge at 101 against a left edge at
                // 100 still passes.
                bool apart = b.X + b.Width <= other.X + 1 || other.X + other.Width <= b.X + 1 ||
                             b.Y + b.Height <= other.Y + 1 || other.Y + other.Height <= b.Y + 1;
                Assert.True(apart, $"{b.Path} overlaps {other.Path}");
            }
        }

        var painter = new RecordingPainter(rig.Mouse.ScreenSize);
        rig.Ui.Draw(painter);
        foreach (var text in shown.SceneObject.GetComponentsInChildren<Text>())
        {
            // Only labels carrying a LanguageTextComponent are held to having text; others are
            // skipped.
            if (text.GetComponent<LanguageTextComponent>() is null) continue;
            Assert.False(string.IsNullOrWhiteSpace(text.Value), $"{text.SceneObject.Name} of {panel} is empty");
            Assert.True(text.LastFontSize >= text.MinFontSize, $"{text.SceneObject.Name} of {panel} was not drawn");
        }
    }

    /// <summary>
    /// A button inside another overlaps it by design. The added slash makes the match stop at a
    /// whole name, so "Panel/a" is not taken for the parent of "Panel/ab".
    /// </summary>
    private static bool Nested(ButtonSpot a, ButtonSpot b) =>
        a.Path.StartsWith(b.Path + "/", StringComparison.Ordinal) || b.Path.StartsWith(a.Path + "/", StringComparison.Ordinal);
}
