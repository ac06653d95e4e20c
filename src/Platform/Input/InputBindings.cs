using System.Globalization;
using System.Numerics;
using System.Text;

namespace ZephMissions.Platform.Input;

/// <summary>One action's keys and buttons. Mouse buttons count only while the pointer is captured for mouse look.</summary>
public sealed record ActionBinding(
    GameAction Action,
    string Meaning,
    IReadOnlyList<Key> Keys,
    IReadOnlyList<MouseButton> MouseButtons,
    IReadOnlyList<PadButton> PadButtons,
    PadAxis? PadTrigger = null);

/// <summary>
/// The one table of desktop and gamepad bindings. Moving: WASD or the arrows (walk; hold Shift to run) or the left
/// stick. Looking: the mouse while the pointer is captured, or the right stick.
/// </summary>
public sealed class InputBindings
{
    public static InputBindings Default { get; } = new(
    [
        new(GameAction.Fire, "fire", [], [MouseButton.Left], [], PadAxis.RightTrigger),
        new(GameAction.Reload, "reload", [Key.R], [], [PadButton.West]),
        new(GameAction.Grenade, "throw a grenade", [Key.G], [], [PadButton.RightBumper]),
        new(GameAction.FireBottle, "throw a fire bottle", [Key.F], [], [PadButton.LeftBumper]),
        new(GameAction.Scope, "sniper scope on/off", [Key.Q], [MouseButton.Right], [], PadAxis.LeftTrigger),
        new(GameAction.Crouch, "crouch / stand up", [Key.C], [], [PadButton.East]),
        new(GameAction.Medkit, "medkit", [Key.H], [], [PadButton.DpadUp]),
        new(GameAction.Run, "run (with moving)", [Key.LeftShift, Key.RightShift], [], [PadButton.LeftStick]),
        new(GameAction.Pause, "pause (also frees the mouse)", [Key.Escape], [], [PadButton.Start]),
    ]);

    private readonly Dictionary<GameAction, ActionBinding> byAction;

    public InputBindings(IReadOnlyList<ActionBinding> actions)
    {
        Actions = actions;
        byAction = actions.ToDictionary(a => a.Action);
    }

    public IReadOnlyList<ActionBinding> Actions { get; }

    public IReadOnlyList<Key> MoveUp { get; init; } = [Key.W, Key.Up];

    public IReadOnlyList<Key> MoveDown { get; init; } = [Key.S, Key.Down];

    public IReadOnlyList<Key> MoveLeft { get; init; } = [Key.A, Key.Left];

    public IReadOnlyList<Key> MoveRight { get; init; } = [Key.D, Key.Right];

    /// <summary>Keys that free a captured pointer without pausing (Esc frees it and pauses).</summary>
    public IReadOnlyList<Key> FreePointer { get; init; } = [Key.LeftAlt, Key.RightAlt];

    /// <summary>Keyboard movement length without Run: a walk (running needs more than 0.8 of the joystick).</summary>
    public float KeyboardWalk { get; init; } = 0.6f;

    /// <summary>Stick travel ignored round the centre.</summary>
    public float StickDeadZone { get; init; } = 0.15f;

    /// <summary>Trigger travel that counts as pressed.</summary>
    public float TriggerThreshold { get; init; } = 0.5f;

    public ActionBinding? For(GameAction action) => byAction.GetValueOrDefault(action);

    /// <summary>
    /// The same table with <paramref name="action"/> on <paramref name="key"/> alone (its mouse and pad bindings
    /// stay). Another action that had the key gets this action's old keys, so no key does two things; a key that
    /// moves the player cannot be taken.
    /// </summary>
    public InputBindings WithKey(GameAction action, Key key)
    {
        if (For(action) is not { } rebound || IsMoveKey(key)) return this;
        var keys = new Dictionary<GameAction, IReadOnlyList<Key>> { [action] = [key] };
        foreach (var a in Actions)
        {
            if (a.Action != action && a.Keys.Contains(key))
                keys[a.Action] = [.. a.Keys.Where(k => k != key).Concat(rebound.Keys.Where(k => k != key))];
        }

        return WithKeys(keys);
    }

    /// <summary>The same table with the listed actions on exactly the listed keys.</summary>
    public InputBindings WithKeys(IReadOnlyDictionary<GameAction, IReadOnlyList<Key>> keys)
    {
        var actions = Actions.Select(a => keys.TryGetValue(a.Action, out var k) ? a with { Keys = k } : a).ToList();
        return new InputBindings(actions)
        {
            MoveUp = MoveUp, MoveDown = MoveDown, MoveLeft = MoveLeft, MoveRight = MoveRight,
            KeyboardWalk = KeyboardWalk, StickDeadZone = StickDeadZone, TriggerThreshold = TriggerThreshold,
        };
    }

    /// <summary>Whether <paramref name="key"/> moves the player (those keys are fixed).</summary>
    public bool IsMoveKey(Key key) =>
        MoveUp.Contains(key) || MoveDown.Contains(key) || MoveLeft.Contains(key) || MoveRight.Contains(key);

    /// <summary>A stick's value with the dead zone removed and the rest rescaled to 0…1, y up.</summary>
    public Vector2 Stick(float x, float yDown)
    {
        var v = new Vector2(x, -yDown);
        float len = v.Length();
        if (len <= StickDeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (len - StickDeadZone) / (1f - StickDeadZone));
        return v / len * scaled;
    }

    /// <summary>The table as Markdown rows (action | keyboard and mouse | gamepad), for the README.</summary>
    public string Describe()
    {
        var sb = new StringBuilder();
        sb.AppendLine("| action | keyboard / mouse | gamepad |");
        sb.AppendLine("|---|---|---|");
        sb.AppendLine("| move | W A S D or arrows (hold Shift to run; A or D alone side-steps) | left stick |");
        sb.AppendLine("| look | mouse while captured (click the game view to capture it; Esc or Alt frees it) | right stick |");
        foreach (var a in Actions)
        {
            var desk = a.Keys.Select(k => k.ToString()).Concat(a.MouseButtons.Select(m => $"{m} mouse button"));
            var pad = a.PadButtons.Select(p => p.ToString())
                .Concat(a.PadTrigger is { } t ? [t.ToString()] : Array.Empty<string>());
            sb.AppendLine(CultureInfo.InvariantCulture, $"| {a.Meaning} | {string.Join(", ", desk)} | {string.Join(", ", pad)} |");
        }

        return sb.ToString();
    }
}
