using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Ui.Settings;

/// <summary>How the game writes a key for the player: as on the keyboard ("7", not "Digit7").</summary>
public static class KeyNames
{
    /// <summary>The key's name: "R", "7", "LeftShift", "Escape".</summary>
    public static string Of(Key key)
    {
        var name = key.ToString();
        return name.StartsWith("Digit", StringComparison.Ordinal) ? name[5..] : name;
    }

    /// <summary>A name short enough for a button's key chip: "R", "7", "Tab", "LShift".</summary>
    public static string Short(Key key)
    {
        var name = Of(key);
        if (name.StartsWith("Left", StringComparison.Ordinal) && name.Length > 4) return "L" + name[4..];
        if (name.StartsWith("Right", StringComparison.Ordinal) && name.Length > 5) return "R" + name[5..];
        return name;
    }
}
