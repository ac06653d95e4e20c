using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Home;

/// <summary>
/// Settings: the music and sound switches, exit, logout and the support address. Each switch is a pair of buttons
/// of which one shows: the "open" button while that output is on, the "close" button while it is off. Pressing
/// the visible one switches the output and shows the other, so the button always tells the state.
/// </summary>
public sealed class SettingPanel : BasePanel
{
    public Button? closeBtn;
    public Button? musicOpenBtn;
    public Button? musicCloseBtn;
    public Button? soundOpenBtn;
    public Button? soundCloseBtn;
    public Button? exitBtn;
    public Button? logoutBtn;

    /// <summary>The support address line, shown when the channel asks for it.</summary>
    public Text? email;

    protected override void Init()
    {
        OnChannelInfo(info =>
        {
            logoutBtn?.SceneObject.SetActive(info.ShowLogout);
            if (email is null) return;
            email.SceneObject.SetActive(info.ShowMail);
            email.Value = AdShow.AdFanYi("客服邮箱:", "Email:") + info.SupportAddress;
        });
        closeBtn.OnPress(UIManager.instance.HidePanel<SettingPanel>);
        exitBtn.OnPress(() => UIManager.instance.GetPanel<ExitPanel>().ShowPanel());
        logoutBtn.OnPress(() => UIManager.instance.ShowPanel<LogoutPanel>());
        musicOpenBtn.OnPress(() => SwitchMusic(on: false));
        musicCloseBtn.OnPress(() => SwitchMusic(on: true));
        soundOpenBtn.OnPress(() => SwitchSound(on: false));
        soundCloseBtn.OnPress(() => SwitchSound(on: true));
    }

    public override void ShowPanel()
    {
        PanelFadeIn();
        ShowSwitches();
        AdShow.AdWin();
    }

    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        AdShow.AdHome();
    }

    public static bool MusicOn => Prefs.GetFloat(SaveKeys.GameMusicValue, SaveValues.VolumeWhenAbsent) != 0f;

    public static bool SoundOn => Prefs.GetFloat(SaveKeys.GameSoundValue, SaveValues.VolumeWhenAbsent) != 0f;

    private void ShowSwitches()
    {
        ShowPair(musicOpenBtn, musicCloseBtn, MusicOn);
        ShowPair(soundOpenBtn, soundCloseBtn, SoundOn);
    }

    private void SwitchMusic(bool on)
    {
        if (on) BKMusic.instance?.OpenSounds();
        else BKMusic.instance?.StopSounds();
        ShowPair(musicOpenBtn, musicCloseBtn, on);
    }

    private void SwitchSound(bool on)
    {
        if (on) BKMusic.instance?.OpenSound();
        else BKMusic.instance?.StopSound();
        ShowPair(soundOpenBtn, soundCloseBtn, on);
    }

    private static void ShowPair(Button? open, Button? close, bool on)
    {
        open?.SceneObject.SetActive(on);
        close?.SceneObject.SetActive(!on);
    }
}
