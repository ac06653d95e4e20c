using ZephMissions.Game.Services;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Player.Tutorial;

/// <summary>
/// What each hint says, in the display language. Every hint names the touch control and, in brackets, what does
/// the same at a desktop keyboard and mouse, taken from the game's key bindings.
/// </summary>
public static class HelpTexts
{
    public static string Look() => AdShow.AdFanYi("滑动屏幕瞄准（或移动鼠标）", "Swipe to aim (or move the mouse)");

    public static string Move(InputBindings keys)
    {
        string wasd = MoveKeys(keys);
        return AdShow.AdFanYi($"用摇杆走到前方的沙袋（或按 {wasd}）",
            $"Use the joystick to walk to the sandbags ahead (or press {wasd})");
    }

    public static string Cover(InputBindings keys)
    {
        string wasd = MoveKeys(keys);
        return AdShow.AdFanYi($"在沙袋后停下即可蹲下掩护，掩护中子弹打不到你（松开 {wasd}）",
            $"Stop behind the sandbags to take cover: bullets cannot reach you there (let go of {wasd})");
    }

    public static string MoveUp() => AdShow.AdFanYi("向前推进：走到大门里沙袋后的标记，停下即可掩护",
        "Move up: walk to the marker behind the sandbags inside the gate and stop there to take cover");

    public static string Fire(InputBindings keys)
    {
        string reload = First(keys.For(GameAction.Reload)?.Keys);
        return AdShow.AdFanYi($"按开火键射击（或按鼠标左键），按 {reload} 换弹",
            $"Press fire to shoot (or click the left mouse button); {reload} reloads");
    }

    private static string MoveKeys(InputBindings keys) =>
        string.Join(" ", new[] { keys.MoveUp, keys.MoveLeft, keys.MoveDown, keys.MoveRight }.Select(First));

    private static string First(IReadOnlyList<Key>? keys) => keys is [var key, ..] ? key.ToString() : "?";
}
