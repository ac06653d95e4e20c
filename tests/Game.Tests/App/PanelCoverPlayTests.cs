/*
 * Checks what is drawn, and in what order, when panels overlap. The HUD tests open a panel over a
 * running fight and look for the health text among the drawn texts. The loading test steps frame
 * by frame from the level select into level 1 and inspects the list of open panels, whose last
 * entry is the top one. The wobble test follows a button through its swing and asks at each frame
 * whether it still fits its frame.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Loading;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.App;

/// <summary>Panels cover what they stand for: the HUD goes under full panels, the loading screen stays clean, wobbling buttons stay in their frames.</summary>
public sealed class PanelCoverPlayTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    /// <summary>What of the fight's canvases (HUD, hints) is drawn: their texts that show.</summary>
    private List<string> FightTexts()
    {
        var texts = game.DrawnTexts();
        // Only the health line, such as "Health 100%", is picked out; it stands for the whole HUD,
        // and an empty list means the HUD is hidden.
        return [.. texts.Where(t => t.StartsWith("Health ", StringComparison.Ordinal) && t.EndsWith('%'))];
    }

    [Fact]
    public void The_hud_and_hints_are_hidden_under_the_pause_and_lost_panels_and_come_back_on_resume()
    {
        game.StartLevel(1);
        Assert.NotEmpty(FightTexts());
        Assert.False(HudCover.Covered());

        game.Tap(Key.Escape);
        game.ButtonOf(nameof(PausePanel), "resumeBtn");
        Assert.Empty(FightTexts());
        // The canvases stay in the world and are hidden through their group's alpha, so that is
        // checked besides the drawn texts.
        Assert.All(FightCanvases(), c => Assert.Equal(0f, c.GetComponent<CanvasGroup>()!.Alpha));

        game.Click(nameof(PausePanel), "resumeBtn");
        // Gives the pause panel a second to go away before the HUD is expected back.
        game.Run(1f);
        Assert.NotEmpty(FightTexts());

        PlayerManager.myScript!.PlayerDamage(100);
        game.ButtonOf(nameof(LostPanel), "restartBtn");
        Assert.Empty(FightTexts());
    }

    [Fact]
    public void The_hud_is_hidden_under_the_win_panel()
    {
        game.StartLevel(2);
        game.Click("MsgPanel", "okBtm");
        Assert.NotEmpty(FightTexts());
        GameManager.myScript!.LevelWin_Call(0f);
        game.ButtonOf(nameof(WinPanel), "nextBtn");
        Assert.Empty(FightTexts());
    }

    /// <summary>
    /// Looks the canvases up by name at each call; a name with no object in the world is dropped by
    /// OfType.
    /// </summary>
    private IEnumerable<SceneObject> FightCanvases() =>
        new[] { "Canvas_PlayArea", ZephMissions.Game.Player.Tutorial.HelpOverlays.CanvasName }
            .Select(name => game.App.World.Find(name)).OfType<SceneObject>();

    [Fact]
    public void The_level_overlay_buttons_never_show_on_the_loading_screen()
    {
        game.Start();
        game.Click("PackPanel", "closeBtn");
        game.Click("MainPanel", "playBtn");
        game.Click("LevelPanel", "Level01");
        // Watches six seconds at 60 frames each, because an overlay that shows for a single frame
        // would be missed by a check at the end.
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            game.Run(GameRig.Frame);
            var open = PanelProbe.OpenPanels();
            int loading = open.ToList().FindIndex(p => p.Name == nameof(LoadPanel));
            if (loading < 0) continue;
            // Whatever else is open lies under the loading screen.
            Assert.True(open.Count - 1 == loading, string.Join(",", open.Select(p => p.Name + ":" + p.Alpha)) + " at " + frame);
        }

        // Makes sure the loop really went through the load and ended in the level, since frames
        // without a loading screen are skipped above.
        Assert.Contains(PanelProbe.OpenPanels(), p => p.Name == nameof(GamePanel));
    }

    [Theory]
    [InlineData("UnlockPanel", "unLockBtn", false)]
    [InlineData("GetCoinsPanel", "freeBtn", false)]
    [InlineData("GetGrenadePanel", "freeBtn", false)]
    [InlineData("GetFireBotttlePanel", "freeBtn", false)]
    [InlineData("MainPanel", "packBtn", true)]
    public void Wobbling_buttons_stay_inside_their_frames_through_a_whole_swing(string panel, string button, bool swells)
    {
        game.Start();
        game.Click("PackPanel", "closeBtn");
        // The main panel is already open once the pack panel is closed; the others have to be
        // shown.
        if (panel is not "MainPanel") UIManager.instance.ShowPanel(panel);
        var centre = game.ButtonOf(panel, button);
        var wobble = PanelObject(panel).GetComponentsInChildren<AdBtnAnime>().Single(w => w.SceneObject.Name == button);
        var rect = wobble.GetComponent<RectTransform>()!;
        // The pointer comes to rest on it once it has landed: one that swells under the mouse swings swollen.
        game.Run(1f);
        game.Input.MoveMouse(centre);
        game.Run(0.5f);
        // The scale is read while the pointer rests on the button: a swelling one must be at
        // PressRate and the others at 1, so the swing below is tested at its largest size.
        Assert.Equal(swells ? ButtonAnime.PressRate : 1f, wobble.Transform.LocalScale.X, 0.01f);
        Assert.True(wobble.Tilt >= 4f, $"{button} barely wobbles ({wobble.Tilt}°)");
        float widest = 0f;
        for (int frame = 0; frame < 60 * 2.5f; frame++)
        {
            game.Run(GameRig.Frame);
            widest = MathF.Max(widest, wobble.Transform.LocalEulerAngles.Z);
            Assert.True(AdBtnAnime.InsideFrame(rect, wobble.frame!), $"{button} leaves its frame at {wobble.Transform.LocalEulerAngles.Z}°");
        }

        // Shows that the frames watched covered the swing's far end. With a tilt of 5° the widest
        // angle must be at least 4°; otherwise staying inside the frame would prove little.
        Assert.True(widest >= wobble.Tilt!.Value - 1f, $"the swing reached only {widest}° of {wobble.Tilt}°");
    }

    /// <summary>
    /// Looks only at the canvas's direct children and throws when none has the name, so a panel
    /// that did not open fails with its name.
    /// </summary>
    private static SceneObject PanelObject(string panel)
    {
        var canvas = UIManager.instance.canvasTrans;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            if (canvas.GetChild(i).SceneObject is { Name: var name } obj && name == panel) return obj;
        }

        throw new InvalidOperationException(panel + " is not open");
    }
}
