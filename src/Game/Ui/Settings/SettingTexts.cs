/*
 * Holds each text as a Words pair, Chinese first and English second, and leaves the choice of
 * language to the caller, which reads Now when it writes a label. The fixed texts are built once,
 * while Mouse and Action build a new pair per call from the button or binding passed in. Action
 * translates the actions it lists and falls back to the binding's Meaning for others; its English
 * is that Meaning with the first letter raised, so Meaning must not be empty.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Ui.Settings;

/// <summary>
/// What the settings and keys panels say, in both languages: the one place a translator looks for them.
/// </summary>
public static class SettingTexts
{
    public static readonly Words QuitGame = new("退出游戏", "QUIT GAME");

    public static readonly Words QuitQuestion = new("确定要退出游戏吗?", "Do you really want to quit the game?");

    public static readonly Words LogOutTitle = new("注销账号", "LOG OUT");

    public static readonly Words LogOutQuestion = new("确定要注销当前账号吗?", "Do you want to log out of your account?");

    public static readonly Words Settings = new("设置", "SETTINGS");

    public static readonly Words Music = new("音乐", "Music");

    public static readonly Words Sound = new("音效", "Sound");

    public static readonly Words MusicVolume = new("音乐音量", "Music volume");

    public static readonly Words EffectsVolume = new("音效音量", "Effects volume");

    public static readonly Words Graphics = new("画面质量", "Graphics");

    public static readonly Words MouseSensitivity = new("鼠标灵敏度", "Mouse sensitivity");

    public static readonly Words InvertLookY = new("反转上下视角", "Invert look Y");

    public static readonly Words PadSensitivity = new("手柄灵敏度", "Pad sensitivity");

    public static readonly Words Fullscreen = new("全屏", "Fullscreen");

    public static readonly Words Keys = new("按键设置", "Keys");

    /// <summary>
    /// The Chinese is the same word as in Settings, so the two entries differ only in English.
    /// </summary>
    public static readonly Words Edit = new("设置", "EDIT");

    public static readonly Words Quit = new("退出游戏", "QUIT");

    public static readonly Words LogOut = new("注销", "LOG OUT");

    public static readonly Words KeysTitle = new("按键设置", "KEYS");

    /// <summary>
    /// Has to agree with PlayerSettings.Rebind, which refuses movement keys, Esc and the Pause
    /// action; the keys stand here as plain text and do not follow the binding table.
    /// </summary>
    public static readonly Words FixedKeys = new("移动: WASD / 方向键   暂停: Esc", "Move: WASD / arrows   Pause: Esc");

    public static readonly Words On = new("开", "ON");

    public static readonly Words Off = new("关", "OFF");

    public static readonly Words No = new("取消", "NO");

    public static readonly Words Yes = new("确定", "YES");

    /// <summary>
    /// KeysPanel.ShowKeys writes this in place of the waiting action's keys, until the next key
    /// press ends the wait.
    /// </summary>
    public static readonly Words PressAKey = new("请按键…", "Press a key…");

    public static readonly Words Email = new("客服邮箱:", "Email:");

    public static readonly Words High = new("高", "HIGH");

    public static readonly Words Low = new("低", "LOW");

    /// <summary>A mouse button's name ("Left mouse"; in Chinese every other button reads as the right one).</summary>
    public static Words Mouse(MouseButton button) =>
        new(button == MouseButton.Left ? "鼠标左键" : "鼠标右键", button + " mouse");

    /// <summary>An action's name (in English the binding table's own meaning).</summary>
    public static Words Action(ActionBinding binding) => new(binding.Action switch
    {
        GameAction.Fire => "开火",
        GameAction.Reload => "换弹",
        GameAction.Grenade => "投掷手雷",
        GameAction.FireBottle => "投掷燃烧瓶",
        GameAction.Scope => "狙击镜",
        GameAction.Crouch => "蹲下 / 站起",
        GameAction.Medkit => "医疗包",
        GameAction.Run => "奔跑",
        GameAction.Pause => "暂停",
        _ => binding.Meaning,
    }, char.ToUpperInvariant(binding.Meaning[0]) + binding.Meaning[1..]);
}
