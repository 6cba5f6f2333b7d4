/*
 * Exercises a preference store whose file holds values or tables in unexpected shapes, whose path
 * is a fifo, whose growth is blocked, or whose saving is stopped. The tests about odd files shape
 * the path first, through WriteRaw, a raw SqliteConnection or mkfifo, and open a PreferenceStore
 * on it only afterwards, because the checks and repairs happen while opening. They then compare
 * what the store reads, what it reports, and which kept or corrupt copies lie in the folder.
 * ReadRaw looks into a database without going through the store.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Spraywake.Engine.Preferences;

namespace Spraywake.Engine.Tests.Preferences;

/// <summary>Files that another program or a hand edit left in shapes the game never writes, and stores that stop taking writes.</summary>
public class StoreContentsTests
{
    public static TheoryData<string, string, int?> OddValues => new()
    {
        // the stored value as an SQL literal under an integer key; what it reads as (null: absent)
        { "text that says a number", "'23150'", 23150 },
        { "text with spaces and a sign", "' -40 '", -40 },
        { "text that says nothing", "'lots'", null },
        { "a real", "2.6", 3 },
        { "a real beyond 32 bits", "1e12", int.MaxValue },
        { "a blob that says a number", "CAST('852' AS BLOB)", 852 },
        { "a blob of bytes", "x'00ff'", null },
        { "just beyond 32 bits", "2147483648", int.MaxValue },
        { "far below 32 bits", "-1099511627776", int.MinValue },
    };

    /// <summary>
    /// Each row of OddValues goes through the same path: the literal is planted under "cash", the
    /// store opens and converts it, and the untouched value must survive in a copy. For example 2.6
    /// reads as 3 and then changes to 4, while 'lots' reads as absent, so the change starts from 0
    /// and gives 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddValues))]
    public void A_value_that_is_not_a_whole_number_in_range_is_read_as_what_it_says_after_a_copy_is_kept(string what, string literal, int? reads)
    {
        using var fixture = new StoreFixture();
        // The healthy "unlocklevel" row sits beside the odd one to show that converting one value
        // leaves its neighbour alone.
        WriteRaw(fixture.StorePath, $"INSERT INTO preference VALUES ('cash', 'int', {literal}), ('unlocklevel', 'int', 21)");
        var told = new List<string>();

        using (var store = PreferenceStore.Open(fixture.StorePath, fixture.Log, told.Add))
        {
            // The fallback of -1 marks an absent key. No row of OddValues reads as -1, so the two
            // cases cannot be confused.
            Assert.True((reads ?? -1) == store.GetInt("cash", -1), what);
            Assert.Equal(reads is not null, store.HasKey("cash"));
            Assert.Equal(21, store.GetInt("unlocklevel"));
            // A balance change starts from what the value said.
            Assert.Equal((int)Math.Min((long)(reads ?? 0) + 1, int.MaxValue), store.ChangeInt("cash", 1, 1, int.MinValue, int.MaxValue));
        }

        // The list is checked after the reads and the balance change, so one notice has to cover
        // the whole session.
        string notice = Assert.Single(told);
        Assert.Contains("cash", notice);
        string copy = Assert.Single(Directory.GetFiles(fixture.Folder.Path, "preferences.kept-*.db"));
        Assert.Contains(copy, notice);
        // SQL quote() keeps the type as well as the value: text gives '23150' with its quotes, an
        // integer gives 23150 without. Comparing both sides through it proves that the copy holds
        // the value as planted, not the converted one.
        Assert.Equal(ReadRaw(":memory:", $"SELECT quote({literal})"), ReadRaw(copy, "SELECT quote(value) FROM preference WHERE key = 'cash'"));
    }

    [Fact]
    public void A_store_of_plain_integers_is_left_alone_and_no_copy_is_kept()
    {
        using var fixture = new StoreFixture();
        // These are edge cases that must count as plain: the lowest 32-bit integer is still in
        // range, and '12' looks like a number but belongs to a row of kind 'string', so it stays
        // text.
        WriteRaw(fixture.StorePath, $"INSERT INTO preference VALUES ('cash', 'int', {int.MinValue}), ('steeringmode', 'string', 'wheel'), ('name', 'string', '12')");
        var told = new List<string>();

        using var store = PreferenceStore.Open(fixture.StorePath, fixture.Log, told.Add);

        Assert.Equal(int.MinValue, store.GetInt("cash"));
        Assert.Equal("12", store.GetString("name"));
        Assert.Empty(told);
        Assert.Empty(Directory.GetFiles(fixture.Folder.Path, "preferences.kept-*"));
    }

    /// <summary>
    /// The shapes come close to the expected table in different ways: the view offers all three
    /// column names, and the last table lacks only the primary key.
    /// </summary>
    public static TheoryData<string, string> OtherShapes => new()
    {
        { "other columns", "CREATE TABLE preference (name TEXT PRIMARY KEY, amount INTEGER)" },
        { "a column missing", "CREATE TABLE preference (key TEXT PRIMARY KEY, value ANY)" },
        { "a view", "CREATE TABLE stuff (key TEXT, value ANY); CREATE VIEW preference AS SELECT key, 'int' AS kind, value FROM stuff" },
        { "a key that is not the primary key", "CREATE TABLE preference (key TEXT, kind TEXT, value ANY)" },
    };

    [Theory]
    [MemberData(nameof(OtherShapes))]
    public void A_preference_table_of_another_shape_is_moved_aside_and_a_fresh_store_works(string shape, string schema)
    {
        using var fixture = new StoreFixture();
        // The block closes this connection before the bytes are read and the store opens. Without
        // Pooling=False, disposing would return the connection to the pool and the file could stay
        // open.
        using (var raw = new SqliteConnection($"Data Source={fixture.StorePath};Pooling=False"))
        {
            raw.Open();
            using var command = raw.CreateCommand();
            command.CommandText = schema;
            command.ExecuteNonQuery();
        }
        // Read before opening, since opening moves the file away. The moved file must match it
        // byte for byte.
        byte[] original = File.ReadAllBytes(fixture.StorePath);

        var store = fixture.OpenFile();

        Assert.True(store.RecoveryNotice?.Contains("moved to", StringComparison.Ordinal), $"{shape}: {store.RecoveryNotice}");
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Directory.GetFiles(fixture.Folder.Path, "preferences.corrupt-*.db"))));
        store.SetInt("cash", 500);
        Assert.Equal(500, store.GetInt("cash"));
        // A path here means the fresh store is on disk under the usual name; a store that fell
        // back to memory reports null.
        Assert.Equal(fixture.StorePath, store.FilePath);
    }

    [Fact]
    public async Task A_fifo_where_the_file_should_be_is_refused_at_once_and_left_in_place()
    {
        using var fixture = new StoreFixture();
        if (OperatingSystem.IsWindows())
            return;
        using (var mkfifo = Process.Start("mkfifo", fixture.StorePath))
            mkfifo.WaitForExit();

        // Opening a fifo for reading can block until something writes to it. Running the call on
        // another thread with a time limit turns such a hang into a failed test.
        var store = await Task.Run(fixture.OpenFile).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(store.FilePath);
        Assert.Contains("is not a regular file", store.RecoveryNotice);
        Assert.Contains("kept in memory", store.RecoveryNotice);
        // Together with the empty search below, this shows that the fifo was neither deleted nor
        // moved aside as a corrupt store would be.
        Assert.True(File.Exists(fixture.StorePath));
        Assert.Empty(Directory.GetFiles(fixture.Folder.Path, "preferences.corrupt-*"));
    }

    [Fact]
    public void A_full_disk_is_told_once_and_what_it_refused_is_neither_announced_nor_read_back()
    {
        using var fixture = new StoreFixture();
        var told = new List<string>();
        using var store = PreferenceStore.Open(fixture.StorePath, fixture.Log, told.Add);
        var announced = new List<string>();
        store.Committed += (key, _) => announced.Add(key);
        store.SetInt("cash", 500);
        // The file may grow no further: what a full disk does to every write from now on.
        using (var limit = store.Connection.CreateCommand())
        {
            // SQLite does not lower this limit below the current size, so asking for 1 page pins
            // the file at the pages it already has.
            limit.CommandText = "PRAGMA max_page_count = 1; PRAGMA max_page_count";
            limit.ExecuteScalar();
        }

        // Some early notes may still fit into free space in existing pages. Fifty notes of 2000
        // characters come to about 100 KB, which is meant to exhaust it well before the last one,
        // so only note49 is checked below.
        for (int i = 0; i < 50; i++)
            store.SetString("note" + i, new string('x', 2000));
        store.Save();

        // Comparing the whole list shows that repeated refusals, and the Save after them, add no
        // second message.
        Assert.Equal(["Progress is not being saved: the disk is full."], told);
        Assert.DoesNotContain("note49", announced);
        Assert.False(store.HasKey("note49"));
        Assert.Equal(500, store.GetInt("cash"));
    }

    /// <summary>
    /// ChangeInt multiplies the stored value by its second argument, adds the third and clamps the
    /// result to the last two. The calls alternate between stores on one file, so each result is
    /// right only if the other store's change was seen: 8500 + 1000 = 9500, then 10500, then 10500
    /// * 2 = 21000.
    /// </summary>
    [Fact]
    public void Two_stores_changing_one_balance_at_once_lose_neither_change()
    {
        using var fixture = new StoreFixture();
        var first = fixture.OpenFile();
        var second = fixture.OpenFile();
        first.SetInt("cash", 8500);

        Assert.Equal(8500, second.GetInt("cash"));
        Assert.Equal(9500, first.ChangeInt("cash", 1, 1000, 0, int.MaxValue));
        Assert.Equal(10500, second.ChangeInt("cash", 1, 1000, 0, int.MaxValue));
        Assert.Equal(21000, first.ChangeInt("cash", 2, 0, 0, int.MaxValue));
        // 21000 plus int.MaxValue would overflow 32 bits; the result must stop at the upper bound,
        // not wrap to a negative balance.
        Assert.Equal(int.MaxValue, second.ChangeInt("cash", 1, int.MaxValue, 0, int.MaxValue));
        // A missing key counts as 0, so 0 - 30 = -30 is raised to the lower bound 0.
        Assert.Equal(0, first.ChangeInt("spent", 1, -30, 0, int.MaxValue));
    }

    [Fact]
    public void A_store_that_stops_saving_keeps_playing_in_memory_and_leaves_the_file_as_it_was()
    {
        using var fixture = new StoreFixture();
        var told = new List<string>();
        var store = PreferenceStore.Open(fixture.StorePath, fixture.Log, told.Add);
        store.SetInt("cash", 500);

        store.StopSaving("Practice run: nothing is saved.");
        store.SetInt("cash", 1500);
        // The key is absent, so 0 * 1 + 0 = 0 is lifted to 21 by bounds that are both 21.
        store.ChangeInt("unlocklevel", 1, 0, 21, 21);
        store.Save();

        Assert.Equal((1500, 21), (store.GetInt("cash"), store.GetInt("unlocklevel")));
        Assert.Null(store.FilePath);
        Assert.Equal(["Practice run: nothing is saved."], told);
        // This store was opened directly, so the fixture does not dispose it; it is closed here
        // before the file is opened again.
        store.Dispose();
        var again = fixture.OpenFile();
        // The file still has the 500 written before saving stopped, and nothing of the 1500 or the
        // unlock level set later.
        Assert.Equal((500, false), (again.GetInt("cash"), again.HasKey("unlocklevel")));
    }

    /// <summary>A store made the game's way, then changed behind its back.</summary>
    private static void WriteRaw(string path, string sql)
    {
        // Opening and disposing a store creates the table the raw SQL inserts into, and releases
        // the file before the raw connection takes it.
        using (var log = new Spraywake.Engine.Application.Log(null, toConsole: false))
            PreferenceStore.Open(path, log).Dispose();
        using var raw = new SqliteConnection($"Data Source={path};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null when there is no row or the first value is not text. Callers select quote(...),
    /// which yields text, so a null from a missing row cannot match the expected side.
    /// </summary>
    private static string? ReadRaw(string path, string sql)
    {
        using var raw = new SqliteConnection($"Data Source={path};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }
}
