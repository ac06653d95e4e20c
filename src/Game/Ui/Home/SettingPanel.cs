using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Settings;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Home;

/// <summary>
/// Settings: the music and sound switches and volumes, the graphics quality, the look sensitivities and reversed
/// look, fullscreen, the keys, exit, logout and the support address. Each switch is a pair of buttons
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

    /// <summary>The volumes of the music and of the effects (0 … 1), and the look sensitivities.</summary>
    public Slider? musicSlider;
    public Slider? soundSlider;
    public Slider? mouseSlider;
    public Slider? padSlider;

    /// <summary>Choice buttons: graphics quality, reversed look, fullscreen, and the key list.</summary>
    public Button? qualityBtn;
    public Button? invertBtn;
    public Button? fullscreenBtn;
    public Button? keysBtn;

    /// <summary>What each choice button says.</summary>
    public Text? qualityText;
    public Text? invertText;
    public Text? fullscreenText;

    protected override void Init()
    {
        OnChannelInfo(info =>
        {
            logoutBtn?.SceneObject.SetActive(info.ShowLogout);
            if (email is null) return;
            email.SceneObject.SetActive(info.ShowMail);
            email.Value = SettingTexts.Email.Now + info.SupportAddress;
        });
        closeBtn.OnPress(UIManager.instance.HidePanel<SettingPanel>);
        exitBtn.OnPress(() => UIManager.instance.GetPanel<ExitPanel>().ShowPanel());
        logoutBtn.OnPress(() => UIManager.instance.ShowPanel<LogoutPanel>());
        musicOpenBtn.OnPress(() => SwitchMusic(on: false));
        musicCloseBtn.OnPress(() => SwitchMusic(on: true));
        soundOpenBtn.OnPress(() => SwitchSound(on: false));
        soundCloseBtn.OnPress(() => SwitchSound(on: true));
        musicSlider?.OnValueChanged.AddListener(v => BKMusic.instance?.ChangeMusicValue(v));
        soundSlider?.OnValueChanged.AddListener(v => BKMusic.instance?.ChangeSoundValue(v));
        mouseSlider?.OnValueChanged.AddListener(v => Change(() => PlayerSettings.MouseSensitivity = v));
        padSlider?.OnValueChanged.AddListener(v => Change(() => PlayerSettings.PadSensitivity = v));
        qualityBtn.OnPress(() => Change(() => GraphicsQualitySetting.Choose(
            GraphicsQualitySetting.Current == GraphicsQuality.High ? GraphicsQuality.Low : GraphicsQuality.High)));
        invertBtn.OnPress(() => Change(() => PlayerSettings.InvertY = !PlayerSettings.InvertY));
        fullscreenBtn.OnPress(() => Change(() => PlayerSettings.Fullscreen = !PlayerSettings.Fullscreen));
        keysBtn.OnPress(() => UIManager.instance.ShowPanel<KeysPanel>());
    }

    /// <summary>Saves one change, puts it into the game and shows it.</summary>
    private void Change(Action change)
    {
        change();
        PlayerSettings.Apply(World);
        ShowSettings();
    }

    /// <summary>Every slider and choice as saved.</summary>
    public void ShowSettings()
    {
        musicSlider?.SetValueWithoutNotify(Prefs.GetFloat(SaveKeys.GameMusicValue, SaveValues.VolumeWhenAbsent));
        soundSlider?.SetValueWithoutNotify(Prefs.GetFloat(SaveKeys.GameSoundValue, SaveValues.VolumeWhenAbsent));
        mouseSlider?.SetValueWithoutNotify(PlayerSettings.MouseSensitivity);
        padSlider?.SetValueWithoutNotify(PlayerSettings.PadSensitivity);
        if (qualityText is not null)
        {
            qualityText.Value = GraphicsQualitySetting.Current == GraphicsQuality.High
                ? SettingTexts.High.Now
                : SettingTexts.Low.Now;
        }

        if (invertText is not null) invertText.Value = OnOff(PlayerSettings.InvertY);
        if (fullscreenText is not null) fullscreenText.Value = OnOff(PlayerSettings.Fullscreen);
    }

    private static string OnOff(bool on) => on ? SettingTexts.On.Now : SettingTexts.Off.Now;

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
        ShowSettings();
    }

    private void SwitchMusic(bool on)
    {
        if (on) BKMusic.instance?.OpenSounds();
        else BKMusic.instance?.StopSounds();
        ShowPair(musicOpenBtn, musicCloseBtn, on);
        ShowSettings();
    }

    private void SwitchSound(bool on)
    {
        if (on) BKMusic.instance?.OpenSound();
        else BKMusic.instance?.StopSound();
        ShowPair(soundOpenBtn, soundCloseBtn, on);
        ShowSettings();
    }

    private static void ShowPair(Button? open, Button? close, bool on)
    {
        open?.SceneObject.SetActive(on);
        close?.SceneObject.SetActive(!on);
    }
}
