/*
 * Holds different stores to one set of expectations about typed reads, writes and deletes. Most
 * tests hand Check a write action and a read action; Check builds the store that the Backing value
 * asks for, runs both and cleans up. The actions see only IKeyValueStore, so a new store can be
 * added in Check alone. Expectations belong in the read action, because only that one runs after
 * the reopening.
 */
using ZephMissions.Platform.Storage;

namespace ZephMissions.Platform.Tests.Storage;

/// <summary>
/// The typed rules every store keeps. Each case runs on the in-memory store, on the SQLite store, and on a SQLite
/// store that was disposed (without an explicit save) and reopened between the writes and the reads.
/// </summary>
public sealed class StoreSemanticsTests
{
    public enum Backing { Memory, Sqlite, SqliteReopened }

    public static TheoryData<Backing> Backings => [Backing.Memory, Backing.Sqlite, Backing.SqliteReopened];

    [Theory]
    [MemberData(nameof(Backings))]
    public void Absent_keys_read_as_defaults(Backing backing) => Check(backing, _ => { }, s =>
    {
        Assert.False(s.HasKey("missing"));
        Assert.Equal(0, s.GetInt("missing"));
        Assert.Equal(5, s.GetInt("missing", 5));
        Assert.Equal("", s.GetString("missing"));
        Assert.Equal(1.0f, s.GetFloat("missing", 1.0f));
        Assert.Empty(s.GetIntArray("missing"));
    });

    [Theory]
    [MemberData(nameof(Backings))]
    public void Each_value_reads_only_as_its_own_type(Backing backing) => Check(backing, s =>
    {
        // Zero, NaN and the empty string are stored on purpose: they are real values and must not
        // be taken for a missing key.
        s.SetInt("int0", 0);
        s.SetInt("int", -123456789);
        s.SetFloat("float", 0.1f);
        s.SetFloat("nan", float.NaN);
        s.SetString("empty", "");
        s.SetString("text", "On");
        s.SetIntArray("array", [0, -1, int.MinValue, int.MaxValue]);
    }, s =>
    {
        foreach (var key in new[] { "int0", "int", "float", "nan", "empty", "text", "array" })
            Assert.True(s.HasKey(key), key);
        // The default differs from the stored value, so a store that treats 0 as absent would
        // return 7 and fail.
        Assert.Equal(0, s.GetInt("int0", 7));
        Assert.Equal(-123456789, s.GetInt("int"));
        // There is no tolerance, so the float has to come back from the file unrounded.
        Assert.Equal(0.1f, s.GetFloat("float"));
        Assert.True(float.IsNaN(s.GetFloat("nan", 2f)));
        Assert.Equal("", s.GetString("empty", "x"));
        Assert.Equal("On", s.GetString("text"));
        Assert.Equal([0, -1, int.MinValue, int.MaxValue], s.GetIntArray("array"));

        // Another type's read gives that read's default, as the engine's store does.
        Assert.Equal(9, s.GetInt("float", 9));
        Assert.Equal(9, s.GetInt("text", 9));
        Assert.Equal(3f, s.GetFloat("int", 3f));
        Assert.Equal("d", s.GetString("int0", "d"));
        Assert.Equal("d", s.GetString("array", "d"));
        Assert.Empty(s.GetIntArray("text"));
    });

    [Theory]
    [MemberData(nameof(Backings))]
    public void Rewriting_a_key_replaces_its_type(Backing backing) => Check(backing, s =>
    {
        // The second write changes the type as well as the value, so the old 4 must no longer be
        // readable: GetInt falls back to 0.
        s.SetInt("k", 4);
        s.SetString("k", "four");
        s.SetString("a", "x");
        s.SetIntArray("a", []);
    }, s =>
    {
        Assert.Equal(0, s.GetInt("k"));
        Assert.Equal("four", s.GetString("k"));
        // An empty array is still a stored value, so the key exists although it reads as empty.
        Assert.True(s.HasKey("a"));
        Assert.Empty(s.GetIntArray("a"));
        Assert.Equal("", s.GetString("a"));
    });

    [Theory]
    [MemberData(nameof(Backings))]
    public void Deleted_keys_are_absent(Backing backing) => Check(backing, s =>
    {
        s.SetInt("gone", 1);
        s.SetInt("kept", 2);
        s.DeleteKey("gone");
        // Deleting a key that was never set must pass quietly and leave the others alone.
        s.DeleteKey("never-there");
    }, s =>
    {
        Assert.False(s.HasKey("gone"));
        Assert.Equal(0, s.GetInt("gone"));
        Assert.Equal(2, s.GetInt("kept"));
    });

    [Theory]
    [MemberData(nameof(Backings))]
    public void Delete_all_drops_earlier_keys_and_keeps_later_writes(Backing backing) => Check(backing, s =>
    {
        // "old" has been saved when DeleteAll runs and "unsaved" is not yet, so both saved and
        // waiting values must go. "new" is set afterwards and must survive, which makes the order
        // of the calls matter.
        s.SetInt("old", 1);
        s.Save();
        s.SetInt("unsaved", 2);
        s.DeleteAll();
        s.SetString("new", "yes");
    }, s =>
    {
        Assert.False(s.HasKey("old"));
        Assert.False(s.HasKey("unsaved"));
        Assert.Equal("yes", s.GetString("new"));
    });

    [Fact]
    public void A_returned_array_is_a_copy()
    {
        using var store = new InMemoryKeyValueStore();
        store.SetIntArray("a", [1, 2]);
        // This writes into the returned array; if the store handed out its own, the next read
        // would give 99.
        store.GetIntArray("a")[0] = 99;
        Assert.Equal([1, 2], store.GetIntArray("a"));
    }

    private static void Check(Backing backing, Action<IKeyValueStore> write, Action<IKeyValueStore> read)
    {
        if (backing == Backing.Memory)
        {
            using var memory = new InMemoryKeyValueStore();
            write(memory);
            read(memory);
            return;
        }

        using var folder = new TempFolder();
        var path = folder.File("saves.db");
        // This is no using declaration because the variable is given a second store in the
        // reopened case; the finally block disposes whichever one it holds. The folder is deleted
        // after that, once the database is closed.
        var store = new SqliteKeyValueStore(path);
        try
        {
            write(store);
            if (backing == Backing.SqliteReopened)
            {
                // Disposing comes first because it writes the pending values; most write actions
                // never call Save.
                store.Dispose();
                store = new SqliteKeyValueStore(path);
            }

            read(store);
        }
        finally
        {
            store.Dispose();
        }
    }
}
