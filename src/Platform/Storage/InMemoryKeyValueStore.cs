namespace ZephMissions.Platform.Storage;

/// <summary>A store that lives only as long as the process: the default of tests and tools.</summary>
public sealed class InMemoryKeyValueStore : KeyValueStoreBase
{
    /// <summary>How many times <see cref="Save"/> was called (lets callers see that a flush happened).</summary>
    public int SaveCount { get; private set; }

    public override void Save() => SaveCount++;
}
