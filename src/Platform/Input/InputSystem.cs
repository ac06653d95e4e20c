using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Input;

/// <summary>
/// Reads the devices once at the start of every frame into <see cref="State"/> and answers the bound actions and
/// axes. While the game wants mouse look the pointer is captured: the mouse then looks and its buttons fire and
/// scope; Esc or Alt frees the pointer (free, it works the on-screen buttons and its buttons never fire), and a
/// click on the game view (not on the UI) captures it again.
/// </summary>
public sealed class InputSystem(IInputSource source, InputBindings? bindings = null) : IWorldSystem
{
    private readonly HashSet<GameAction> down = [];
    private readonly HashSet<GameAction> wasDown = [];
    private readonly HashSet<GameAction> pressed = [];
    private readonly HashSet<GameAction> released = [];
    private bool captured;
    private bool mouseLookWanted;
    private bool ignoreMouseUntilReleased;
    private readonly HashSet<Key> modalKeysPressed = [];
    private readonly HashSet<PadButton> modalPadPressed = [];

    public IInputSource Source { get; } = source;

    /// <summary>The binding table in force; a rebinding replaces it.</summary>
    public InputBindings Bindings { get; set; } = bindings ?? InputBindings.Default;

    /// <summary>Multiplies the captured mouse's look movement.</summary>
    public float MouseSensitivity { get; set; } = 1f;

    /// <summary>Multiplies the right stick's look.</summary>
    public float PadSensitivity { get; set; } = 1f;

    /// <summary>Looking up and down is reversed, for the mouse and the stick alike.</summary>
    public bool InvertY { get; set; }

    /// <summary>This frame's snapshot.</summary>
    public InputState State { get; } = new();

    public bool PointerCaptured => captured;

    /// <summary>Set while playing a level: captures the pointer now, and again on a click into the game view.</summary>
    public bool MouseLookWanted
    {
        get => mouseLookWanted;
        set
        {
            mouseLookWanted = value;
            SetPointerCaptured(value);
        }
    }

    /// <summary>Mouse look is wanted again, but the pointer stays free until a click on the game view takes it.</summary>
    public void AllowMouseLook() => mouseLookWanted = true;

    public void SetPointerCaptured(bool value)
    {
        if (captured == value) return;
        captured = value;
        Source.SetPointerCaptured(value);
        State.PointerCaptured = value;
        // The click that captured (or a button still held when capture starts) must not fire.
        if (value) ignoreMouseUntilReleased = true;
    }

    /// <summary>
    /// Something shown over everything that owns the keyboard and pad (a video over the game), or null. While it is
    /// set the game sees no key, pad or mouse-look input at all: the keys pressed go to <see cref="ModalKeysPressed"/>
    /// for the owner alone, and the pointer is freed so it can only reach the owner's buttons.
    /// </summary>
    public object? ModalOwner
    {
        get;
        set
        {
            field = value;
            if (value is not null) SetPointerCaptured(false);
        }
    }

    /// <summary>The keys pressed this frame while a <see cref="ModalOwner"/> holds the input.</summary>
    public IReadOnlySet<Key> ModalKeysPressed => modalKeysPressed;

    /// <summary>The pad buttons pressed this frame while a <see cref="ModalOwner"/> holds the input.</summary>
    public IReadOnlySet<PadButton> ModalPadPressed => modalPadPressed;

    public void FrameStart()
    {
        State.Clear();
        Source.Poll(State);
        modalKeysPressed.Clear();
        modalPadPressed.Clear();
        if (ModalOwner is not null) KeepForModalOwner();
        State.PointerCaptured = captured;
        if (captured && (State.IsKeyPressed(Key.Escape) || Bindings.FreePointer.Any(State.IsKeyPressed)))
            SetPointerCaptured(false);
        if (ignoreMouseUntilReleased && State.MouseDown.Count == 0) ignoreMouseUntilReleased = false;
        EvaluateActions();
    }

    private void KeepForModalOwner()
    {
        SetPointerCaptured(false);
        modalKeysPressed.UnionWith(State.KeysPressed);
        if (State.GamepadConnected) modalPadPressed.UnionWith(State.PadPressed);
        State.KeysDown.Clear();
        State.KeysPressed.Clear();
        State.KeysReleased.Clear();
        State.PadDown.Clear();
        State.PadPressed.Clear();
        Array.Clear(State.PadAxes);
        State.MouseDelta = Vector2.Zero;
        State.WheelDelta = 0;
        State.TypedText = "";
    }

    public bool IsDown(GameAction action) => down.Contains(action);

    public bool WasPressed(GameAction action) => pressed.Contains(action);

    public bool WasReleased(GameAction action) => released.Contains(action);

    /// <summary>Movement in −1…1 (x right, y forward): keys walk, keys with Run run, the left stick is analogue.</summary>
    public Vector2 MoveAxis
    {
        get
        {
            var keys = new Vector2(AnyDown(Bindings.MoveRight) - AnyDown(Bindings.MoveLeft),
                AnyDown(Bindings.MoveUp) - AnyDown(Bindings.MoveDown));
            if (keys != Vector2.Zero)
                return Vector2.Normalize(keys) * (IsDown(GameAction.Run) ? 1f : Bindings.KeyboardWalk);
            if (!State.GamepadConnected) return Vector2.Zero;
            var stick = Bindings.Stick(State.Axis(PadAxis.LeftX), State.Axis(PadAxis.LeftY));
            return IsDown(GameAction.Run) && stick != Vector2.Zero ? Vector2.Normalize(stick) : stick;
        }
    }

    /// <summary>Mouse movement this frame in pixels (x right, y up, times the sensitivity) while the pointer is
    /// captured; else zero.</summary>
    public Vector2 LookDelta => captured
        ? new Vector2(State.MouseDelta.X, InvertY ? State.MouseDelta.Y : -State.MouseDelta.Y) * MouseSensitivity
        : Vector2.Zero;

    /// <summary>The right stick in −1…1 (x right, y up), dead zone removed, times the sensitivity.</summary>
    public Vector2 LookStick => State.GamepadConnected
        ? Bindings.Stick(State.Axis(PadAxis.RightX), State.Axis(PadAxis.RightY) * (InvertY ? -1f : 1f)) * PadSensitivity
        : Vector2.Zero;

    private int AnyDown(IReadOnlyList<Key> keys)
    {
        foreach (var k in keys)
        {
            if (State.IsKeyDown(k)) return 1;
        }

        return 0;
    }

    private void EvaluateActions()
    {
        wasDown.Clear();
        wasDown.UnionWith(down);
        down.Clear();
        pressed.Clear();
        released.Clear();
        bool mouse = captured && !ignoreMouseUntilReleased;
        foreach (var b in Bindings.Actions)
        {
            bool isDown = b.Keys.Any(State.KeysDown.Contains)
                          || (mouse && b.MouseButtons.Any(State.MouseDown.Contains))
                          || (State.GamepadConnected && b.PadButtons.Any(State.PadDown.Contains))
                          || (State.GamepadConnected && b.PadTrigger is { } t &&
                              State.Axis(t) >= Bindings.TriggerThreshold);
            bool tapped = b.Keys.Any(State.KeysPressed.Contains)
                          || (mouse && b.MouseButtons.Any(State.MousePressed.Contains))
                          || b.PadButtons.Any(State.PadPressed.Contains);
            if (isDown) down.Add(b.Action);
            if ((isDown && !wasDown.Contains(b.Action)) || tapped) pressed.Add(b.Action);
            if ((!isDown && wasDown.Contains(b.Action)) || (tapped && !isDown)) released.Add(b.Action);
        }
    }
}
