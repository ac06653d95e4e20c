namespace ZephMissions.Platform.Storage;

/// <summary>
/// The persistent key-value store: string keys mapped to a 32-bit integer, a 32-bit float, a string or an integer
/// array. Every value keeps its type: reading a key as another type than it was written with gives the default, as
/// reading an absent key does. Writes are visible to every later read at once; <see cref="Save"/> puts them on disk.
/// </summary>
/// <remarks>
/// Integer arrays are a type of their own (a store extension of the game's achievements): an array is never
/// readable as a string and a string never as an array. On disk an array is the invariant decimal text of its
/// entries joined by commas ("0,4,12"); the empty array is the empty text.
/// </remarks>
public interface IKeyValueStore : IDisposable
{
    /// <summary>The stored integer, or <paramref name="defaultValue"/> when absent or not an integer.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when absent or not a float.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    /// <summary>The stored string, or <paramref name="defaultValue"/> when absent or not a string.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>A fresh copy of the stored array; empty when absent or not an array.</summary>
    int[] GetIntArray(string key);

    void SetIntArray(string key, ReadOnlySpan<int> values);

    /// <summary>True when the key holds a value of any type (a stored 0 counts).</summary>
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Puts every change since the last save on disk, all or nothing.</summary>
    void Save();
}
