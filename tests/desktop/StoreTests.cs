/*
 * Tests the SQLite preference store against real files: values surviving a restart, commits that
 * fail, rows written by others, damaged profiles and paths that cannot be written. Each test works
 * in its own temporary folder and opens the store through Open, which fixes the clock. Values set
 * on a store are readable from it at once but reach the file with Commit, so the tests open a
 * second store on the same folder to see what was really saved. Sql changes the file behind the
 * store's back.
 */
using ChieuBai.Desktop.Store;
using Microsoft.Data.Sqlite;

namespace ChieuBai.Desktop.Tests;

public class StoreTests
{
    /// <summary>
    /// The clock is fixed because a damaged profile is renamed with the time: this one gives
    /// profile.damaged-20250128-203005.db.
    /// </summary>
    static SqlitePreferenceStore Open(TempFolder folder, TestLog? log = null) =>
        SqlitePreferenceStore.Open(folder.Path, log ?? new TestLog(), () => new DateTime(2025, 1, 28, 20, 30, 5));

    /// <summary>Runs SQL on the profile through a connection of the test's own, as another program would.</summary>
    static void Sql(TempFolder folder, string sql)
    {
        // Without pooling, disposing of the connection really closes the file, so no handle
        // lingers while a test rewrites or reopens the profile.
        using var connection = new SqliteConnection($"Data Source={folder.File(SqlitePreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void Values_come_back_with_their_types_after_a_restart()
    {
        using var folder = new TempFolder();
        // The inner scope closes the store before the folder is opened again, which stands for the
        // restart.
        using (var store = Open(folder))
        {
            store.SetInt("gold", int.MaxValue);
            store.SetInt("debt", int.MinValue);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("tiny", float.Epsilon);
            store.SetString("name", "Nguyễn Thị Ánh 🀄");
            store.SetString("empty", "");
            store.SetString("deleted", "x");
            Assert.True(store.Commit());
            // The first commit has already saved these keys, so the second must remove one row and
            // replace another, not just add new ones.
            store.DeleteKey("deleted");
            store.SetInt("gold", 42);
            Assert.True(store.Commit());
        }

        using var again = Open(folder);
        Assert.Equal(42, again.GetInt("gold"));
        Assert.Equal(int.MinValue, again.GetInt("debt"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal(float.Epsilon, again.GetFloat("tiny"));
        Assert.Equal("Nguyễn Thị Ánh 🀄", again.GetString("name"));
        // An empty string is a stored value and differs from a missing key.
        Assert.True(again.HasKey("empty"));
        Assert.False(again.HasKey("deleted"));
        // A value read as another type gives the default, as the in-memory store does.
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.Equal(-1f, again.GetFloat("gold", -1f));
        Assert.Equal("none", again.GetString("gold", "none"));
    }

    [Fact]
    public void A_commit_lands_whole_or_not_at_all_and_what_failed_is_tried_again()
    {
        using var folder = new TempFolder();
        using var store = Open(folder);
        // A commit with nothing to write reports success on a writable store. The trigger below
        // needs the prefs table to exist by now.
        Assert.True(store.Commit());
        // Another program makes the third write of the frame fail.
        Sql(folder, "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'claimed' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        store.SetInt("prize", 500);
        store.SetString("note", "tết");
        store.SetInt("claimed", 1);
        // The trigger aborts on the key claimed; the store still answers with 500 afterwards,
        // because a failed commit does not discard what was set.
        Assert.False(store.Commit());
        Assert.Equal(500, store.GetInt("prize"));
        // A second store reads only what reached the file, so it shows that the writes made before
        // the refused one were rolled back.
        using (var peek = Open(folder))
        {
            Assert.False(peek.HasKey("prize"));
            Assert.False(peek.HasKey("note"));
        }

        // Nothing is set again here: the commit must still hold all three changes from the failed
        // one and write them now.
        Sql(folder, "DROP TRIGGER refuse");
        Assert.True(store.Commit());
        using var after = Open(folder);
        Assert.Equal(500, after.GetInt("prize"));
        Assert.Equal("tết", after.GetString("note"));
        Assert.Equal(1, after.GetInt("claimed"));
    }

    [Fact]
    public void Rows_another_program_wrote_load_and_what_is_no_value_of_ours_reads_as_absent()
    {
        using var folder = new TempFolder();
        using (var store = Open(folder))
        {
            store.SetInt("kept", 5);
            Assert.True(store.Commit());
        }
        // The integer does not fit an int, and like the blob and the NULL it reads as absent.
        // 1e300 is beyond a float and becomes infinity. The bytes ff and fe are not valid UTF-8,
        // so each turns into U+FFFD around the A. The number 42 used as a key is found under the
        // text "42".
        Sql(folder, "INSERT INTO prefs(key, value) VALUES ('blob', x'00ff10'), ('huge', 9223372036854775807), ('none', NULL), "
            + "('far', 1e300), ('bytes', CAST(x'ff41fe' AS TEXT)), (42, 'a number for a key')");

        var log = new TestLog();
        using var again = Open(folder, log);
        Assert.True(again.Writable);
        Assert.Equal(5, again.GetInt("kept"));
        Assert.False(again.HasKey("blob"));
        Assert.False(again.HasKey("huge"));
        Assert.False(again.HasKey("none"));
        Assert.Equal(float.PositiveInfinity, again.GetFloat("far"));
        Assert.Equal("\uFFFDA\uFFFD", again.GetString("bytes"));
        Assert.Equal("a number for a key", again.GetString("42"));
        // Such rows must not stop the store from saving afterwards.
        again.SetInt("kept", 6);
        Assert.True(again.Commit());
    }

    [Fact]
    public void The_profile_is_kept_in_write_ahead_mode()
    {
        using var folder = new TempFolder();
        using var store = Open(folder);
        store.SetInt("a", 1);
        Assert.True(store.Commit());
        // Write-ahead mode is recorded in the database file, so a separate connection sees it
        // without setting it.
        using var connection = new SqliteConnection($"Data Source={store.Path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    public static TheoryData<string> Damage => new() { "garbage", "overwritten pages", "cut short" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_profile_is_set_aside_untouched_and_a_fresh_one_made(string damage)
    {
        using var folder = new TempFolder();
        string path = folder.File(SqlitePreferenceStore.FileName);
        if (damage == "garbage")
        {
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("not a profile at all. ", 400)));
        }
        else
        {
            using (var store = Open(folder))
            {
                // 80,000 characters of values spread the profile over many pages, leaving plenty
                // between the first and last 4096 bytes to overwrite.
                for (int i = 0; i < 400; i++) store.SetString($"key{i}", new string('x', 200));
                Assert.True(store.Commit());
            }
            // Moves everything from the write-ahead log into the main file and empties the log, so
            // that the damage done to the main file hits the only copy of the data.
            Sql(folder, "PRAGMA wal_checkpoint(TRUNCATE)");
            var bytes = File.ReadAllBytes(path);
            // Starting at 4096 and stopping 4096 bytes before the end keeps the SQLite header
            // intact, so the file still looks like a database and the damage lies further in. The
            // other case keeps just the first half of the file.
            if (damage == "overwritten pages") Array.Fill(bytes, (byte)0xA5, 4096, bytes.Length - 8192);
            else bytes = bytes[..(bytes.Length / 2)];
            File.WriteAllBytes(path, bytes);
        }
        // Taken after the damage, to prove that the file set aside is the same byte for byte.
        var damaged = File.ReadAllBytes(path);

        var log = new TestLog();
        using (var fresh = Open(folder, log))
        {
            Assert.True(fresh.Writable);
            Assert.Equal(folder.File("profile.damaged-20250128-203005.db"), fresh.SetAsidePath);
            Assert.Equal(damaged, File.ReadAllBytes(fresh.SetAsidePath!));
            Assert.Contains(log.Errors, e => e.Contains(fresh.SetAsidePath!, StringComparison.Ordinal));
            Assert.False(fresh.HasKey("key1"));
            fresh.SetInt("gold", 9);
            Assert.True(fresh.Commit());
        }
        // The fresh profile must be found sound on the next start, with its value and without
        // being set aside in turn.
        using var reopened = Open(folder);
        Assert.Equal(9, reopened.GetInt("gold"));
        Assert.Null(reopened.SetAsidePath);
    }

    [Fact]
    public void A_second_damaged_profile_in_the_same_second_does_not_replace_the_first()
    {
        using var folder = new TempFolder();
        string path = folder.File(SqlitePreferenceStore.FileName);
        File.WriteAllText(path, "first damage, first damage, first damage, first damage, first damage");
        // This sets the first file aside and leaves a fresh profile at path, which the next write
        // replaces with new damage. As the clock does not move, both would get the same name, so
        // the second must end up under another.
        Open(folder).Dispose();
        File.WriteAllText(path, "second damage, second damage, second damage, second damage, second");
        using var store = Open(folder);
        Assert.StartsWith("first", File.ReadAllText(folder.File("profile.damaged-20250128-203005.db")), StringComparison.Ordinal);
        Assert.StartsWith("second", File.ReadAllText(store.SetAsidePath!), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    [InlineData("folder without a profile")]
    public void A_store_that_cannot_be_written_says_so_and_never_reports_a_save(string what)
    {
        using var folder = new TempFolder();
        // The saved progress has to be in place before the lock, as nothing can be written after
        // it.
        if (what != "folder without a profile")
        {
            using var store = Open(folder);
            store.SetInt("gold", 1200);
            Assert.True(store.Commit());
        }
        // Declared after folder and before the store, so on leaving the store closes first, then
        // the lock is lifted, and the folder goes last.
        using var locked = ReadOnly.Make(what == "file" ? folder.File(SqlitePreferenceStore.FileName) : folder.Path);

        var log = new TestLog();
        using var readOnly = Open(folder, log);
        Assert.False(readOnly.Writable);
        Assert.NotEmpty(log.Errors);
        // The progress already saved still shows, though nothing new will be kept.
        if (what != "folder without a profile") Assert.Equal(1200, readOnly.GetInt("gold"));
        // With no change pending a writable store answers true; here the answer is false even so,
        // and no caller can take it for a save.
        Assert.False(readOnly.Commit());
        readOnly.SetInt("gold", 5);
        Assert.False(readOnly.Commit());
        // The value set is kept in memory, so the game can go on with it until it closes.
        Assert.Equal(5, readOnly.GetInt("gold"));
        // A file that is merely read-only must not be mistaken for a damaged one.
        if (what == "file") Assert.Null(readOnly.SetAsidePath);
    }
}
