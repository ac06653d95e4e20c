/*
 * Runs the SQLite store against real files to check failed saves, damaged databases, two stores on
 * one file and a competing writer. Each test gets its own TempFolder, and DbPath names the
 * database inside it. OpenSide, Exec and CountRows go around the store through a separate
 * connection, to disturb the file or to see what was really committed. They rely on the prefs
 * table, so a store must have opened the file first.
 */
using Microsoft.Data.Sqlite;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Tests.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string DbPath => folder.File(SqliteKeyValueStore.DefaultFileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_failed_save_writes_none_of_its_keys_and_keeps_them_for_the_next_save()
    {
        var log = new ListLogger();
        using var store = new SqliteKeyValueStore(DbPath, log);
        using (var side = OpenSide())
        {
            // The 26th row of the save aborts the transaction half way.
            Exec(side, """
                CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'k25'
                BEGIN SELECT RAISE(ABORT, 'refused'); END;
                """);
        }

        for (var i = 0; i < 50; i++) store.SetInt($"k{i}", i);
        store.Save();

        // A separate connection sees only committed rows, so zero proves that the rows written
        // before k25 were rolled back. The store itself still answers 25 for k25 from its pending
        // writes.
        Assert.Equal(0, CountRows());
        Assert.Equal(50, store.PendingCount);
        Assert.Equal(25, store.GetInt("k25"));
        Assert.Contains(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal) && l.Contains("refused"));

        using (var side = OpenSide()) Exec(side, "DROP TRIGGER refuse");
        // Nothing is set again here: the 50 keys still pending from the failed save are what gets
        // written.
        store.Save();
        Assert.Equal(50, CountRows());
        Assert.Equal(0, store.PendingCount);
    }

    public static TheoryData<string> BrokenFiles => ["garbage", "truncated", "folder"];

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_database_is_moved_aside_under_a_dated_name_and_the_game_starts_fresh(string damage)
    {
        if (damage == "garbage") File.WriteAllText(DbPath, "this is not a database, it is a shopping list");
        else if (damage == "truncated") WriteTruncatedDatabase();
        else Directory.CreateDirectory(Path.Combine(DbPath, "inside"));
        // The bytes are read before the store opens the file, to prove later that the damaged
        // content was moved unchanged. A folder has no bytes, so its "inside" child serves as the
        // proof instead.
        var brokenBytes = damage == "folder" ? [] : File.ReadAllBytes(DbPath);
        var log = new ListLogger();
        // The clock is set by hand so that the suffix is known: 09:15:00 on 23 December 2026 gives
        // 20261223-091500.
        var clock = new ManualLocalClock(new DateTime(2026, 12, 23, 9, 15, 0));

        using (var store = new SqliteKeyValueStore(DbPath, log, clock))
        {
            var aside = DbPath + ".corrupt-20261223-091500";
            Assert.Equal(aside, store.MovedAsidePath);
            if (damage == "folder") Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
            else Assert.Equal(brokenBytes, File.ReadAllBytes(aside));
            // The moved path begins with DbPath as well. The trailing space makes sure the log
            // line names the original path on its own.
            Assert.Contains(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal)
                                            && l.Contains(DbPath + " ") && l.Contains(aside));
            Assert.False(store.HasKey("k0"));
            store.SetInt("coins", 12);
        }

        // The coins were never saved explicitly, so reading 12 here shows that disposing the store
        // wrote them to the fresh file.
        using var reopened = new SqliteKeyValueStore(DbPath, log, clock);
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(12, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_second_broken_file_in_the_same_second_gets_its_own_name()
    {
        var clock = new ManualLocalClock(new DateTime(2026, 12, 23, 9, 15, 0));
        var names = new List<string?>();
        for (var round = 0; round < 2; round++)
        {
            // The store of the previous round is disposed when its loop body ends, so the file can
            // be spoiled again. The clock stands still, so both rounds ask for the same name and
            // the second gets "-1".
            File.WriteAllText(DbPath, $"broken {round}");
            using var store = new SqliteKeyValueStore(DbPath, new ListLogger(), clock);
            names.Add(store.MovedAsidePath);
        }

        Assert.Equal([DbPath + ".corrupt-20261223-091500", DbPath + ".corrupt-20261223-091500-1"], names);
        Assert.Equal("broken 0", File.ReadAllText(names[0]!));
    }

    [Fact]
    public void Two_stores_on_one_file_keep_each_others_keys_and_the_last_writer_of_a_key_wins()
    {
        using (var a = new SqliteKeyValueStore(DbPath))
        using (var b = new SqliteKeyValueStore(DbPath))
        {
            a.SetInt("a", 1);
            b.SetInt("b", 2);
            a.SetString("shared", "from a");
            a.Save();
            b.SetString("shared", "from b");
            b.Save();
            // Disposing a writes this last change. It must write only the key changed since its
            // save: writing everything it holds would put "from a" back over "from b".
            a.SetInt("a", 3);
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(3, reopened.GetInt("a"));
        Assert.Equal(2, reopened.GetInt("b"));
        Assert.Equal("from b", reopened.GetString("shared"));
    }

    [Fact]
    public async Task A_save_waits_for_another_writer_to_finish()
    {
        using var store = new SqliteKeyValueStore(DbPath);
        store.SetInt("coins", 5);
        using var side = OpenSide();
        // A transaction that is not deferred takes the write lock at once, so the store's save
        // runs into it.
        var hold = side.BeginTransaction(deferred: false);
        Exec(side, "INSERT INTO prefs (key, kind, value) VALUES ('other', 1, 9)", hold);
        // Save blocks the test's own thread, so the commit that frees the lock has to come from
        // another one.
        var release = Task.Run(async () =>
        {
            await Task.Delay(300);
            hold.Commit();
        });

        store.Save();

        await release;
        Assert.Equal(0, store.PendingCount);
        Assert.Equal(2, CountRows());
    }

    private void WriteTruncatedDatabase()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            // About 600 KB of values fill many database pages, so cutting the file in half keeps
            // the header but loses pages it counts on.
            for (var i = 0; i < 3000; i++) store.SetString($"k{i}", new string('x', 200));
        }

        var bytes = File.ReadAllBytes(DbPath);
        File.WriteAllBytes(DbPath, bytes[..(bytes.Length / 2)]);
    }

    private SqliteConnection OpenSide()
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle gets
        // in the way of moving or deleting it.
        var side = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        side.Open();
        return side;
    }

    private long CountRows()
    {
        using var side = OpenSide();
        using var command = side.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs";
        return (long)command.ExecuteScalar()!;
    }

    private static void Exec(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
