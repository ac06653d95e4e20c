using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Controls;

namespace ZephMissions.Game.Player;

/// <summary>Reads the touch control a HUD object carries: a joystick or a look touchpad.</summary>
public static class TouchControls
{
    /// <summary>The control's axes this frame (−1 … 1 for a joystick); zero when it is missing or hidden.</summary>
    public static Vector2 Axes(SceneObject? obj)
    {
        if (!obj.IsAlive()) return Vector2.Zero;
        if (obj!.GetComponent<VirtualJoystick>() is { } stick) return stick.Value;
        return obj.GetComponent<TouchPad>()?.Value ?? Vector2.Zero;
    }

    public static TouchPad? Pad(SceneObject? obj) => obj.IsAlive() ? obj!.GetComponent<TouchPad>() : null;
}
