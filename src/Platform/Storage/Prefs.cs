namespace ZephMissions.Platform.Storage;

/// <summary>
/// The process-wide saved values the game reads and writes everywhere. The host points <see cref="Store"/> at the
/// player's database at start; until then it is an in-memory store, so tests and tools need no setup.
/// </summary>
public static class Prefs
{
    private static IKeyValueStore store = new InMemoryKeyValueStore();

    public static IKeyValueStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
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

    public static void Save() => store.Save();
}
