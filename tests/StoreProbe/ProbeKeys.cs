namespace ZephMissions.StoreProbe;

/// <summary>
/// The keys the probe writes, shared with the test that checks them. Each batch adds one key of its own and
/// rewrites every slot with long text naming the batch, so a commit spans many pages of the file.
/// </summary>
public static class ProbeKeys
{
    public const string LastBatch = "probe.lastBatch";
    public const int SlotCount = 32;

    private static readonly string Padding = new('#', 1000);

    public static string BatchKey(int batch) => $"probe.batch.{batch}";

    public static string Slot(int index) => $"probe.slot.{index}";

    public static string SlotValue(int batch, int index) => $"batch {batch} slot {index} {Padding}";
}
