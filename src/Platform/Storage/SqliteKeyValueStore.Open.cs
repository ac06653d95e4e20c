using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace ZephMissions.Platform.Storage;

public sealed partial class SqliteKeyValueStore
{
    private const int BusyTimeoutSeconds = 10;

    // SQLite result codes that say the folder or the disk, not the file's content, is at fault.
    private static readonly HashSet<int> EnvironmentCodes =
    [
        3, // SQLITE_PERM
        5, // SQLITE_BUSY
        6, // SQLITE_LOCKED
        7, // SQLITE_NOMEM
        8, // SQLITE_READONLY
        10, // SQLITE_IOERR
        13, // SQLITE_FULL
        14, // SQLITE_CANTOPEN
        23, // SQLITE_AUTH
    ];

    /// <summary>
    /// Opens the file; content that cannot be read is moved aside and a fresh file started. When the folder or
    /// the disk does not let the file be written, the store keeps this run's progress in memory (starting from
    /// what could still be read) and <see cref="NotSavedReason"/> says why.
    /// </summary>
    private SqliteConnection? OpenOrStartFresh()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        try
        {
            Directory.CreateDirectory(folder);
            // A folder in the file's place can never be opened: it is content in the way.
            if (Directory.Exists(FilePath)) MoveAsideBroken("it is a folder, not a file");
            return OpenAndLoad();
        }
        catch (Exception e) when (IsEnvironmentFault(e))
        {
            return KeepInMemory(folder, Describe(e));
        }
        catch (Exception e) when (IsContentFault(e))
        {
            try
            {
                MoveAsideBroken(Describe(e));
            }
            catch (IOException moveFailed)
            {
                return KeepInMemory(folder, moveFailed.Message);
            }
        }

        try
        {
            return OpenAndLoad();
        }
        catch (Exception e) when (IsEnvironmentFault(e) || IsContentFault(e))
        {
            return KeepInMemory(folder, Describe(e));
        }
    }

    private SqliteConnection? KeepInMemory(string folder, string reason)
    {
        ClearLoaded();
        int kept = TryLoadReadOnly();
        NotSavedReason = $"the data folder {folder} cannot be written ({WriteProblem(folder) ?? reason})";
        log.LogError("Progress will not be saved: {Reason}. The game keeps this run's progress in memory" +
                     " (starting from {Kept} saved values that could still be read).", NotSavedReason, kept);
        return null;
    }

    /// <summary>The system's own words for why nothing can be written in the folder, or null when a file can.</summary>
    private static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, [0]);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The system's words without the name of the probe file.
            int path = e.Message.IndexOf(" : '", StringComparison.Ordinal);
            return path > 0 ? e.Message[..path] : e.Message;
        }
        finally
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nothing was made.
            }
        }
    }

    /// <summary>
    /// Reads what an unwritable file still holds without changing it; the number of values read. A plain read-only
    /// open sees the latest saves (those still in the write-ahead log too); where even that needs a write, the file
    /// is read as it stands.
    /// </summary>
    private int TryLoadReadOnly()
    {
        if (!File.Exists(FilePath)) return 0;
        foreach (var source in new[] { FilePath, new Uri(FilePath).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                using var opened = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false,
                }.ToString());
                opened.Open();
                var (loaded, _) = LoadAll(opened);
                return loaded;
            }
            catch (Exception e) when (IsEnvironmentFault(e) || IsContentFault(e))
            {
                ClearLoaded();
            }
        }

        return 0;
    }

    private SqliteConnection OpenAndLoad()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        };
        var opened = new SqliteConnection(builder.ToString());
        try
        {
            opened.Open();
            Execute(opened, $"""
                PRAGMA busy_timeout = {BusyTimeoutSeconds * 1000};
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = FULL;
                CREATE TABLE IF NOT EXISTS prefs (
                    key TEXT PRIMARY KEY NOT NULL,
                    kind INTEGER NOT NULL,
                    value) WITHOUT ROWID;
                """);
            CheckIntegrity(opened);
            bool soundTable = CheckTable(opened, FilePath);
            var (_, unreadable) = LoadAll(opened);
            if (unreadable.Count > 0 || !soundTable) SetAsideAndRebuild(opened, unreadable, soundTable);
            if (log.IsEnabled(LogLevel.Information)) log.LogInformation("Saved data: {Path}", FilePath);
            return opened;
        }
        catch
        {
            ClearLoaded();
            opened.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection opened)
    {
        // A sound file yields the single row "ok"; otherwise the first row describes a problem and
        // ends up in the exception message.
        using var command = opened.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok") throw new BrokenDatabaseException($"integrity check: {verdict}");
    }

    /// <summary>
    /// Whether the table is the one this game makes. A table missing one of its columns cannot be read at all; one
    /// with the columns but not the key rule (made by another tool) is read and then rebuilt.
    /// </summary>
    private static bool CheckTable(SqliteConnection opened, string path)
    {
        using var command = opened.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs')";
        var columns = new Dictionary<string, long>(StringComparer.OrdinalIgnoreCase);
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read()) columns[reader.GetString(0)] = reader.GetInt64(1);
        }

        var missing = new[] { "key", "kind", "value" }.Where(c => !columns.ContainsKey(c)).ToList();
        if (columns.Count == 0)
        {
            // An empty file that could not even take the table is the disk's fault, not content to set aside.
            if (new FileInfo(path).Length == 0) throw new IOException($"the file {path} could not be set up");
            throw new BrokenDatabaseException("it holds no table of saved values");
        }

        if (missing.Count > 0)
            throw new BrokenDatabaseException($"the table of saved values has no column {string.Join(", ", missing)}");
        return columns.Count == 3 && columns["key"] == 1 && columns["kind"] == 0 && columns["value"] == 0;
    }

    /// <summary>Loads every readable row; returns how many were read and the keys of rows that could not be.</summary>
    private (int Loaded, List<string?> Unreadable) LoadAll(SqliteConnection opened)
    {
        using var command = opened.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        var unreadable = new List<string?>();
        var loaded = 0;
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : reader.GetString(0);
            if (key is null || reader.IsDBNull(1) || ReadValue(reader) is not { } value)
            {
                unreadable.Add(key);
                continue;
            }

            if (value.Kind is < StoredKind.Int or > StoredKind.IntArray)
            {
                log.LogWarning("Saved key {Key} in {Path} has an unknown type and is ignored.", key, FilePath);
                continue;
            }

            Load(key, value);
            loaded++;
        }

        return (loaded, unreadable);
    }

    /// <summary>The row's value, or null when it does not fit its type (an integer beyond 32 bits).</summary>
    private static StoredValue? ReadValue(SqliteDataReader reader)
    {
        var isNull = reader.IsDBNull(2);
        var kindNumber = reader.GetInt64(1);
        if (kindNumber is < int.MinValue or > int.MaxValue) return null;
        var kind = (StoredKind)(int)kindNumber;
        switch (kind)
        {
            case StoredKind.Int:
                var number = isNull ? 0 : reader.GetInt64(2);
                return number is < int.MinValue or > int.MaxValue ? null : StoredValue.OfInt((int)number);
            case StoredKind.Float:
                // SQLite keeps a NaN as NULL.
                return StoredValue.OfFloat(isNull ? float.NaN : (float)reader.GetDouble(2));
            case StoredKind.String:
                return StoredValue.OfString(isNull ? string.Empty : reader.GetString(2));
            case StoredKind.IntArray:
                return new StoredValue(StoredKind.IntArray, 0, 0f, isNull ? string.Empty : reader.GetString(2));
            default:
                return new StoredValue(kind, 0, 0f, null);
        }
    }

    /// <summary>
    /// Rows that cannot be read (and a table of the wrong make) are kept in a copy of the whole file beside it; the
    /// live file is then rebuilt from everything that was read, so no readable value is lost.
    /// </summary>
    private void SetAsideAndRebuild(SqliteConnection opened, List<string?> unreadable, bool soundTable)
    {
        var target = FreeAsideName(clock.Now);
        Execute(opened, $"VACUUM INTO '{target.Replace("'", "''", StringComparison.Ordinal)}'");
        using (var transaction = opened.BeginTransaction())
        {
            using var command = opened.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = """
                DROP TABLE prefs;
                CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;
                """;
            command.ExecuteNonQuery();
            command.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value)";
            var key = command.Parameters.Add("$key", SqliteType.Text);
            var kind = command.Parameters.Add("$kind", SqliteType.Integer);
            var value = command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            foreach (var (k, v) in Loaded)
            {
                key.Value = k;
                kind.Value = (int)v.Kind;
                value.Value = DiskValue(v);
                command.ExecuteNonQuery();
            }

            transaction.Commit();
        }

        MovedAsidePath = target;
        var named = string.Join(", ", unreadable.Select(k => k is null ? "(no key)" : $"'{k}'"));
        log.LogError("The saved data {Path} {Problem}; the file as it was is kept at {MovedTo} and every readable " +
                     "value was kept.", FilePath,
            soundTable ? $"held {unreadable.Count} values that could not be read ({named})"
                : $"had a table of another make (and {unreadable.Count} unreadable values)", target);
    }

    private void MoveAsideBroken(string reason)
    {
        MovedAsidePath = MoveAside(clock.Now);
        log.LogError("The saved data {Path} could not be opened ({Reason}). It was moved to {MovedTo} and the " +
                     "game starts with fresh saved data.", FilePath, reason, MovedAsidePath);
    }

    /// <summary>Moves the broken file and its journal files to a dated name beside it.</summary>
    private string MoveAside(DateTime now)
    {
        var target = FreeAsideName(now);
        try
        {
            // A link is moved itself, never what it points at (a device, another folder).
            if (Directory.Exists(FilePath) && new DirectoryInfo(FilePath).LinkTarget is null)
                Directory.Move(FilePath, target);
            else File.Move(FilePath, target);
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"the saved data {FilePath} cannot be opened and cannot be moved aside to {target}: {e.Message}", e);
        }

        return target;
    }

    private string FreeAsideName(DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        return target;
    }

    private static bool IsEnvironmentFault(Exception e) =>
        e is UnauthorizedAccessException or IOException
        || e is SqliteException s && EnvironmentCodes.Contains(s.SqliteErrorCode & 0xff);

    private static bool IsContentFault(Exception e) =>
        e is BrokenDatabaseException or SqliteException or InvalidCastException or OverflowException
            or FormatException;

    private static string Describe(Exception e) => e is SqliteException s ? s.Message.Replace("SQLite Error ", "error ",
        StringComparison.Ordinal) : e.Message;

    private static void Execute(SqliteConnection opened, string sql)
    {
        using var command = opened.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Carries a failed integrity check, which SQLite reports as a result row and not as an error
    /// code, into the same catch filters.
    /// </summary>
    private sealed class BrokenDatabaseException(string message) : Exception(message);
}
