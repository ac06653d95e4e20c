using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Core;

/// <summary>
/// The saved values the level flow touches: the level chosen in the menu and the consumable counters. The level
/// flow reaches them only through <see cref="LevelSaves.Current"/>, so the game's saved-state store (with
/// BrawnManager.tempLevelId) plugs in at one place.
/// </summary>
public interface ILevelSaves
{
    /// <summary>1-based id of the level this play loads.</summary>
    int TempLevelId { get; }

    /// <summary>A saved integer; 0 when absent.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);
}

public static class LevelSaves
{
    /// <summary>The saves the level flow uses; starts as an in-memory store until the real one is plugged in.</summary>
    public static ILevelSaves Current
    {
        get => Now.Saves;
        set => Now.Saves = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static Slot Now => RunContext.Current.Get(() => new Slot());

    /// <summary>The running game's saves (see <see cref="RunContext"/>).</summary>
    private sealed class Slot
    {
        public ILevelSaves Saves = new MemoryLevelSaves();
    }
}

/// <summary>Saves held in memory only (tests, and the level flow before the saved-state store is attached).</summary>
public sealed class MemoryLevelSaves : ILevelSaves
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);

    public int TempLevelId { get; set; } = 1;

    public int GetInt(string key) => ints.GetValueOrDefault(key);

    public void SetInt(string key, int value) => ints[key] = value;
}

/// <summary>Saved keys of the consumables, spelt exactly as stored (the final letters are part of them).</summary>
public static class ConsumableKeys
{
    public const string TotalGrenades = "TotalGrenadesA";

    public const string TotalFireBottles = "TotalFireBottlesA";

    public const string TotalMedKit = "TotalMedKitC";
}
