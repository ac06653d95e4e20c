using System.Numerics;
using System.Text;
using ZephMissions.Platform.Input;
using static Raylib_cs.Raylib;
using OurMouse = ZephMissions.Platform.Input.MouseButton;
using RlMouse = Raylib_cs.MouseButton;

namespace ZephMissions.Platform.Raylib.Input;

/// <summary>
/// Reads the window's mouse, keyboard, typed text and gamepad 0 into the frame's input snapshot. While the pointer
/// is captured the cursor is hidden and locked for mouse look; the jump Raylib reports on the first frame and
/// whenever the cursor mode changes is dropped. On the desktop touches arrive as the mouse, so none are reported.
/// A click pressed and released between two frames (a touchpad tap) is reported as pressed and released in the
/// frame that follows.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    // Opened with the first poll, once the window is up.
    private QuickClicks? quickClicks;
    private bool quickClicksTried;

    private static readonly (OurMouse Ours, RlMouse Rl)[] Buttons =
        [(OurMouse.Left, RlMouse.Left), (OurMouse.Right, RlMouse.Right), (OurMouse.Middle, RlMouse.Middle)];

    private readonly StringBuilder typed = new();
    private bool isCaptured;
    // Raylib reports the jump from (0, 0) to the pointer in the first frames after the window opens.
    private int framesToIgnoreDelta = 3;

    public void Poll(InputState into)
    {
        into.Clear();
        into.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());
        into.MousePosition = GetMousePosition();
        into.PointerCaptured = isCaptured;
        if (framesToIgnoreDelta > 0) framesToIgnoreDelta--;
        else into.MouseDelta = GetMouseDelta();
        into.WheelDelta = GetMouseWheelMove();
        if (!quickClicksTried)
        {
            quickClicksTried = true;
            quickClicks = QuickClicks.Open();
        }

        quickClicks?.Drain();

        foreach (var (ours, rl) in Buttons)
        {
            bool down = IsMouseButtonDown(rl), pressed = IsMouseButtonPressed(rl), released = IsMouseButtonReleased(rl);
            // Raylib saw the button up at both frames' starts: a press released in between is still a click, when
            // it was made on this window.
            if (!down && !pressed && !released && quickClicks is not null && quickClicks.PressedAndReleased((int)ours)
                && IsWindowFocused() && PointerInWindow())
            {
                pressed = released = true;
            }

            if (down) into.MouseDown.Add(ours);
            if (pressed) into.MousePressed.Add(ours);
            if (released) into.MouseReleased.Add(ours);
        }

        foreach (var (key, rl) in KeyMap.Keys)
        {
            if (IsKeyDown(rl)) into.KeysDown.Add(key);
            if (IsKeyPressed(rl)) into.KeysPressed.Add(key);
            if (IsKeyReleased(rl)) into.KeysReleased.Add(key);
        }

        typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (Rune.IsValid(c)) typed.Append(new Rune(c).ToString());
        }

        into.TypedText = typed.ToString();
        PollPad(into);
    }

    private static bool PointerInWindow()
    {
        var p = GetMousePosition();
        return p.X >= 0 && p.Y >= 0 && p.X < GetScreenWidth() && p.Y < GetScreenHeight();
    }

    private static void PollPad(InputState into)
    {
        into.GamepadConnected = IsGamepadAvailable(0);
        if (!into.GamepadConnected) return;
        foreach (var (button, rl) in KeyMap.PadButtons)
        {
            if (IsGamepadButtonDown(0, rl)) into.PadDown.Add(button);
            if (IsGamepadButtonPressed(0, rl)) into.PadPressed.Add(button);
        }

        foreach (var (axis, rl) in KeyMap.PadAxes)
        {
            float v = GetGamepadAxisMovement(0, rl);
            // Triggers rest at −1 in Raylib; ours run 0 … 1.
            if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger) v = Math.Clamp((v + 1f) * 0.5f, 0f, 1f);
            else if (MathF.Abs(v) < 0.12f) v = 0f;
            into.PadAxes[(int)axis] = v;
        }
    }

    public void SetPointerCaptured(bool captured)
    {
        if (isCaptured == captured) return;
        isCaptured = captured;
        if (captured) DisableCursor();
        else EnableCursor();
        // The cursor jumps when its mode changes; that is not the player's movement.
        framesToIgnoreDelta = 2;
    }
}
