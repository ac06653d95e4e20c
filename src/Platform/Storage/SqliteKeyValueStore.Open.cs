/*
 * Opens the SQLite file behind the store and copies its rows into the in-memory map of the base
 * class, which answers the reads. OpenOrStartFresh calls OpenAndLoad, which sets up the connection
 * and table, checks the file and then loads it. If that failure marks the file as unusable,
 * MoveAside renames it and OpenAndLoad runs once more on the freed path. FilePath and log must be
 * set beforehand, and the caller owns the returned open connection.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Storage;

public sealed partial class SqliteKeyValueStore
{
    private const int BusyTimeoutSeconds = 10;

    // SQLite result codes that mean the file is not a usable database of ours.
    private const int SqliteCantOpen = 14;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteFormat = 24;

    /// <summary>
    /// Only the four listed codes and a failed integrity check give up the file. Another error,
    /// such as a lock held past the timeout (code 5), goes to the caller and leaves the file in
    /// place.
    /// </summary>
    private SqliteConnection OpenOrStartFresh(ILocalClock clock)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        // SQLite creates a missing file but not a missing folder.
        Directory.CreateDirectory(folder);
        try
        {
            return OpenAndLoad();
        }
        catch (Exception e) when (e is BrokenDatabaseException or SqliteException { SqliteErrorCode:
                                      SqliteCantOpen or SqliteCorrupt or SqliteNotADatabase or SqliteFormat })
        {
            MovedAsidePath = MoveAside(clock.Now);
            log.LogError("The saved data {Path} could not be opened ({Reason}). It was moved to {MovedTo} and the " +
                         "game starts with fresh saved data.", FilePath, e.Message, MovedAsidePath);
        }

        // There is no third attempt: here any SQLite error, a lock included, becomes an
        // IOException naming the path.
        try
        {
            return OpenAndLoad();
        }
        catch (Exception e) when (e is BrokenDatabaseException or SqliteException)
        {
            throw new IOException($"Cannot create the saved data file {FilePath}: {e.Message}", e);
        }
    }

    private SqliteConnection OpenAndLoad()
    {
        // Without pooling, disposing the connection really closes the file, which MoveAside needs
        // on systems that refuse to rename an open file.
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
            // The busy timeout is in milliseconds (10 s gives 10000) and comes first so that the
            // statements after it wait for locks. The value column has no declared type, so SQLite
            // keeps each value as it was written: the text "12" does not turn into a number.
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
            LoadAll(opened);
            if (log.IsEnabled(LogLevel.Information)) log.LogInformation("Saved data: {Path}", FilePath);
            return opened;
        }
        catch
        {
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

    private void LoadAll(SqliteConnection opened)
    {
        using var command = opened.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var isNull = reader.IsDBNull(2);
            // The cast accepts any number, so an undefined kind reaches the default branch, and
            // its key then reads as absent.
            switch ((StoredKind)reader.GetInt32(1))
            {
                case StoredKind.Int:
                    Load(key, StoredValue.OfInt(isNull ? 0 : reader.GetInt32(2)));
                    break;
                case StoredKind.Float:
                    // SQLite keeps a NaN as NULL.
                    Load(key, StoredValue.OfFloat(isNull ? float.NaN : (float)reader.GetDouble(2)));
                    break;
                case StoredKind.String:
                    Load(key, StoredValue.OfString(isNull ? string.Empty : reader.GetString(2)));
                    break;
                case StoredKind.IntArray:
                    // The array stays as its text, such as "0,4,12"; GetIntArray decodes it on
                    // each read.
                    Load(key, new StoredValue(StoredKind.IntArray, 0, 0f, isNull ? string.Empty : reader.GetString(2)));
                    break;
                default:
                    log.LogWarning("Saved key {Key} in {Path} has an unknown type and is ignored.", key, FilePath);
                    break;
            }
        }
    }

    /// <summary>Moves the broken file and its journal files to a dated name beside it.</summary>
    private string MoveAside(DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        // A name already taken by a file or folder gets "-1", then "-2", so earlier copies are
        // kept.
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            // A folder sitting at FilePath also makes the open fail, hence the two kinds of move.
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, target);
            else File.Move(FilePath, target);
            // The journal files keep the database's new name as their prefix, so SQLite still
            // pairs them with it, and none is left to be matched with the fresh file.
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"The saved data {FilePath} cannot be opened and cannot be moved aside to {target}: {e.Message}", e);
        }

        return target;
    }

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
