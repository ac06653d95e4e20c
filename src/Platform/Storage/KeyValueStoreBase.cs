namespace ZephMissions.Platform.Storage;

/// <summary>
/// The typed semantics every store shares, over an in-memory map of the current values. A backing store hears
/// of each change through the On… hooks and decides what reaches disk on <see cref="Save"/>.
/// </summary>
public abstract class KeyValueStoreBase : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>Number of keys currently held.</summary>
    public int Count => values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredKind.Int, out var v) ? v.Int : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredKind.Float, out var v) ? v.Float : defaultValue;

    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredKind.String, out var v) ? v.Text ?? defaultValue : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfString(value));
    }

    public int[] GetIntArray(string key) =>
        TryGet(key, StoredKind.IntArray, out var v) ? StoredValue.DecodeIntArray(v.Text) : [];

    public void SetIntArray(string key, ReadOnlySpan<int> values) => Set(key, StoredValue.OfIntArray(values));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) OnDeleted(key);
    }

    public void DeleteAll()
    {
        values.Clear();
        OnDeletedAll();
    }

    public abstract void Save();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) { }

    /// <summary>Fills the map from disk without reporting changes (used while opening).</summary>
    protected void Load(string key, StoredValue value) => values[key] = value;

    /// <summary>Every value held now.</summary>
    protected IEnumerable<KeyValuePair<string, StoredValue>> Loaded => values;

    /// <summary>Forgets what a failed open loaded, without reporting changes.</summary>
    protected void ClearLoaded() => values.Clear();

    protected virtual void OnWritten(string key, StoredValue value) { }

    protected virtual void OnDeleted(string key) { }

    protected virtual void OnDeletedAll() { }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        OnWritten(key, value);
    }

    private bool TryGet(string key, StoredKind kind, out StoredValue value) =>
        values.TryGetValue(key, out value) && value.Kind == kind;
}
