/*
 * Builds the settings window and the two yes/no dialogs, and registers them for UIManager to
 * create by class name. Build lays out the settings window and calls SwitchRow for each of its
 * sound rows, while both dialogs come from BuildConfirm and differ in texts, icon and panel class.
 * Every builder finishes by attaching the panel component, which receives the widgets made before
 * it.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>The settings window and its two confirmations (exit, log out).</summary>
internal static class SettingTemplates
{
    private static readonly Vector2 SwitchSize = new(260, 104);

    public static void Register(ResourceRegistry resources)
    {
        PanelKit.Register(resources, nameof(SettingPanel), Build);
        // The factory gets the form, then the no button, then the yes button. Both buttons have
        // the same type, so swapping them would still compile but reverse the answers.
        PanelKit.Register(resources, nameof(ExitPanel), root => BuildConfirm(root,
            (form, no, yes) => new ExitPanel { formTransForm = form, noBtn = no, yesBtn = yes }, "退出游戏",
            "QUIT GAME", "确定要退出游戏吗?", "Do you really want to quit the game?", MenuIcons.Exit));
        PanelKit.Register(resources, nameof(LogoutPanel), root => BuildConfirm(root,
            (form, no, yes) => new LogoutPanel { formTransForm = form, noBtn = no, yesBtn = yes }, "注销账号",
            "LOG OUT", "确定要注销当前账号吗?", "Do you want to log out of your account?", MenuIcons.Person));
    }

    private static void Build(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(960, 700), "设置", "SETTINGS");
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));

        // Rows are 124 high and centred 140 apart, which leaves a gap of 16: music spans 88 to 212
        // and sound -52 to 72. The email line below spans -122 to -78, so moving a row means
        // checking both neighbours.
        var (musicOn, musicOff) = SwitchRow(window, "Music", "音乐", "Music", Icons.Music, Icons.MusicOff,
            "musicOpenBtn", "musicCloseBtn", y: 150f);
        var (soundOn, soundOff) = SwitchRow(window, "Sound", "音效", "Sound", Icons.SoundOn, Icons.SoundOff,
            "soundOpenBtn", "soundCloseBtn", y: 10f);

        var email = Value(window, "email", "", 30f, Palette.Slate300).At(Anchors.Center, new Vector2(0, -100),
            new Vector2(800, 44));
        // Built but inactive, like the log out button below; the panel still gets references to
        // both, so they can be switched on later without being created.
        email.SceneObject.SetActive(false);
        var row = window.Transform.CreateRect("Buttons").Place(Anchors.Bottom, new Vector2(0, 50),
            new Vector2(800, ButtonSize.Y));
        // The buttons added to this row are given no position of their own; CenteredRow is there
        // to arrange them.
        row.SceneObject.AddComponent<CenteredRow>();
        var exit = TextButton(row, "exitBtn", Frames.ButtonSecondary, "退出游戏", "QUIT", MenuIcons.Exit);
        var logout = TextButton(row, "logoutBtn", Frames.ButtonSecondary, "注销", "LOG OUT", MenuIcons.Person);
        logout.SceneObject.SetActive(false);
        root.AddComponent(new SettingPanel
        {
            formTransForm = form, closeBtn = close, musicOpenBtn = musicOn, musicCloseBtn = musicOff,
            soundOpenBtn = soundOn, soundCloseBtn = soundOff, exitBtn = exit, logoutBtn = logout, email = email,
        });
    }

    /// <summary>A row with its name on the left and the on/off button pair in one place on the right.</summary>
    private static (Button On, Button Off) SwitchRow(RectTransform window, string name, string chinese, string english,
        Sprite onIcon, Sprite offIcon, string onName, string offName, float y)
    {
        var row = window.Transform.CreateImage(name, ColorF.White, Frames.Inset);
        row.RaycastTarget = false;
        row.RectTransform.Place(Anchors.Center, new Vector2(0, y), new Vector2(800, 124));
        Label(row.RectTransform, "Label", chinese, english, 42f).At(Anchors.Left, new Vector2(40, 0),
            new Vector2(380, 80)).Alignment = TextAnchor.MiddleLeft;
        var on = TextButton(row.RectTransform, onName, Frames.ButtonConfirm, "开", "ON", onIcon, SwitchSize)
            .At(Anchors.Right, new Vector2(-14, 3));
        var off = TextButton(row.RectTransform, offName, Frames.ButtonDisabled, "关", "OFF", offIcon, SwitchSize)
            .At(Anchors.Right, new Vector2(-14, 3));
        // Both buttons share one position and size, so just one of the pair may be active at a
        // time. A new row starts with the on button showing.
        off.SceneObject.SetActive(false);
        return (on, off);
    }

    /// <summary>
    /// Shared layout of the confirmations. The panel delegate is called last, once the form and
    /// both buttons exist, and its result must sit on the root, because UIManager looks for a
    /// BasePanel there and throws when it finds none.
    /// </summary>
    private static void BuildConfirm(SceneObject root, Func<RectTransform, Button, Button, BasePanel> panel,
        string titleChinese, string titleEnglish,
        string questionChinese, string questionEnglish, Sprite icon)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(900, 560), titleChinese, titleEnglish);
        Picture(window, "Icon", icon, new Vector2(120, 120), Palette.Amber).At(Anchors.Center, new Vector2(0, 100));
        Label(window, "Question", questionChinese, questionEnglish, BodySize).At(Anchors.Center, new Vector2(0, -30),
            new Vector2(780, 100));
        var no = TextButton(window, "noBtn", Frames.ButtonSecondary, "取消", "NO", Icons.Close)
            .At(Anchors.Bottom, new Vector2(-200, 50));
        var yes = TextButton(window, "yesBtn", Frames.ButtonPrimary, "确定", "YES", Icons.Check)
            .At(Anchors.Bottom, new Vector2(200, 50));
        root.AddComponent(panel(form, no, yes));
    }
}
