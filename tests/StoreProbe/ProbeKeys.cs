namespace ZephMissions.StoreProbe;

/// <summary>The keys the probe writes, shared with the test that checks them.</summary>
public static class ProbeKeys
{
    public const string LastBatch = "probe.lastBatch";
    public const int KeysPerBatch = 20;

    public static string Of(int batch, int index) => $"probe.{batch}.{index}";

    public static string ValueOf(int batch, int index) => $"batch {batch} key {index}";
}
