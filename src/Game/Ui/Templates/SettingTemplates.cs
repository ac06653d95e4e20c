/*
 * Builds the settings window, the key list and the two yes/no confirmations as templates that
 * UIManager can open by class name. The builders compose rows from a few helpers: RowFrame makes
 * the framed strip with its caption, and SliderRow, ChoiceRow and SwitchRow put a control on its
 * right. What the helpers return goes into the fields of a panel component, which each builder
 * adds to the root last. Only layout and starting visibility are decided here; most value labels
 * are left blank.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Settings;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>The settings window and its two confirmations (exit, log out).</summary>
internal static class SettingTemplates
{
    /// <summary>
    /// Used for the on/off pairs and the choice buttons alike, so the controls of both kinds of row
    /// line up; its height equals that of RowSize.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(260, 104);

    public static void Register(ResourceRegistry resources)
    {
        PanelKit.Register(resources, nameof(SettingPanel), Build);
        PanelKit.Register(resources, nameof(KeysPanel), BuildKeys);
        // BuildConfirm lays out both confirmations, and the lambda only picks the panel class. No
        // and yes are both of type Button, so swapping them in a lambda would still compile but
        // would exchange the two answers.
        PanelKit.Register(resources, nameof(ExitPanel), root => BuildConfirm(root,
            (form, no, yes) => new ExitPanel { formTransForm = form, noBtn = no, yesBtn = yes }, SettingTexts.QuitGame,
            SettingTexts.QuitQuestion, MenuIcons.Exit));
        PanelKit.Register(resources, nameof(LogoutPanel), root => BuildConfirm(root,
            (form, no, yes) => new LogoutPanel { formTransForm = form, noBtn = no, yesBtn = yes },
            SettingTexts.LogOutTitle, SettingTexts.LogOutQuestion, MenuIcons.Person));
    }

    /// <summary>
    /// Distance of each column's centre from the middle of the window. With rows 700 wide, the
    /// right column runs from 25 to 725 and the left one mirrors it, leaving a gap of 50 between
    /// them and 75 to each edge of the 1600 wide window.
    /// </summary>
    private const float ColumnX = 375f;
    private static readonly Vector2 RowSize = new(700, 104);

    /// <summary>
    /// Rows in both columns step down by 120 from y = 290 to y = -190; at a height of 104 that
    /// leaves 16 between neighbours. A further row at -310 would run into the email line at -285.
    /// </summary>
    private static void Build(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1600, 980), SettingTexts.Settings);
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));

        // Sound and picture on the left, controls on the right, each column read top to bottom.
        var (musicOn, musicOff) = SwitchRow(window, "Music", SettingTexts.Music, Icons.Music, Icons.MusicOff,
            "musicOpenBtn", "musicCloseBtn", new Vector2(-ColumnX, 290f));
        var (soundOn, soundOff) = SwitchRow(window, "Sound", SettingTexts.Sound, Icons.SoundOn, Icons.SoundOff,
            "soundOpenBtn", "soundCloseBtn", new Vector2(-ColumnX, 170f));
        var musicVolume = SliderRow(window, "musicSlider", SettingTexts.MusicVolume, new Vector2(-ColumnX, 50f),
            0f, 1f);
        var soundVolume = SliderRow(window, "soundSlider", SettingTexts.EffectsVolume, new Vector2(-ColumnX, -70f),
            0f, 1f);
        var quality = ChoiceRow(window, "qualityBtn", SettingTexts.Graphics, new Vector2(-ColumnX, -190f));

        // Both sensitivity bars take their range from PlayerSettings, so a change to the limits
        // there reaches them without an edit here.
        var mouse = SliderRow(window, "mouseSlider", SettingTexts.MouseSensitivity, new Vector2(ColumnX, 290f),
            PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity);
        var invert = ChoiceRow(window, "invertBtn", SettingTexts.InvertLookY, new Vector2(ColumnX, 170f));
        var pad = SliderRow(window, "padSlider", SettingTexts.PadSensitivity, new Vector2(ColumnX, 50f),
            PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity);
        var fullscreen = ChoiceRow(window, "fullscreenBtn", SettingTexts.Fullscreen, new Vector2(ColumnX, -70f));
        var keys = ChoiceRow(window, "keysBtn", SettingTexts.Keys, new Vector2(ColumnX, -190f));
        // The caption is set here because the panel receives only this row's button, not its
        // label, unlike the other three choice rows.
        keys.Value = SettingTexts.Edit.Now;

        var email = Value(window, "email", "", 30f, Palette.Slate300).At(Anchors.Center, new Vector2(0, -285),
            new Vector2(1200, 44));
        // The email line and the log out button below both start hidden, so a freshly built window
        // shows neither until something activates them.
        email.SceneObject.SetActive(false);
        var row = window.Transform.CreateRect("Buttons").Place(Anchors.Bottom, new Vector2(0, 40),
            new Vector2(800, ButtonSize.Y));
        // The buttons in this row are given no position of their own; this component lays them
        // out, so they need no At call.
        row.SceneObject.AddComponent<CenteredRow>();
        var exit = TextButton(row, "exitBtn", Frames.ButtonSecondary, SettingTexts.Quit, MenuIcons.Exit);
        var logout = TextButton(row, "logoutBtn", Frames.ButtonSecondary, SettingTexts.LogOut, MenuIcons.Person);
        logout.SceneObject.SetActive(false);
        root.AddComponent(new SettingPanel
        {
            formTransForm = form, closeBtn = close, musicOpenBtn = musicOn, musicCloseBtn = musicOff,
            soundOpenBtn = soundOn, soundCloseBtn = soundOff, exitBtn = exit, logoutBtn = logout, email = email,
            musicSlider = musicVolume, soundSlider = soundVolume, mouseSlider = mouse, padSlider = pad,
            qualityBtn = Owner(quality), invertBtn = Owner(invert), fullscreenBtn = Owner(fullscreen),
            keysBtn = Owner(keys), qualityText = quality, invertText = invert, fullscreenText = fullscreen,
        });
    }

    /// <summary>The key list: a row per action of the binding table, its name and the button with its keys.</summary>
    private static void BuildKeys(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var actions = Platform.Input.InputBindings.Default.Actions;
        const float Step = 86f;
        // The window grows by one step per action, plus 260 for what surrounds the list: 10
        // actions give a height of 1120.
        var window = Window(form, new Vector2(1200, 260 + actions.Count * Step), SettingTexts.KeysTitle);
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        // Created before the loop so that the loop can fill its rows, but added to the root only
        // afterwards, when the list is complete.
        var panel = new KeysPanel { formTransForm = form, closeBtn = close };
        // Centre of the first row, chosen so that the whole stack is centred 30 below the middle
        // of the window. With 3 actions, top is 86 - 30 = 56 and the rows sit at 56, -30 and -116.
        float top = (actions.Count - 1) * Step / 2f - 30f;
        for (int i = 0; i < actions.Count; i++)
        {
            var binding = actions[i];
            var row = window.Transform.CreateImage(binding.Action + "Row", ColorF.White, Frames.Inset);
            row.RaycastTarget = false;
            // Each row is 10 shorter than the step, which leaves the gap between rows.
            row.RectTransform.Place(Anchors.Center, new Vector2(0, top - i * Step), new Vector2(1040, Step - 10));
            Value(row.RectTransform, "Label", KeysPanel.NameOf(binding), 36f).At(Anchors.Left, new Vector2(30, 0),
                new Vector2(480, 64)).Alignment = TextAnchor.MiddleLeft;
            var button = row.Transform.CreateButton("Key" + binding.Action, Frames.ButtonSecondary);
            button.GetComponent<RectTransform>()!.Place(Anchors.Right, new Vector2(-10, 2), new Vector2(470, Step - 20));
            // Left blank here; the label goes into the panel's rows next to its action and button,
            // so the panel can write the keys into it.
            var label = Value(button.GetComponent<RectTransform>()!, "Text", "", 32f);
            label.RectTransform.Stretch(left: 12, bottom: 6, right: 12, top: 4);
            panel.rows.Add((binding.Action, button, label));
        }

        Value(window, "Hint", SettingTexts.FixedKeys.Now,
            30f, Palette.Slate300).At(Anchors.Bottom, new Vector2(0, 30), new Vector2(1000, 44));
        root.AddComponent(panel);
    }

    /// <summary>
    /// Gets the button back from a label made by ChoiceRow, which returns only the label. It relies
    /// on the label being a direct child of the button: with another object in between, the lookup
    /// would yield null and the panel's button field would be left empty.
    /// </summary>
    private static Button Owner(Text label) => label.Transform.Parent!.SceneObject.GetComponent<Button>()!;

    /// <summary>
    /// Shared base of the setting rows: a framed strip centred at the given point, with its caption
    /// on the left. It returns the strip's transform, so callers place their control relative to
    /// the row and not to the window.
    /// </summary>
    private static RectTransform RowFrame(RectTransform window, string name, Words words,
        Vector2 at)
    {
        var row = window.Transform.CreateImage(name, ColorF.White, Frames.Inset);
        row.RaycastTarget = false;
        row.RectTransform.Place(Anchors.Center, at, RowSize);
        Label(row.RectTransform, "Label", words, 38f).At(Anchors.Left, new Vector2(30, 0),
            new Vector2(330, 80)).Alignment = TextAnchor.MiddleLeft;
        return row.RectTransform;
    }

    /// <summary>A row with a bar to drag (or step with the arrow keys) from <paramref name="min"/> to
    /// <paramref name="max"/>.</summary>
    private static Slider SliderRow(RectTransform window, string name, Words words, Vector2 at,
        float min, float max)
    {
        var row = RowFrame(window, name + "Row", words, at);
        // The frame gets the "Row" suffix and the slider the plain name, so the two objects stay
        // distinct. Caption, bar and their outer margins take 30 + 330 + 300 + 30 = 690 of the 700
        // available, so a wider bar would reach the caption.
        var slider = row.Transform.CreateSlider(name, Palette.Slate600, Palette.Amber);
        slider.GetComponent<RectTransform>()!.Place(Anchors.Right, new Vector2(-30, 0), new Vector2(300, 36));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Transition = Transition.Scale;
        return slider;
    }

    /// <summary>A row with a button whose label says the choice (ON / OFF, LOW / HIGH).</summary>
    private static Text ChoiceRow(RectTransform window, string name, Words words, Vector2 at)
    {
        var row = RowFrame(window, name + "Row", words, at);
        var button = row.Transform.CreateButton(name, Frames.ButtonSecondary);
        button.GetComponent<RectTransform>()!.Place(Anchors.Right, new Vector2(-14, 3), SwitchSize);
        // Must stay directly under the button, because Owner climbs exactly one parent to find it.
        var label = Value(button.GetComponent<RectTransform>()!, "Text", "", ButtonTextSize);
        label.RectTransform.Stretch(left: 12, bottom: 10, right: 12, top: 4);
        return label;
    }

    /// <summary>A row with its name on the left and the on/off button pair in one place on the right.</summary>
    private static (Button On, Button Off) SwitchRow(RectTransform window, string name, Words words,
        Sprite onIcon, Sprite offIcon, string onName, string offName, Vector2 at)
    {
        var row = RowFrame(window, name, words, at);
        var on = TextButton(row, onName, Frames.ButtonConfirm, SettingTexts.On, onIcon, SwitchSize)
            .At(Anchors.Right, new Vector2(-14, 3));
        var off = TextButton(row, offName, Frames.ButtonDisabled, SettingTexts.Off, offIcon, SwitchSize)
            .At(Anchors.Right, new Vector2(-14, 3));
        // Both buttons have the same size and place, so only one may be active at a time. The pair
        // starts as on, and showing the other state means toggling both objects together.
        off.SceneObject.SetActive(false);
        return (on, off);
    }

    /// <summary>
    /// The callback turns the finished form and buttons into the concrete panel. It runs last, once
    /// the widgets exist, and its result goes on the root, where UIManager looks for a BasePanel
    /// and throws if there is none.
    /// </summary>
    private static void BuildConfirm(SceneObject root, Func<RectTransform, Button, Button, BasePanel> panel,
        Words title,
        Words question, Sprite icon)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(900, 560), title);
        Picture(window, "Icon", icon, new Vector2(120, 120), Palette.Amber).At(Anchors.Center, new Vector2(0, 100));
        Label(window, "Question", question, BodySize).At(Anchors.Center, new Vector2(0, -30),
            new Vector2(780, 100));
        var no = TextButton(window, "noBtn", Frames.ButtonSecondary, SettingTexts.No, Icons.Close)
            .At(Anchors.Bottom, new Vector2(-200, 50));
        var yes = TextButton(window, "yesBtn", Frames.ButtonPrimary, SettingTexts.Yes, Icons.Check)
            .At(Anchors.Bottom, new Vector2(200, 50));
        root.AddComponent(panel(form, no, yes));
    }
}
