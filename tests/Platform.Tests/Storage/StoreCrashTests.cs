using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using ZephMissions.Platform.Storage;
using ZephMissions.StoreProbe;

namespace ZephMissions.Platform.Tests.Storage;

/// <summary>
/// Kills a child process (SIGKILL on Linux and macOS) while it saves batches of keys, several times over the same
/// file: every batch it reported saved must be there, the last batch must be there whole (no slot of an older or
/// a cut-short batch), and the file must open without being treated as broken.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Killing_a_process_mid_save_never_loses_a_saved_batch_nor_breaks_the_file()
    {
        var path = folder.File(SqliteKeyValueStore.DefaultFileName);
        var reported = 0;
        foreach (var runMs in new[] { 120, 350, 50, 600 })
        {
            reported = Math.Max(reported, RunAndKill(path, TimeSpan.FromMilliseconds(runMs)));

            Assert.Equal("ok", IntegrityCheck(path));
            using var store = new SqliteKeyValueStore(path, new ListLogger());
            Assert.Null(store.MovedAsidePath);
            var last = store.GetInt(ProbeKeys.LastBatch);
            Assert.InRange(last, reported, reported + 1);
            for (var batch = 1; batch <= last; batch++) Assert.Equal(batch, store.GetInt(ProbeKeys.BatchKey(batch)));
            Assert.False(store.HasKey(ProbeKeys.BatchKey(last + 1)));
            for (var j = 0; j < ProbeKeys.SlotCount; j++)
                Assert.Equal(ProbeKeys.SlotValue(last, j), store.GetString(ProbeKeys.Slot(j)));
        }

        Assert.True(reported > 0, "the probe never reported a save");
    }

    /// <summary>Runs the probe until it has saved for a while, kills it, returns the last batch it reported.</summary>
    private static int RunAndKill(string dbPath, TimeSpan runFor)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "ZephMissions.StoreProbe.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(dbPath);
        using var process = Process.Start(start)!;
        var lastReported = 0;
        using var firstSave = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (!int.TryParse(e.Data, NumberStyles.None, CultureInfo.InvariantCulture, out var batch)) return;
            Volatile.Write(ref lastReported, batch);
            firstSave.Set();
        };
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();

        var started = firstSave.Wait(TimeSpan.FromSeconds(30));
        if (started) Thread.Sleep(runFor);
        process.Kill();
        process.WaitForExit();
        Assert.True(started, "the probe did not start: " + errors.Result);
        return Volatile.Read(ref lastReported);
    }

    private static string? IntegrityCheck(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar() as string;
    }
}
