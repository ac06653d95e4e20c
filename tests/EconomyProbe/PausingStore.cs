using System.Globalization;
using ZephMissions.Platform.Storage;

namespace ZephMissions.EconomyProbe;

/// <summary>
/// The player's store with a stop before each commit: it prints "commit N" and waits for a line on its input before
/// committing, so the test can kill the process at exactly that write.
/// </summary>
internal sealed class PausingStore(IKeyValueStore inner, TextReader input, TextWriter output) : IKeyValueStore
{
    private int commits;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public int[] GetIntArray(string key) => inner.GetIntArray(key);

    public void SetIntArray(string key, ReadOnlySpan<int> values) => inner.SetIntArray(key, values);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save()
    {
        commits++;
        output.WriteLine("commit " + commits.ToString(CultureInfo.InvariantCulture));
        output.Flush();
        if (input.ReadLine() is null) Environment.Exit(3);
        inner.Save();
    }

    public void Dispose() => inner.Dispose();
}
