/*
 * Checks that a preference store keeps typed values under string keys, both in a file and in
 * memory, and that it still gives a working store when its file is damaged or cannot be opened.
 * The tests shared by both kinds take a kind string, which StoreFixture turns into a store that it
 * also disposes. The recovery tests first put a bad state on disk, snapshot its bytes where they
 * matter, and only then open the store, checking the notice, the files left behind and that new
 * writes work.
 */
using Microsoft.Data.Sqlite;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Preferences;

namespace Spraywake.Engine.Tests.Preferences;

public class PreferenceStoreTests
{
    /// <summary>
    /// StoreFixture.Open takes "file" as a store on disk and any other string as one in memory.
    /// </summary>
    public static TheoryData<string> Kinds => ["file", "memory"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Absent_keys_read_as_the_given_default(string kind)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open(kind);

        Assert.Equal(0, store.GetInt("cash"));
        Assert.Equal(7, store.GetInt("cash", 7));
        Assert.Equal("", store.GetString("steeringmode"));
        Assert.Equal("wheel", store.GetString("steeringmode", "wheel"));
        Assert.False(store.HasKey("cash"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_holds_one_value_and_reading_it_as_the_other_type_gives_the_default(string kind)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open(kind);

        // The two ends of the int range show that values are stored without narrowing.
        store.SetInt("a", int.MinValue);
        store.SetInt("b", int.MaxValue);
        store.SetString("c", "12");

        Assert.Equal(int.MinValue, store.GetInt("a"));
        Assert.Equal("none", store.GetString("a", "none"));
        Assert.Equal(int.MaxValue, store.GetInt("b"));
        // A numeric-looking string stays a string.
        Assert.Equal("12", store.GetString("c"));
        // The text "12" is not parsed on the way out, so the caller's default comes back.
        Assert.Equal(-1, store.GetInt("c", -1));

        // Setting the other type replaces the int, so the key reads as absent to GetInt while
        // HasKey stays true.
        store.SetString("a", "now text");
        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.Equal("now text", store.GetString("a"));
        Assert.True(store.HasKey("a"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Keys_and_values_with_quotes_and_semicolons_round_trip(string kind)
    {
        string[] keys = ["it's", "say \"hi\"", "x'); DROP TABLE preference; --", "a;b", "", "ключ ✓", "Cash", "cash"];
        using var fixture = new StoreFixture();
        var store = fixture.Open(kind);

        // All keys are written before any is read, so two keys that collided would show. If "Cash"
        // (6) and "cash" (7) were one key, reading "Cash" would give 7.
        for (int i = 0; i < keys.Length; i++)
        {
            store.SetInt(keys[i], i);
            // The suffix gives the text a key of its own, since writing it under the same key
            // would replace the int.
            store.SetString(keys[i] + "#text", keys[i] + "'; --");
        }

        for (int i = 0; i < keys.Length; i++)
        {
            Assert.Equal(i, store.GetInt(keys[i], -1));
            Assert.Equal(keys[i] + "'; --", store.GetString(keys[i] + "#text"));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_deleted_key_is_absent_and_others_stay(string kind)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open(kind);
        store.SetInt("car0", 1);
        store.SetInt("car1", 1);

        store.DeleteKey("car0");
        // Deleting an unknown key must pass without an exception.
        store.DeleteKey("never written");

        Assert.False(store.HasKey("car0"));
        Assert.Equal(5, store.GetInt("car0", 5));
        Assert.Equal(1, store.GetInt("car1"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_set_is_announced_once_it_is_in_the_store_and_deletes_are_not(string kind)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open(kind);
        // The -1 and "absent" defaults would turn up as the stored value if the event were raised
        // before the write could be read.
        var announced = new List<(string Key, object Value, object Stored)>();
        // What the store holds when the announcement comes, read back inside the handler.
        store.Committed += (key, value) => announced.Add((key, value, value is int ? store.GetInt(key, -1) : store.GetString(key, "absent")));

        store.SetInt("cash", 500);
        store.SetString("steeringmode", "wheel");
        store.SetInt("cash", 40);
        store.DeleteKey("cash");

        // Four calls give three entries, because the delete adds none. The second "cash" entry
        // reads 40, the value just set.
        Assert.Equal([("cash", 500, 500), ("steeringmode", "wheel", "wheel"), ("cash", 40, 40)], announced);
    }

    [Fact]
    public void A_runtime_with_a_data_folder_keeps_its_preferences_across_restarts()
    {
        using var folder = new TempFolder();
        var options = new RuntimeOptions { DataDirectory = folder.Path, LogToConsole = false };
        // The block disposes the first host before the second opens the same folder, so the values
        // below must come from disk.
        using (var first = new HeadlessHost(options))
        {
            first.Runtime.Preferences.SetInt("cash", 1500);
            first.Runtime.Preferences.SetString("steeringmode", "wheel");
            first.Runtime.Preferences.Save();
            Assert.Equal(folder.File(RuntimeOptions.PreferencesFileName), first.Runtime.Preferences.FilePath);
        }

        using var second = new HeadlessHost(options);

        Assert.Equal(1500, second.Runtime.Preferences.GetInt("cash"));
        Assert.Equal("wheel", second.Runtime.Preferences.GetString("steeringmode"));
        Assert.Null(second.Runtime.Preferences.RecoveryNotice);
        // SQLite records WAL mode in the database file, so a separate connection can read it back
        // here.
        Assert.Equal("wal", JournalMode(folder.File(RuntimeOptions.PreferencesFileName)));
    }

    [Fact]
    public void A_runtime_without_a_data_folder_keeps_its_preferences_in_memory()
    {
        using var host = new HeadlessHost();

        host.Runtime.Preferences.SetInt("cash", 3);

        Assert.Equal(3, host.Runtime.Preferences.GetInt("cash"));
        Assert.Null(host.Runtime.Preferences.FilePath);
    }

    public static TheoryData<string> Damages => ["garbage", "truncated", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_with_its_journal_and_a_fresh_store_works(string damage)
    {
        using var fixture = new StoreFixture();
        string path = fixture.StorePath;
        if (damage == "garbage")
        {
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("not a database; ", 500)));
            // A planted journal, which has to move along with the damaged file.
            File.WriteAllText(path + "-wal", "stray journal");
        }
        else if (damage == "empty")
            File.WriteAllBytes(path, []);
        else
        {
            // The store is closed before its file is cut. The 500 rows make the file big enough
            // for half of it to be a real loss.
            using (var store = PreferenceStore.Open(path, fixture.Log))
                for (int i = 0; i < 500; i++)
                    store.SetString("key" + i, new string('x', 100));
            using var file = new FileStream(path, FileMode.Open);
            file.SetLength(file.Length / 2);
        }
        // Taken after the damage and before the store opens, so it is the state that the moved
        // file must match byte for byte.
        byte[] original = File.ReadAllBytes(path);

        var fresh = fixture.OpenFile();

        // The pattern ends in .db, so a "-wal" file set aside with it is not counted.
        var aside = Directory.GetFiles(fixture.Folder.Path, "preferences.corrupt-*.db");
        Assert.Single(aside);
        Assert.Equal(original, File.ReadAllBytes(aside[0]));
        // Only the garbage case left a journal beside the file.
        Assert.Equal(damage == "garbage", File.Exists(aside[0] + "-wal"));
        Assert.NotNull(fresh.RecoveryNotice);
        Assert.Contains(aside[0], fresh.RecoveryNotice);
        Assert.Contains(fixture.Log.Recent, line => line.Contains(fresh.RecoveryNotice, StringComparison.Ordinal));
        // In the truncated case key1 had been written, so this shows that the new store starts
        // empty instead of salvaging rows.
        Assert.False(fresh.HasKey("key1"));
        fresh.SetInt("cash", 500);
        Assert.Equal(500, fresh.GetInt("cash"));
        Assert.Equal(path, fresh.FilePath);
    }

    [Fact]
    public void A_damaged_file_left_with_writes_in_its_journal_goes_aside_exactly_as_found()
    {
        using var fixture = new StoreFixture();
        string path = fixture.StorePath;
        string crash = fixture.Folder.File("crash.db");
        using (var store = PreferenceStore.Open(path, fixture.Log))
        {
            for (int i = 0; i < 500; i++)
                store.SetString("key" + i, new string('x', 100));
            // Saving before the last write puts the 500 keys in the main file and leaves "cash" to
            // the journal alone.
            store.Save();
            store.SetInt("cash", 1500);
            // The files as a kill would leave them: the last write only in the journal.
            File.Copy(path, crash);
            // Copied while the store is open, because SQLite folds the journal into the main file
            // and removes it when the last connection closes.
            File.Copy(path + "-wal", crash + "-wal");
        }
        // The copies replace the cleanly closed files only after the store is disposed, so the
        // closing cannot alter them.
        File.Move(crash, path, overwrite: true);
        File.Move(crash + "-wal", path + "-wal", overwrite: true);
        using (var file = new FileStream(path, FileMode.Open))
        {
            // Garbage in the middle of a page that only the main file holds.
            file.Position = file.Length / 2 + 100;
            file.Write(Enumerable.Repeat((byte)0xA5, 2000).ToArray());
        }
        // Both files are read before the store opens. SQLite may replay or reset a journal on
        // opening, and the files set aside must show none of that.
        byte[] original = File.ReadAllBytes(path), journal = File.ReadAllBytes(path + "-wal");

        var fresh = fixture.OpenFile();

        Assert.NotNull(fresh.RecoveryNotice);
        string aside = Assert.Single(Directory.GetFiles(fixture.Folder.Path, "preferences.corrupt-*.db"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal(journal, File.ReadAllBytes(aside + "-wal"));
    }

    [Fact]
    public void A_path_that_cannot_be_opened_gives_a_store_in_memory_and_leaves_the_path_alone()
    {
        using var fixture = new StoreFixture();
        // A folder stands where the file should be, so SQLite cannot open the path. The file
        // inside shows afterwards that the folder was neither moved nor emptied.
        Directory.CreateDirectory(fixture.StorePath);
        File.WriteAllText(Path.Combine(fixture.StorePath, "inside"), "kept");

        var store = fixture.OpenFile();

        // A null path marks a store that lives only in memory.
        Assert.Null(store.FilePath);
        Assert.Contains("memory", store.RecoveryNotice);
        store.SetInt("cash", 1);
        Assert.Equal(1, store.GetInt("cash"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(fixture.StorePath, "inside")));
    }

    [Fact]
    public void A_new_store_is_made_whole_beside_the_file_so_an_interrupted_making_leaves_nothing_that_reads_as_damage()
    {
        using var fixture = new StoreFixture();
        // What a kill while the store was being made leaves behind.
        File.WriteAllText(fixture.StorePath + ".new", "half made");
        File.WriteAllText(fixture.StorePath + ".new-journal", "half made");

        var store = fixture.OpenFile();

        Assert.Null(store.RecoveryNotice);
        // The pattern matches both leftovers, the half-made file and its journal, so neither may
        // survive the opening.
        Assert.Empty(Directory.GetFiles(fixture.Folder.Path, "*.new*"));
        Assert.Equal("wal", JournalMode(fixture.StorePath));
    }

    [Theory]
    [InlineData("the data folder")]
    [InlineData("a folder above it")]
    public void A_file_where_the_data_folder_should_be_is_named_in_the_notice_and_left_alone(string where)
    {
        using var fixture = new StoreFixture();
        string blocker = fixture.Folder.File("Spraywake");
        File.WriteAllText(blocker, "kept");
        // In the second case the blocking file is two levels above the data folder, so the folder
        // cannot be created either.
        string dataFolder = where == "the data folder" ? blocker : Path.Combine(blocker, "saves", "Spraywake");

        using var store = PreferenceStore.Open(Path.Combine(dataFolder, RuntimeOptions.PreferencesFileName), fixture.Log);

        Assert.Null(store.FilePath);
        // The notice has to name the blocking file itself, even when the requested path lies
        // deeper.
        Assert.Contains($"'{blocker}' is a file, not a folder", store.RecoveryNotice);
        Assert.Contains("kept in memory", store.RecoveryNotice);
        store.SetInt("cash", 1);
        Assert.Equal(1, store.GetInt("cash"));
        Assert.Equal("kept", File.ReadAllText(blocker));
    }

    private static string? JournalMode(string path)
    {
        // Without pooling, disposing the connection really closes the file, so no handle outlives
        // the check and gets in the way of deleting the temporary folder.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        return command.ExecuteScalar() as string;
    }
}
