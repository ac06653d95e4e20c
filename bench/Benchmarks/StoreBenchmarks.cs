using BenchmarkDotNet.Attributes;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Benchmarks;

/// <summary>What one save of the player's data costs on disk: 50 changed keys committed in one transaction.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreBenchmarks
{
    private const int ChangedKeys = 50;

    private readonly string[] keys = [.. Enumerable.Range(0, ChangedKeys).Select(i => $"bench.key{i}")];
    private string folder = "";
    private SqliteKeyValueStore store = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "zeph-store-bench-" + Guid.NewGuid().ToString("N"));
        store = SqliteKeyValueStore.OpenInFolder(folder);
        // A save file of a played install: a few hundred keys besides the ones that change.
        for (var i = 0; i < 300; i++) store.SetString($"other.{i}", $"value {i}");
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Save50ChangedKeys()
    {
        round++;
        for (var i = 0; i < keys.Length; i++) store.SetInt(keys[i], round + i);
        store.Save();
    }
}
