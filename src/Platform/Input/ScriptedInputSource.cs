using System.Numerics;

namespace ZephMissions.Platform.Input;

/// <summary>
/// An input device driven by code (tests, autoplay): hold and release keys and buttons, move the mouse, put fingers
/// down, and schedule steps for later frames. Presses and releases are reported on the frame after the change, as
/// devices report them.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> keys = [];
    private readonly HashSet<Key> previousKeys = [];
    private readonly HashSet<Key> tapped = [];
    private readonly HashSet<MouseButton> mouse = [];
    private readonly HashSet<MouseButton> previousMouse = [];
    private readonly HashSet<PadButton> pad = [];
    private readonly HashSet<PadButton> previousPad = [];
    private readonly SortedDictionary<int, Vector2> touches = [];
    private readonly float[] axes = new float[6];
    private readonly List<(long Poll, Action<ScriptedInputSource> Step)> scheduled = [];
    private Vector2 pendingDelta;
    private long polls;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public Vector2 MousePosition { get; private set; } = new(640, 360);

    public bool Captured { get; private set; }

    public bool GamepadConnected { get; set; }

    public string PendingText { get; set; } = "";

    public void Hold(Key key) => keys.Add(key);

    public void Release(Key key) => keys.Remove(key);

    /// <summary>Down for exactly one frame.</summary>
    public void Tap(Key key)
    {
        keys.Add(key);
        tapped.Add(key);
    }

    /// <summary>Moves the pointer; the movement shows in the next frame's mouse delta.</summary>
    public void MoveMouse(Vector2 to)
    {
        pendingDelta += to - MousePosition;
        MousePosition = to;
    }

    /// <summary>Mouse movement without a position change (what a captured pointer reports).</summary>
    public void NudgeMouse(Vector2 delta)
    {
        pendingDelta += delta;
        if (!Captured) MousePosition += delta;
    }

    public void PressMouse(MouseButton button = MouseButton.Left) => mouse.Add(button);

    public void ReleaseMouse(MouseButton button = MouseButton.Left) => mouse.Remove(button);

    public void Touch(int id, Vector2 position) => touches[id] = position;

    public void EndTouch(int id) => touches.Remove(id);

    public void HoldPad(PadButton button) => pad.Add(button);

    public void ReleasePad(PadButton button) => pad.Remove(button);

    public void SetAxis(PadAxis axis, float value) => axes[(int)axis] = value;

    /// <summary>Runs <paramref name="step"/> just before the poll <paramref name="frames"/> frames from now (0 = next).</summary>
    public void After(int frames, Action<ScriptedInputSource> step) => scheduled.Add((polls + frames, step));

    public void Poll(InputState into)
    {
        RunDueSteps();
        into.ScreenSize = ScreenSize;
        into.MousePosition = MousePosition;
        into.MouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        Edges(keys, previousKeys, into.KeysDown, into.KeysPressed, into.KeysReleased);
        Edges(mouse, previousMouse, into.MouseDown, into.MousePressed, into.MouseReleased);
        Edges(pad, previousPad, into.PadDown, into.PadPressed, null);
        foreach (var (id, p) in touches) into.Touches.Add(new TouchPoint(id, p));
        into.GamepadConnected = GamepadConnected;
        Array.Copy(axes, into.PadAxes, axes.Length);
        into.TypedText = PendingText;
        PendingText = "";
        foreach (var k in tapped) keys.Remove(k);
        tapped.Clear();
        polls++;
    }

    public void SetPointerCaptured(bool captured) => Captured = captured;

    private void RunDueSteps()
    {
        var due = scheduled.Where(s => s.Poll <= polls).ToList();
        scheduled.RemoveAll(s => s.Poll <= polls);
        foreach (var (_, step) in due) step(this);
    }

    private static void Edges<T>(HashSet<T> now, HashSet<T> before, HashSet<T> down, HashSet<T> pressed,
        HashSet<T>? released)
    {
        down.UnionWith(now);
        foreach (var x in now)
        {
            if (!before.Contains(x)) pressed.Add(x);
        }

        if (released is not null)
        {
            foreach (var x in before)
            {
                if (!now.Contains(x)) released.Add(x);
            }
        }

        before.Clear();
        before.UnionWith(now);
    }
}
