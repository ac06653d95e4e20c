using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Storage;

/// <summary>
/// The player's saves in one SQLite database file. All values are read into memory when the file is opened;
/// writes change memory at once and are remembered until <see cref="Save"/> commits them in one transaction.
/// Disposing commits what is still unsaved.
/// </summary>
/// <remarks>
/// The file runs in WAL mode with full synchronous commits: a commit that returned is on disk, and a process
/// killed at any moment leaves either the old or the new state of a save, never a broken file. Two processes on
/// the same file wait for each other's writes (busy timeout) and each writes only the keys it changed, so the last
/// writer of a key wins.
/// </remarks>
public sealed partial class SqliteKeyValueStore : KeyValueStoreBase
{
    public const string DefaultFileName = "saves.db";

    private readonly Dictionary<string, StoredValue?> pending = new(StringComparer.Ordinal);
    private readonly ILogger log;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private bool clearAllPending;
    private bool disposed;

    /// <summary>Opens (or creates) the database at <paramref name="path"/>; a broken file is moved aside.</summary>
    public SqliteKeyValueStore(string path, ILogger? log = null, ILocalClock? clock = null)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log ?? GameLog.For<SqliteKeyValueStore>();
        connection = OpenOrStartFresh(clock ?? new SystemLocalClock());
        upsert = Prepare("""
            INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value)
            ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value
            """, "$key", "$kind", "$value");
        delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>Opens the store file <see cref="DefaultFileName"/> inside the player's data folder.</summary>
    public static SqliteKeyValueStore OpenInFolder(string folder, ILogger? log = null) =>
        new(Path.Combine(folder, DefaultFileName), log);

    public string FilePath { get; }

    /// <summary>Where a broken database found at open was moved to; null when the file opened normally.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Number of keys changed since the last successful save.</summary>
    public int PendingCount => pending.Count;

    /// <summary>
    /// Commits every change since the last save in one transaction. When the commit fails (disk full, another
    /// process holding the file beyond the busy timeout) nothing of it is written, the error is logged and the
    /// changes stay pending for the next save.
    /// </summary>
    public override void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending.Count == 0 && !clearAllPending) return;
        try
        {
            using (var transaction = connection.BeginTransaction(deferred: false))
            {
                if (clearAllPending) Run(deleteAll, transaction);
                foreach (var (key, value) in pending) Write(key, value, transaction);
                transaction.Commit();
            }

            pending.Clear();
            clearAllPending = false;
        }
        catch (SqliteException e)
        {
            log.LogError("Saving {Count} changed keys to {Path} failed ({Message}); they stay pending.",
                pending.Count, FilePath, e.Message);
        }
    }

    protected override void OnWritten(string key, StoredValue value) => pending[key] = value;

    protected override void OnDeleted(string key) => pending[key] = null;

    protected override void OnDeletedAll()
    {
        pending.Clear();
        clearAllPending = true;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposed) return;
        if (disposing)
        {
            Save();
            upsert.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            connection.Dispose();
        }

        disposed = true;
        base.Dispose(disposing);
    }

    private void Write(string key, StoredValue? value, SqliteTransaction transaction)
    {
        if (value is not { } v)
        {
            delete.Parameters[0].Value = key;
            Run(delete, transaction);
            return;
        }

        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (int)v.Kind;
        upsert.Parameters[2].Value = v.Kind switch
        {
            StoredKind.Int => v.Int,
            // SQLite has no NaN: it is kept as NULL and read back as NaN.
            StoredKind.Float => float.IsNaN(v.Float) ? DBNull.Value : (double)v.Float,
            _ => v.Text ?? string.Empty,
        };
        Run(upsert, transaction);
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }
}
