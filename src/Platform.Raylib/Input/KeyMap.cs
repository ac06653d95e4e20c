/*
 * Pairs the platform's own keys, pad buttons and pad axes with the codes Raylib expects.
 * RaylibInputSource walks these tables on each poll, asks Raylib about the right-hand code and
 * records the left-hand name in the snapshot. A key, button or axis without a row here is
 * therefore not reported to the game.
 */
using Raylib_cs;
using ZephMissions.Platform.Input;

namespace ZephMissions.Platform.Raylib.Input;

/// <summary>Our key and pad names against Raylib's codes.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Rl)[] Keys = Build();

    /// <summary>
    /// Face buttons are matched by position, so South is the lowest one whatever its label. The
    /// bumpers are Raylib's first trigger pair; the analogue triggers are read as axes below.
    /// </summary>
    public static readonly (PadButton Button, GamepadButton Rl)[] PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// The poll uses the PadAxis value as an index into the snapshot's axis array, and rescales the
    /// two trigger rows from -1…1 to 0…1.
    /// </summary>
    public static readonly (PadAxis Axis, GamepadAxis Rl)[] PadAxes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY), (PadAxis.RightX, GamepadAxis.RightX),
        (PadAxis.RightY, GamepadAxis.RightY), (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger),
        (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Adding i to both enums works only while each keeps these keys consecutive and in the
        // same order: i = 3 pairs Key.D with KeyboardKey.D. Reordering Key would silently mismatch
        // keys here and in the two loops below.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl), (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        ]);
        return [.. list];
    }
}
