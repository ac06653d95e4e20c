using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Ui.Settings;

/// <summary>
/// The desktop player's settings, kept in the store with the rest of his saves: look sensitivity of the mouse and
/// of the pad, reversed up and down, fullscreen, and his own key for each action of the binding table. They take
/// effect at once and at every start (<see cref="Apply"/>). The volumes are the sound service's, the graphics
/// quality the renderer's.
/// </summary>
public static class PlayerSettings
{
    public const string MouseSensitivityKey = "ZephMissionsMouseSensitivity";
    public const string PadSensitivityKey = "ZephMissionsPadSensitivity";
    public const string InvertYKey = "ZephMissionsInvertY";
    public const string FullscreenKey = "ZephMissionsFullscreen";

    /// <summary>Followed by the action's name ("ZephMissionsKeyReload"): the action's keys by name, comma
    /// separated ("" for none), once the player rebound any key.</summary>
    public const string KeyPrefix = "ZephMissionsKey";

    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 3f;

    public static float MouseSensitivity
    {
        get => Sensitivity(MouseSensitivityKey);
        set => SaveFloat(MouseSensitivityKey, Math.Clamp(value, MinSensitivity, MaxSensitivity));
    }

    public static float PadSensitivity
    {
        get => Sensitivity(PadSensitivityKey);
        set => SaveFloat(PadSensitivityKey, Math.Clamp(value, MinSensitivity, MaxSensitivity));
    }

    public static bool InvertY
    {
        get => Prefs.GetInt(InvertYKey) == 1;
        set => SaveInt(InvertYKey, value ? 1 : 0);
    }

    public static bool Fullscreen
    {
        get => Prefs.GetInt(FullscreenKey) == 1;
        set => SaveInt(FullscreenKey, value ? 1 : 0);
    }

    public static string KeyOf(GameAction action) => KeyPrefix + action;

    /// <summary>The default table with the keys the player chose put in; a saved name that is no key is skipped.</summary>
    public static InputBindings Bindings()
    {
        var keys = new Dictionary<GameAction, IReadOnlyList<Key>>();
        foreach (var action in InputBindings.Default.Actions)
        {
            if (!Prefs.HasKey(KeyOf(action.Action))) continue;
            var names = Prefs.GetString(KeyOf(action.Action)).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            keys[action.Action] = [.. names.Select(n => Enum.TryParse<Key>(n, out var k) ? k : Key.None).Where(k => k != Key.None)];
        }

        return InputBindings.Default.WithKeys(keys);
    }

    /// <summary>
    /// Gives <paramref name="action"/> the key <paramref name="key"/> (an action that had it takes the old keys);
    /// false, changing nothing, for a movement key or Esc, which stay where they are.
    /// </summary>
    public static bool Rebind(World world, GameAction action, Key key)
    {
        var current = Bindings();
        if (key is Key.None or Key.Escape || current.IsMoveKey(key) || action == GameAction.Pause) return false;
        var next = current.WithKey(action, key);
        using (Prefs.Atomic())
        {
            foreach (var a in next.Actions) Prefs.SetString(KeyOf(a.Action), string.Join(',', a.Keys));
        }

        Apply(world);
        return true;
    }

    /// <summary>Puts the saved settings into the input and the window.</summary>
    public static void Apply(World world)
    {
        if (world.GetSystem<InputSystem>() is { } input)
        {
            input.MouseSensitivity = MouseSensitivity;
            input.PadSensitivity = PadSensitivity;
            input.InvertY = InvertY;
            input.Bindings = Bindings();
        }

        WindowState.Of(world).FullscreenWanted = Fullscreen;
    }

    private static float Sensitivity(string key) =>
        Math.Clamp(Prefs.GetFloat(key, 1f), MinSensitivity, MaxSensitivity) is var v && float.IsFinite(v) ? v : 1f;

    private static void SaveFloat(string key, float value)
    {
        Prefs.SetFloat(key, value);
        Prefs.Save();
    }

    private static void SaveInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
