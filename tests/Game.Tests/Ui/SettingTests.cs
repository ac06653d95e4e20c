/*
 * Opens SettingPanel on a PanelRig and checks it from three sides: which button of each open/close
 * pair is active, what Prefs holds, and which placements the channel received. Saved values,
 * language and channel info are set before Open, because the panel is expected to reflect them as
 * it appears. TakePlacements empties the list it returns, so exact comparisons cover only what
 * happened since the previous call. Exit and logout lead on to their own confirmation panels,
 * which the tests press by panel and button name.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>Settings: the switches always show the state and every press toggles it; exit, logout, the mail line.</summary>
public sealed class SettingTests : IDisposable
{
    private readonly PanelRig rig = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the rig's world already exists when
    /// the BKMusic component is added. xUnit builds the class anew for each case, giving each its
    /// own music object.
    /// </summary>
    public SettingTests() => rig.World.CreateObject(nameof(BKMusic)).AddComponent<BKMusic>();

    public void Dispose() => rig.Dispose();

    private SettingPanel Open()
    {
        var panel = UIManager.instance.ShowPanel<SettingPanel>();
        // Lets a second pass so that the panel has settled before anything is pressed or measured.
        rig.Seconds(1f);
        return panel;
    }

    /// <summary>
    /// Exactly one button of a pair may be active. Both or neither gives a "broken" text carrying
    /// the two flags, which matches no expected value and explains itself in the failure message.
    /// </summary>
    private static string Shown(Button open, Button close) =>
        (open.SceneObject.ActiveSelf, close.SceneObject.ActiveSelf) switch
        {
            (true, false) => "open",
            (false, true) => "close",
            var both => $"broken {both}",
        };

    /// <summary>
    /// The 0.4 case shows that the switch treats a volume above zero as on, not only full volume.
    /// </summary>
    [Theory]
    [InlineData(1f, "open")]
    [InlineData(0.4f, "open")]
    [InlineData(0f, "close")]
    public void On_opening_the_open_button_shows_while_music_is_on(float music, string shown)
    {
        Prefs.SetFloat(SaveKeys.GameMusicValue, music);
        var panel = Open();

        Assert.Equal(shown, Shown(panel.musicOpenBtn!, panel.musicCloseBtn!));
    }

    [Fact]
    public void Each_press_toggles_the_music_and_the_shown_button_follows()
    {
        var panel = Open();
        var states = new List<(string Shown, float Music)>();
        for (int i = 0; i < 3; i++)
        {
            // Presses whichever button is showing, as a player must, so the three presses
            // alternate between the two buttons.
            rig.Press(nameof(SettingPanel), panel.musicOpenBtn!.SceneObject.ActiveSelf ? "musicOpenBtn" : "musicCloseBtn");
            states.Add((Shown(panel.musicOpenBtn, panel.musicCloseBtn!), Prefs.GetFloat(SaveKeys.GameMusicValue, 1f)));
        }

        Assert.Equal([("close", 0f), ("open", 1f), ("close", 0f)], states);
        // Closing and reopening shows that the switch is restored from the saved 0 and not from
        // the old panel's state.
        UIManager.instance.HidePanel<SettingPanel>();
        rig.Seconds(1f);
        panel = Open();
        Assert.Equal("close", Shown(panel.musicOpenBtn!, panel.musicCloseBtn!));
    }

    [Fact]
    public void The_sound_switch_mutes_and_restores_the_effects()
    {
        var panel = Open();
        rig.Press(nameof(SettingPanel), "soundOpenBtn");
        // Each fallback is the opposite of the expected value, so a key that was never written
        // fails the check. The music line at the end uses the same trick to show that the sound
        // switch left music at 1.
        Assert.Equal(0f, Prefs.GetFloat(SaveKeys.GameSoundValue, 1f));
        Assert.Equal("close", Shown(panel.soundOpenBtn!, panel.soundCloseBtn!));
        rig.Press(nameof(SettingPanel), "soundCloseBtn");
        Assert.Equal(1f, Prefs.GetFloat(SaveKeys.GameSoundValue, 0f));
        Assert.Equal(1f, Prefs.GetFloat(SaveKeys.GameMusicValue, 0f));
    }

    [Theory]
    [InlineData(Language.English, "Email:help@zeph.test")]
    [InlineData(Language.Chinese, "客服邮箱:help@zeph.test")]
    public void Logout_and_the_mail_line_follow_the_channel(Language language, string mail)
    {
        LanguageManager.mLanguage = language;
        rig.Channel.Info = new ChannelInfo { ShowLogout = true, ShowMail = true, SupportAddress = "help@zeph.test" };
        var panel = Open();

        Assert.True(panel.logoutBtn!.SceneObject.ActiveSelf);
        Assert.True(panel.email!.SceneObject.ActiveSelf);
        Assert.Equal(mail, panel.email.Value);
    }

    /// <summary>
    /// Keeps the rig's own channel info, which leaves both flags off. Opening reports exactly one
    /// placement.
    /// </summary>
    [Fact]
    public void Without_the_channel_flags_logout_and_mail_stay_hidden()
    {
        var panel = Open();

        Assert.False(panel.logoutBtn!.SceneObject.ActiveSelf);
        Assert.False(panel.email!.SceneObject.ActiveSelf);
        Assert.Equal(["AdWin"], rig.TakePlacements());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_quit_and_logout_buttons_stay_centred_whichever_the_channel_shows(bool logout)
    {
        rig.Channel.Info = new ChannelInfo { ShowLogout = logout };
        Open();
        rig.Ui.Layout(rig.Mouse.ScreenSize);
        // The settings panel is the last one open, hence the index from the end. A hidden logout
        // button is absent from the probe's list, giving a count of 1.
        var buttons = PanelProbe.OpenPanels()[^1].Buttons.Where(b => b.Name is "exitBtn" or "logoutBtn").ToList();

        Assert.Equal(logout ? 2 : 1, buttons.Count);
        float left = buttons.Min(b => b.X), right = buttons.Max(b => b.X + b.Width);
        // Measures the buttons as one group, within 1 pixel. On a width of 1000, buttons spanning
        // 300 to 480 and 520 to 700 give (300 + 700) / 2 = 500.
        Assert.Equal(rig.Mouse.ScreenSize.X / 2f, (left + right) / 2f, 1f);
    }

    [Fact]
    public void Exit_shows_its_confirmation_when_the_channel_wants_it_and_yes_quits()
    {
        Open();
        // Discards the placement from opening, so AdCom below belongs to the confirmation and
        // AdQuit to the yes button alone.
        rig.TakePlacements();
        rig.Press(nameof(SettingPanel), "exitBtn");
        rig.Seconds(1f);
        Assert.Equal(nameof(ExitPanel), rig.Visible()[^1]);
        Assert.Equal(["AdCom"], rig.TakePlacements());

        rig.Press(nameof(ExitPanel), "yesBtn");
        Assert.Equal(["AdQuit"], rig.TakePlacements());
    }

    [Fact]
    public void Exit_quits_at_once_when_the_channel_shows_no_confirmation()
    {
        rig.Channel.Info = new ChannelInfo { ShowExit = false };
        Open();
        rig.TakePlacements();
        rig.Press(nameof(SettingPanel), "exitBtn");
        rig.Seconds(1f);

        Assert.Equal(["AdQuit"], rig.TakePlacements());
        Assert.DoesNotContain(nameof(ExitPanel), rig.Visible());
    }

    [Fact]
    public void Logout_confirmed_logs_out_and_no_just_closes()
    {
        rig.Channel.Info = new ChannelInfo { ShowLogout = true };
        Open();
        rig.Press(nameof(SettingPanel), "logoutBtn");
        rig.Seconds(1f);
        rig.TakePlacements();
        rig.Press(nameof(LogoutPanel), "yesBtn");
        Assert.Equal(["AdLogout"], rig.TakePlacements());
        // The logout panel is still open after yes, so the same instance serves for testing no,
        // which closes it and leaves the settings panel alone on screen.
        rig.Press(nameof(LogoutPanel), "noBtn");
        rig.Seconds(1f);

        Assert.Equal(["AdHome"], rig.TakePlacements());
        Assert.Equal([nameof(SettingPanel)], rig.Visible());
    }
}
