/*
 * Drives the settings through the real interface with GameRig: clicks and key presses go in, and
 * the checks read the input system, the window state, the sound and the drawn texts. Some tests
 * set values through PlayerSettings directly to check their effect on looking, key labels and
 * lessons. The rest cover how the keys panel, Esc and the loss of window focus interact with the
 * pause.
 */
using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Settings;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.App;

/// <summary>The settings a desktop player sets on the settings panel, kept through a restart, and the pause when the window loses the focus.</summary>
public sealed class SettingsPlayTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up through the rig on each use, so after a second Start the checks read the app the
    /// rig holds then.
    /// </summary>
    private InputSystem Input => game.App.InputSystem;

    /// <summary>Presses a slider of the settings panel at a part of its width.</summary>
    private void SetSlider(string slider, float part)
    {
        var panel = UIManager.instance.GetPanel<SettingPanel>();
        // Any name but the first three selects the music slider.
        var rect = (slider switch
        {
            "mouseSlider" => panel.mouseSlider,
            "padSlider" => panel.padSlider,
            "soundSlider" => panel.soundSlider,
            _ => panel.musicSlider,
        })!.GetComponent<Platform.Ui.RectTransform>()!.ScreenRect;
        // Clicks at half the height and the given share of the width: a slider at X 100, 200 wide,
        // pressed at 0.25 is clicked at X 150.
        game.ClickAt(new Vector2(rect.X + rect.Width * part, rect.Y + rect.Height / 2f));
    }

    /// <summary>
    /// Goes from a fresh start to the open settings panel. The pack panel is closed before the main
    /// panel's button is clicked, and the last lookup is made without using its result.
    /// </summary>
    private void OpenSettings()
    {
        game.Start();
        game.Click("PackPanel", "closeBtn");
        game.Click(nameof(MainPanel), "settingBtn");
        game.ButtonOf(nameof(SettingPanel), "closeBtn");
    }

    [Fact]
    public void Every_setting_is_made_on_the_panel_takes_effect_and_is_kept_after_a_restart()
    {
        OpenSettings();
        SetSlider("mouseSlider", 0.5f);
        SetSlider("padSlider", 1f);
        SetSlider("soundSlider", 0.25f);
        SetSlider("musicSlider", 0.5f);
        game.Click(nameof(SettingPanel), "invertBtn");
        game.Click(nameof(SettingPanel), "fullscreenBtn");
        game.Click(nameof(SettingPanel), "qualityBtn");
        game.Click(nameof(SettingPanel), "keysBtn");
        game.Click(nameof(KeysPanel), "KeyReload");
        Assert.Contains("Press a key…", game.DrawnTexts());
        // G belongs to the grenade at this point, so this one press must change two bindings.
        game.Tap(Key.G);

        // Run once on the live game and once after the restart, so both are held to the same
        // values. Slider results get a margin because they come from a click position.
        void AssertKept()
        {
            Assert.InRange(Input.MouseSensitivity, 1.5f, 1.8f);
            Assert.Equal(PlayerSettings.MaxSensitivity, Input.PadSensitivity, 0.01f);
            Assert.True(Input.InvertY);
            Assert.True(WindowState.Of(game.App.World).FullscreenWanted);
            Assert.Equal(GraphicsQuality.Low, GraphicsQualitySetting.Current);
            Assert.Equal(0.25f, BKMusic.instance!.SoundValue, 0.03f);
            Assert.Equal(0.5f, BKMusic.instance.MusicValue, 0.03f);
            // The grenade took R's place and reload took the grenade's old key: no key does two things.
            Assert.Equal([Key.G], Input.Bindings.For(GameAction.Reload)!.Keys);
            Assert.Equal([Key.R], Input.Bindings.For(GameAction.Grenade)!.Keys);
        }

        AssertKept();
        Assert.Contains("G", game.DrawnTexts());

        game.Start();
        game.Run(2f);
        AssertKept();
        game.Click("PackPanel", "closeBtn");
        game.Click(nameof(MainPanel), "settingBtn");
        game.ButtonOf(nameof(SettingPanel), "closeBtn");
        var texts = game.DrawnTexts();
        Assert.Contains("LOW", texts);
        // Inversion and full screen were both switched on, so no setting may be drawn as off after
        // the restart.
        Assert.DoesNotContain("OFF", texts);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void The_mouse_looks_by_its_sensitivity_and_the_chosen_way_up(bool invert, float up)
    {
        game.StartLevel(1);
        PlayerSettings.InvertY = invert;
        PlayerSettings.MouseSensitivity = 2f;
        PlayerSettings.Apply(game.App.World);
        game.Click("MsgPanel", "okBtm");
        game.RunUntil(() => Input.PointerCaptured, "the mouse taken for looking");
        game.Input.NudgeMouse(new Vector2(10, -10));
        game.App.World.Frame(GameRig.Frame);
        // At sensitivity 2 a move of (10, -10) gives (20, 20) the normal way up and (20, -20)
        // inverted: only the vertical sign depends on the setting.
        Assert.Equal(new Vector2(20f, 20f * up), Input.LookDelta);
    }

    [Fact]
    public void A_rebound_key_shows_on_the_hud_buttons_and_in_the_lessons_and_follows_a_change_in_the_fight()
    {
        game.Start();
        // Both keys are changed before the level starts, so the labels must come up right the
        // first time; the change further down tests an open level.
        PlayerSettings.Rebind(game.App.World, GameAction.Reload, Key.K);
        PlayerSettings.Rebind(game.App.World, GameAction.Medkit, Key.Digit7);
        game.StartLevel(1);

        // Reads the "Letter" text whose grandparent is the named button. Inactive objects are
        // searched too, and Single throws unless exactly one matches.
        string ChipOf(string button) => game.App.World.Find("Canvas_PlayArea")!.GetComponentsInChildren<Text>(true)
            .Single(t => t.Transform.Parent?.Parent?.SceneObject.Name == button && t.SceneObject.Name == "Letter").Value;
        Assert.Equal(("K", "7", "G"), (ChipOf("Btn_Reload"), ChipOf("Btn_MedKit"), ChipOf("Btn_Grenade")));
        Assert.Equal("7", KeysPanel.Describe(Input.Bindings.For(GameAction.Medkit)));
        // Fire has no key: its chip is clear, not an empty dark square.
        var fireChip = game.App.World.Find("Canvas_PlayArea")!.GetComponentsInChildren<Image>(true)
            .Single(i => i.SceneObject.Name == "Key" && i.Transform.Parent?.SceneObject.Name == "Btn_ScreenFire");
        Assert.Equal((0f, ""), (fireChip.Color.A, ChipOf("Btn_ScreenFire")));
        var lessons = game.App.World.FindObjectsOfType<Text>(includeInactive: true).Select(t => t.Value);
        Assert.Contains(lessons, t => t.EndsWith("; K reloads", StringComparison.Ordinal));

        // Changed from the settings over the fight: the button shows it at once; reload takes the medkit's old key.
        PlayerSettings.Rebind(game.App.World, GameAction.Medkit, Key.K);
        game.Run(2 * GameRig.Frame);
        Assert.Equal("K", ChipOf("Btn_MedKit"));
        var reload = game.App.World.Find("Canvas_PlayArea")!.GetComponentsInChildren<Platform.Ui.RectTransform>(true)
            .Single(r => r.SceneObject.Name == "Btn_Reload").SceneObject;
        // No frame runs between switching the button on and reading its letter, so the new key
        // must show as soon as the button does.
        reload.SetActive(true);
        Assert.Equal("7", ChipOf("Btn_Reload"));
    }

    /// <summary>
    /// Each case gives the key pressed and the key reload must have afterwards: Esc leaves R in
    /// place, Tab is taken as the new key.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, Key.R)]
    [InlineData(Key.Tab, Key.Tab)]
    public void The_key_that_answers_the_keys_panel_does_nothing_else_there(Key pressed, Key reload)
    {
        OpenSettings();
        game.Click(nameof(SettingPanel), "keysBtn");
        game.Click(nameof(KeysPanel), "KeyReload");
        var focusBefore = MenuFocus.Of(game.App.World)!.Focused;
        game.Tap(pressed);
        // Leaves time for a late reaction to the same press, such as a closing panel or a moved
        // focus, to show.
        game.Run(0.5f);
        // Esc leaves the key as it was and the panel open; Tab becomes the key without moving a menu focus.
        Assert.Equal([reload], Input.Bindings.For(GameAction.Reload)!.Keys);
        Assert.True(UIManager.instance.IsShown(nameof(KeysPanel)));
        Assert.Same(focusBefore, MenuFocus.Of(game.App.World)!.Focused);
        Assert.False(MenuFocus.Of(game.App.World)!.Shown);
    }

    [Fact]
    public void Esc_that_cancels_a_new_key_over_the_fight_does_not_pause_it()
    {
        game.StartLevel(2);
        game.Click("MsgPanel", "okBtm");
        // Alt frees the mouse from looking, to reach the gear.
        game.RunUntil(() => Input.PointerCaptured, "the mouse taken for looking");
        game.Tap(Key.LeftAlt);
        game.Click(nameof(GamePanel), "settingBtn");
        game.Click(nameof(SettingPanel), "keysBtn");
        game.Click(nameof(KeysPanel), "KeyReload");
        // Esc also pauses a running fight, so this press could be answered twice: by the waiting
        // keys panel and by the fight beneath it.
        game.Tap(Key.Escape);
        game.Run(0.5f);
        Assert.True(UIManager.instance.IsShown(nameof(KeysPanel)));
        Assert.False(UIManager.instance.IsShown(nameof(PausePanel)));
    }

    [Fact]
    public void A_movement_key_or_esc_cannot_be_taken_by_an_action()
    {
        game.Start();
        // Rebind reports a refusal by returning false, and the old key must then still be in
        // force.
        Assert.False(PlayerSettings.Rebind(game.App.World, GameAction.Reload, Key.W));
        Assert.False(PlayerSettings.Rebind(game.App.World, GameAction.Reload, Key.Escape));
        Assert.Equal([Key.R], Input.Bindings.For(GameAction.Reload)!.Keys);
    }

    [Fact]
    public void The_fight_pauses_when_the_window_loses_the_focus_and_not_again_while_it_stays_away()
    {
        game.StartLevel(1);
        game.Click("MsgPanel", "okBtm");
        game.RunUntil(() => FightView.InPlay(game.App.World), "the fight");
        var window = WindowState.Of(game.App.World);
        window.Focused = false;
        game.ButtonOf(nameof(PausePanel), "resumeBtn");
        Assert.Equal(0f, game.App.World.Clock.TimeScale);

        // Resumed while the window is still out of focus: a pause that followed the state, and not
        // the moment of losing it, would come back within the next second.
        game.Click(nameof(PausePanel), "resumeBtn");
        game.Run(1f);
        Assert.Equal(1f, game.App.World.Clock.TimeScale);
        Assert.DoesNotContain(PanelProbe.OpenPanels(), p => p.Name == nameof(PausePanel));
        // Getting the focus back must not open the pause either.
        window.Focused = true;
        game.Run(0.5f);
        Assert.DoesNotContain(PanelProbe.OpenPanels(), p => p.Name == nameof(PausePanel));
    }
}
