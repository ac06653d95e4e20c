using System.Globalization;
using ZephMissions.Platform.Storage;
using ZephMissions.StoreProbe;

// A child process for the store's crash tests: it saves batches of keys as fast as it can and prints the number
// of each batch once its save returned, until the test kills it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ZephMissions.StoreProbe <database file>");
    return 2;
}

using var store = new SqliteKeyValueStore(args[0]);
for (var batch = store.GetInt(ProbeKeys.LastBatch) + 1; ; batch++)
{
    store.SetInt(ProbeKeys.BatchKey(batch), batch);
    for (var j = 0; j < ProbeKeys.SlotCount; j++) store.SetString(ProbeKeys.Slot(j), ProbeKeys.SlotValue(batch, j));
    store.SetInt(ProbeKeys.LastBatch, batch);
    store.Save();
    Console.Out.WriteLine(batch.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
