using System.Numerics;

namespace ZephMissions.Platform.Input;

/// <summary>Mouse buttons as the backends report them.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}

/// <summary>Gamepad buttons in a layout-neutral naming (south = A / cross).</summary>
public enum PadButton
{
    South, East, West, North, LeftBumper, RightBumper, Back, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// <summary>Gamepad axes, each −1…1 (triggers 0…1).</summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}

/// <summary>One touch point on screen, in window pixels.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);

/// <summary>
/// Everything the devices said during one frame, gathered once at the frame's start. Keys are named as in
/// <see cref="Key"/>; positions are window pixels with the origin at the top left.
/// </summary>
public sealed class InputState
{
    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse movement this frame (valid also while the pointer is captured).</summary>
    public Vector2 MouseDelta { get; set; }

    public float WheelDelta { get; set; }

    public bool PointerCaptured { get; set; }

    public HashSet<MouseButton> MouseDown { get; } = [];

    public HashSet<MouseButton> MousePressed { get; } = [];

    public HashSet<MouseButton> MouseReleased { get; } = [];

    public HashSet<Key> KeysDown { get; } = [];

    public HashSet<Key> KeysPressed { get; } = [];

    public HashSet<Key> KeysReleased { get; } = [];

    public List<TouchPoint> Touches { get; } = [];

    public bool GamepadConnected { get; set; }

    public HashSet<PadButton> PadDown { get; } = [];

    public HashSet<PadButton> PadPressed { get; } = [];

    public float[] PadAxes { get; } = new float[6];

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Window size in pixels this frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public bool IsKeyDown(Key k) => KeysDown.Contains(k);

    public bool IsKeyPressed(Key k) => KeysPressed.Contains(k);

    public bool IsKeyReleased(Key k) => KeysReleased.Contains(k);

    public float Axis(PadAxis a) => PadAxes[(int)a];

    public void Clear()
    {
        MouseDelta = Vector2.Zero;
        WheelDelta = 0;
        MouseDown.Clear(); MousePressed.Clear(); MouseReleased.Clear();
        KeysDown.Clear(); KeysPressed.Clear(); KeysReleased.Clear();
        Touches.Clear();
        PadDown.Clear(); PadPressed.Clear();
        Array.Clear(PadAxes);
        TypedText = "";
    }
}

/// <summary>Keys the game binds; backends map their codes onto these.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>A device backend that fills the frame's input snapshot (Raylib in the window, scripted in tests).</summary>
public interface IInputSource
{
    void Poll(InputState into);

    /// <summary>Captures (hides and locks) or releases the pointer for mouse look.</summary>
    void SetPointerCaptured(bool captured);
}
