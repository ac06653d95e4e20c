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
/// the same file wait for each other's writes (busy timeout); the host keeps a second game off a data folder in
/// use. When the folder cannot be written at all the store still works, in memory only, and says why.
/// </remarks>
public sealed partial class SqliteKeyValueStore : KeyValueStoreBase
{
    public const string DefaultFileName = "saves.db";

    private readonly Dictionary<string, StoredValue?> pending = new(StringComparer.Ordinal);
    private readonly ILogger log;
    private readonly ILocalClock clock;
    private readonly SqliteConnection? connection;
    private readonly SqliteCommand? upsert;
    private readonly SqliteCommand? delete;
    private readonly SqliteCommand? deleteAll;
    private bool clearAllPending;
    private bool disposed;

    /// <summary>
    /// Opens (or creates) the database at <paramref name="path"/>; a broken file is moved aside, and a folder
    /// that cannot be written leaves the store in memory only (see <see cref="NotSavedReason"/>).
    /// </summary>
    public SqliteKeyValueStore(string path, ILogger? log = null, ILocalClock? clock = null)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log ?? GameLog.For<SqliteKeyValueStore>();
        this.clock = clock ?? new SystemLocalClock();
        connection = OpenOrStartFresh();
        if (connection is null) return;
        upsert = Prepare(connection, """
            INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value)
            ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value
            """, "$key", "$kind", "$value");
        delete = Prepare(connection, "DELETE FROM prefs WHERE key = $key", "$key");
        deleteAll = Prepare(connection, "DELETE FROM prefs");
    }

    /// <summary>Opens the store file <see cref="DefaultFileName"/> inside the player's data folder.</summary>
    public static SqliteKeyValueStore OpenInFolder(string folder, ILogger? log = null) =>
        new(Path.Combine(folder, DefaultFileName), log);

    public string FilePath { get; }

    /// <summary>Where a broken database found at open was moved to; null when the file opened normally.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Number of keys changed since the last successful save.</summary>
    public int PendingCount => pending.Count + (clearAllPending ? 1 : 0);

    /// <summary>True when the file could not be opened for writing: this run's progress lives in memory only.</summary>
    public bool InMemoryOnly => connection is null;

    /// <summary>Why the latest changes are not on disk (the last save failed, or the folder cannot be written); null
    /// while everything is saved.</summary>
    public string? NotSavedReason { get; private set; }

    /// <summary>Raised when a save does not reach the disk, with the reason; the changes stay pending.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Raised when a save reaches the disk again after one that failed.</summary>
    public event Action? SaveRecovered;

    /// <summary>
    /// Commits every change since the last save in one transaction. When the commit fails (disk full, a read-only
    /// file, another process holding the file beyond the busy timeout) nothing of it is written, the error is
    /// logged, <see cref="SaveFailed"/> is raised and the changes stay pending for the next save.
    /// </summary>
    public override void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending.Count == 0 && !clearAllPending) return;
        if (connection is null)
        {
            SaveFailed?.Invoke(NotSavedReason!);
            return;
        }

        try
        {
            using (var transaction = connection.BeginTransaction(deferred: false))
            {
                if (clearAllPending) Run(deleteAll!, transaction);
                foreach (var (key, value) in pending) Write(key, value, transaction);
                transaction.Commit();
            }

            pending.Clear();
            clearAllPending = false;
            if (NotSavedReason is null) return;
            NotSavedReason = null;
            if (log.IsEnabled(LogLevel.Information))
                log.LogInformation("Saving to {Path} works again; every change is saved.", FilePath);
            SaveRecovered?.Invoke();
        }
        catch (SqliteException e)
        {
            NotSavedReason = $"saving to {FilePath} failed: {Describe(e)}";
            log.LogError("Saving {Count} changed keys to {Path} failed ({Message}); they stay pending and the next " +
                         "save tries again.", PendingCount, FilePath, Describe(e));
            SaveFailed?.Invoke(NotSavedReason);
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
            if (PendingCount > 0)
            {
                log.LogError("{Count} changed keys were not saved ({Reason}): {Keys}", PendingCount,
                    NotSavedReason, string.Join(", ", pending.Keys.Order(StringComparer.Ordinal)));
            }

            upsert?.Dispose();
            delete?.Dispose();
            deleteAll?.Dispose();
            connection?.Dispose();
        }

        disposed = true;
        base.Dispose(disposing);
    }

    private void Write(string key, StoredValue? value, SqliteTransaction transaction)
    {
        if (value is not { } v)
        {
            delete!.Parameters[0].Value = key;
            Run(delete, transaction);
            return;
        }

        var upsert = this.upsert!;
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (int)v.Kind;
        upsert.Parameters[2].Value = DiskValue(v);
        Run(upsert, transaction);
    }

    private static object DiskValue(StoredValue v) => v.Kind switch
    {
        StoredKind.Int => v.Int,
        // SQLite has no NaN: it is kept as NULL and read back as NaN.
        StoredKind.Float => float.IsNaN(v.Float) ? DBNull.Value : (double)v.Float,
        _ => v.Text ?? string.Empty,
    };

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }
}
