/*
 * Starts the whole game headless on saves that were damaged, made read-only or left without disk
 * space, and checks the player's notice, the log and the values that remain. Most tests seed a
 * good database with SaveProgress, spoil it through Damage or FolderMounts, then call Start, which
 * builds the app and steps it. Seeding has to come before spoiling, since it needs a writable
 * folder. BrawnManager is static state, so Start resets it, and its Instance speaks for the app
 * started last. The log list is handed to each app and outlives it, so closing lines can be read
 * after disposal.
 */
using Microsoft.Data.Sqlite;
using ZephMissions.Game.App;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The game started on saves it cannot read or write: each time it comes up to its menus, tells the player what
/// happened, and keeps every value it could read.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class BrokenSavesTests : IDisposable
{
    /// <summary>
    /// Both values differ from a fresh player's 0 coins and level 1, so kept progress cannot be
    /// mistaken for a new start.
    /// </summary>
    private const int Coins = 2500;
    private const int Levels = 6;

    private readonly PlayerDataFolder data = new();
    private readonly FolderMounts mounts = new();
    private readonly List<string> log = [];

    private string Db => Path.Combine(data.Path, SqliteKeyValueStore.DefaultFileName);

    public void Dispose()
    {
        // Mounts and permissions are undone first, so that the data folder is an ordinary writable
        // one again when its own turn comes.
        mounts.Dispose();
        data.Dispose();
    }

    /// <summary>Damage done to a saved game of 2,500 coins and 6 levels, and whether that progress can survive it.</summary>
    public static TheoryData<string, bool> Damaged => new()
    {
        { "not a database", false },
        { "an integer beyond 32 bits, a row without key, a row without kind", true },
        { "a table without its kind column", false },
        { "a table without its key rule", true },
        { "a link to a device", false },
        { "a folder in its place", false },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Unreadable_content_is_put_aside_and_the_game_starts_with_what_could_be_read(string damage, bool kept)
    {
        SaveProgress();
        Damage(damage);

        using (var app = Start())
        {
            var aside = app.Store.MovedAsidePath;
            Assert.NotNull(aside);
            Assert.True(File.Exists(aside) || Directory.Exists(aside), aside);
            Assert.Contains(aside, app.Notice.Message);
            Assert.Equal(kept ? Coins : 0, BrawnManager.Instance.Coins);
            Assert.Equal(kept ? Levels : 1, BrawnManager.Instance.Levels);
            Assert.Null(app.Store.NotSavedReason);
        }

        // Saving works again for the next start, with nothing left to put aside.
        using var again = Start();
        Assert.Null(again.Store.MovedAsidePath);
        Assert.Null(again.Notice.Message);
        // SaveProgress does not write this key, so the count comes from the game's own starts, and
        // 2 here means that the first start's count reached the disk.
        Assert.True(again.Store.GetInt("gameOpenCount") >= 2);
        // Only the link may be moved aside; following it would take away the device itself.
        if (damage == "a link to a device") Assert.True(File.Exists("/dev/null"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_progress_in_memory_and_says_so()
    {
        SaveProgress();
        var before = File.ReadAllBytes(Db);
        mounts.MakeReadOnly(data.Path);

        using (var app = Start())
        {
            Assert.True(app.Store.InMemoryOnly);
            Assert.Equal(Coins, BrawnManager.Instance.Coins);
            Assert.Equal(Levels, BrawnManager.Instance.Levels);
            BrawnManager.Instance.AddCoins(100);
            Assert.Equal(Coins + 100, BrawnManager.Instance.Coins);
            Assert.Contains(data.Path, app.Notice.Message);
            Assert.Contains("will not be saved this time", app.Notice.Message);
        }

        // The mount or lock still stands here, because Dispose runs after the test, so this reads
        // the very file the game was refused.
        Assert.Equal(before, File.ReadAllBytes(Db));
        Assert.Contains(log, l => l.Contains("NOT saved", StringComparison.Ordinal));
    }

    [MountFact]
    public void A_full_disk_starts_the_game_with_a_notice_naming_the_folder_and_the_reason()
    {
        mounts.MountSmall(data.Path, kilobytes: 64);
        // Filled before the start, so the game finds no room even to create a database; nothing
        // was seeded, hence level 1 below.
        FolderMounts.Fill(data.Path);

        using var app = Start();
        Assert.True(app.Store.InMemoryOnly);
        Assert.Contains(data.Path, app.Notice.Message);
        Assert.Contains("No space left", app.Notice.Message);
        Assert.Equal(1, BrawnManager.Instance.Levels);
    }

    [MountFact]
    public void A_save_that_fails_on_a_full_disk_is_told_and_retried_at_the_next_save()
    {
        // Mounted before seeding, because a mount made later would hide the seeded database under
        // an empty folder.
        mounts.MountSmall(data.Path, kilobytes: 1024);
        SaveProgress();
        // Disposed by hand further down, since the closing log line and the reopened file are
        // checked after that.
        var app = Start();
        FolderMounts.Fill(data.Path);

        // A won level unlocks the next one; the disk takes none of it.
        for (int i = 0; i < 20; i++) app.Store.SetString($"padding{i}", new string('x', 4000));
        // The padding set just before adds 20 x 4,000 = 80,000 characters, so the save needs new
        // disk space instead of fitting into what its files already hold.
        BrawnManager.Instance.NextLevel();
        Assert.Contains("not being saved", app.Notice.Message);
        Assert.Contains(log, l => l.StartsWith("Error", StringComparison.Ordinal) && l.Contains("full"));
        Assert.True(app.Store.PendingCount > 0);

        FolderMounts.Unfill(data.Path);
        // Freeing the space writes nothing by itself; this save also carries the changes held back
        // earlier, which gives 6 + 1 = 7 levels and 2,500 + 5 = 2,505 coins on disk.
        BrawnManager.Instance.AddCoins(5);
        Assert.Null(app.Notice.Message);
        Assert.Equal(0, app.Store.PendingCount);
        app.Dispose();
        Assert.EndsWith("stopped; saves committed", log[^1]);
        using var reopened = new SqliteKeyValueStore(Db);
        Assert.Equal(Levels + 1, reopened.GetInt("ZephMissionsLevels"));
        Assert.Equal(Coins + 5, reopened.GetInt("ZephMissionsCoins"));
    }

    [Fact]
    public void A_save_into_a_read_only_file_is_told_and_the_log_ends_with_what_was_not_saved()
    {
        SaveProgress();
        // The folder stays writable and the file readable, so the start succeeds with the old
        // progress and the trouble shows only at a save.
        mounts.MakeFileReadOnly(Db);
        using (var app = Start())
        {
            Assert.Equal(Coins, BrawnManager.Instance.Coins);
            BrawnManager.Instance.NextLevel();
            Assert.Contains("not being saved", app.Notice.Message);
            Assert.Equal(Levels + 1, BrawnManager.Instance.Levels);
        }

        Assert.Matches("stopped; [0-9]+ changes NOT saved", log[^1]);
        Assert.Contains(log, l => l.Contains("were not saved", StringComparison.Ordinal) && l.Contains("ZephMissionsLevels"));
    }

    private GameApp Start()
    {
        BrawnManager.ResetForTests();
        var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false, LogCapture = log,
        });
        var host = new HeadlessHost(app.World);
        host.StepSeconds(3);
        Assert.NotNull(app.World.CurrentScene);
        return app;
    }

    private void SaveProgress()
    {
        Directory.CreateDirectory(data.Path);
        // Disposed at the end of the method, so the database is closed before a test damages or
        // mounts over it.
        using var store = new SqliteKeyValueStore(Db);
        store.SetInt("FirstZephMissionsValue", 1);
        store.SetInt("ZephMissionsCoins", Coins);
        store.SetInt("ZephMissionsLevels", Levels);
        store.SetInt("ZephMissionsBrawns", 10);
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "not a database":
                // File.Delete ignores a missing file, so this holds whether or not closing the
                // store removed the write-ahead log.
                File.Delete(Db + "-wal");
                File.WriteAllText(Db, "coins: lots");
                break;
            case "an integer beyond 32 bits, a row without key, a row without kind":
                // The copy has no constraints, so it accepts a NULL key, a NULL kind and
                // 5,000,000,000, which is above the 32-bit limit of 2,147,483,647. The good rows
                // are copied first and must survive.
                Sql("""
                    CREATE TABLE loose (key TEXT, kind INTEGER, value);
                    INSERT INTO loose SELECT * FROM prefs;
                    INSERT INTO loose VALUES ('TotalGrenadesA', 1, 5000000000), (NULL, 1, 3), ('TotalMedKitC', NULL, 2);
                    DROP TABLE prefs;
                    ALTER TABLE loose RENAME TO prefs;
                    """);
                break;
            case "a table without its kind column":
                // The new table is empty as well as short of a column; the rows go with the
                // dropped one, so no progress is expected back.
                Sql("ALTER TABLE prefs RENAME TO old; CREATE TABLE prefs (key TEXT, value); DROP TABLE old;");
                break;
            case "a table without its key rule":
                Sql("CREATE TABLE loose (key, kind, value); INSERT INTO loose SELECT * FROM prefs; DROP TABLE prefs; " +
                    "ALTER TABLE loose RENAME TO prefs;");
                break;
            case "a link to a device":
                File.Delete(Db);
                File.CreateSymbolicLink(Db, "/dev/null");
                break;
            case "a folder in its place":
                File.Delete(Db);
                // The inner folder keeps this one from being empty, so a plain non-recursive
                // delete could not clear it away.
                Directory.CreateDirectory(Path.Combine(Db, "inside"));
                break;
        }
    }

    private void Sql(string sql)
    {
        // Without pooling, disposing the connection really closes the file instead of keeping a
        // handle open into the game's start.
        using var connection = new SqliteConnection($"Data Source={Db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
