using ZephMissions.Platform.Hosting;

namespace ZephMissions.Platform.Storage;

/// <summary>
/// The saved values the game reads and writes everywhere: the running game's store (see <see cref="RunContext"/>).
/// The host points <see cref="Store"/> at the player's database at start; until then it is an in-memory store, so
/// tests and tools need no setup.
/// </summary>
public static class Prefs
{
    private static IKeyValueStore store => RunContext.Current.Store;

    private static AtomicDepth Depth => RunContext.Current.Get(() => new AtomicDepth());

    public static IKeyValueStore Store
    {
        get => RunContext.Current.Store;
        set => RunContext.Current.Store = value;
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static int[] GetIntArray(string key) => store.GetIntArray(key);

    public static void SetIntArray(string key, ReadOnlySpan<int> values) => store.SetIntArray(key, values);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static void DeleteAll() => store.DeleteAll();

    /// <summary>Commits every write so far; inside <see cref="Atomic"/> the commit waits for the scope's end.</summary>
    public static void Save()
    {
        if (Depth.Value == 0) store.Save();
    }

    /// <summary>
    /// Makes the writes until the scope is disposed one commit: saves asked for inside it are held back and the
    /// scope's end commits everything at once, so a process killed midway keeps all of it or none. Scopes nest; the
    /// outermost one commits.
    /// </summary>
    public static AtomicWrite Atomic()
    {
        var depth = Depth;
        depth.Value++;
        return new AtomicWrite(depth);
    }

    /// <summary>The scope <see cref="Atomic"/> opens; disposing the outermost one commits.</summary>
    public readonly struct AtomicWrite : IDisposable
    {
        private readonly AtomicDepth? depth;

        internal AtomicWrite(AtomicDepth depth) => this.depth = depth;

        public void Dispose()
        {
            if (depth is null || depth.Value == 0 || --depth.Value > 0) return;
            store.Save();
        }
    }

    /// <summary>How many <see cref="Atomic"/> scopes are open in the running game.</summary>
    internal sealed class AtomicDepth
    {
        public int Value;
    }
}
