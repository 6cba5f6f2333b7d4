using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// One kind of trouble with the data folder, set up in a fresh folder of its own, and what the game
/// must make of it. The table drives both the headless and the windowed reliability tests.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed partial class DataFolderCase
{
    /// <summary>The progress a store set up for a case already holds.</summary>
    public const int SeededProgress = 7;

    private static readonly DataFolderCase[] Table =
    [
        new("missing folder", StoreOutcome.Used, permissions: false, folder => Path.Combine(folder.Root.Path, "new", "nested", "Spraywake")),
        new("random bytes", StoreOutcome.MovedAside, permissions: false, folder => folder.Store(file =>
        {
            var bytes = new byte[64 * 1024];
            new Random(17).NextBytes(bytes);
            File.WriteAllBytes(file, bytes);
        })),
        new("truncated database", StoreOutcome.MovedAside, permissions: false, folder => folder.Store(file =>
        {
            Seed(file, padding: 500);
            using var stream = new FileStream(file, FileMode.Open);
            stream.SetLength(stream.Length / 2);
        })),
        new("zero-length file", StoreOutcome.MovedAside, permissions: false, folder => folder.Store(file => File.WriteAllBytes(file, []))),
        new("a view named like the table", StoreOutcome.MovedAside, permissions: false, folder => folder.Store(file =>
            Sql(file, "CREATE TABLE saves (key TEXT, value ANY); CREATE VIEW preference AS SELECT key, 'int' AS kind, value FROM saves"))),
        new("a table of other columns", StoreOutcome.MovedAside, permissions: false, folder => folder.Store(file =>
            Sql(file, "CREATE TABLE preference (name TEXT PRIMARY KEY, amount INTEGER); INSERT INTO preference VALUES ('progress', 7)"))),
        new("read-only file", StoreOutcome.ReadOnly, permissions: true, folder => folder.Store(file =>
        {
            Seed(file);
            folder.SetMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        })),
        new("read-only folder", StoreOutcome.ReadOnly, permissions: true, folder => folder.Store(file =>
        {
            Seed(file);
            folder.SetMode(file, CaseFolder.Open & ~(UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute));
            folder.SetMode(Path.GetDirectoryName(file)!, CaseFolder.ReadOnlyFolder);
        })),
        new("empty read-only folder", StoreOutcome.InMemory, permissions: true, folder =>
        {
            string data = folder.Store(_ => { });
            folder.SetMode(data, CaseFolder.ReadOnlyFolder);
            return data;
        }),
        new("folder under a read-only folder", StoreOutcome.InMemory, permissions: true, folder =>
        {
            string parent = folder.Root.File("locked");
            Directory.CreateDirectory(parent);
            folder.SetMode(parent, CaseFolder.ReadOnlyFolder);
            return Path.Combine(parent, "Spraywake");
        }),
        new("folder under a file", StoreOutcome.InMemory, permissions: false, folder => Path.Combine(folder.Blocker(), "Spraywake")),
        new("folder is a file", StoreOutcome.InMemory, permissions: false, folder => folder.Blocker()),
    ];

    private readonly Func<CaseFolder, string> _arrange;

    private DataFolderCase(string name, StoreOutcome outcome, bool permissions, Func<CaseFolder, string> arrange)
    {
        Name = name;
        Outcome = outcome;
        NeedsPermissions = permissions;
        _arrange = arrange;
    }

    public static TheoryData<string> Names => [.. Table.Select(c => c.Name)];

    public string Name { get; }

    public StoreOutcome Outcome { get; }

    /// <summary>The case relies on file permissions, which root ignores.</summary>
    public bool NeedsPermissions { get; }

    /// <summary>The words every notice of this outcome carries, or none when the folder is fine.</summary>
    public string[] NoticeWords => Outcome switch
    {
        StoreOutcome.MovedAside => ["could not be read", "moved to", "fresh preferences were started"],
        StoreOutcome.ReadOnly => ["cannot be written", "your progress was loaded", "will not be kept"],
        StoreOutcome.InMemory => ["cannot be used", "kept in memory for this run only"],
        _ => [],
    };

    /// <summary>The progress the game must find when it starts on the folder as set up.</summary>
    public int ExpectedStart => Outcome == StoreOutcome.ReadOnly ? SeededProgress : 0;

    /// <summary>Whether what the game writes is there when it starts again.</summary>
    public bool KeepsWrites => Outcome is StoreOutcome.Used or StoreOutcome.MovedAside;

    public static DataFolderCase Named(string name) => Table.Single(c => c.Name == name);

    /// <summary>Sets the case up in a fresh folder and returns it; <see cref="CaseFolder.DataFolder"/> is what the game is given.</summary>
    public CaseFolder Arrange()
    {
        var folder = new CaseFolder();
        folder.DataFolder = _arrange(folder);
        folder.TakeOriginal();
        return folder;
    }

    /// <summary>The notice names the store and says what happened, in this outcome's words; a usable folder gives none.</summary>
    public void AssertNotice(string? notice, CaseFolder folder)
    {
        if (NoticeWords.Length == 0)
        {
            Assert.Null(notice);
            return;
        }
        Assert.NotNull(notice);
        Assert.Contains($"'{folder.StorePath}'", notice);
        foreach (string words in NoticeWords)
            Assert.Contains(words, notice);
    }

    /// <summary>The file that was there is kept: in place, or moved aside under a timestamped name with the same bytes.</summary>
    public void AssertOriginalKept(CaseFolder folder)
    {
        switch (Outcome)
        {
            case StoreOutcome.Used:
                Assert.True(File.Exists(folder.StorePath), $"No store was made at {folder.StorePath}.");
                break;
            case StoreOutcome.MovedAside:
                var aside = Directory.GetFiles(folder.DataFolder, "preferences.*").Where(path => AsideName().IsMatch(Path.GetFileName(path))).ToList();
                Assert.True(aside.Count == 1, $"Expected the damaged file moved aside once, found: {string.Join(", ", aside)}");
                Assert.Equal(folder.OriginalBytes, File.ReadAllBytes(aside[0]));
                break;
            case StoreOutcome.ReadOnly:
                Assert.Equal(folder.OriginalBytes, File.ReadAllBytes(folder.Original!));
                Assert.False(File.Exists(folder.Original + "-wal") || File.Exists(folder.Original + "-shm"), "Files were made beside the read-only store.");
                break;
            default:
                if (folder.Original is { } blocker)
                    Assert.Equal(folder.OriginalBytes, File.ReadAllBytes(blocker));
                Assert.False(File.Exists(folder.StorePath), "A store was made where none can be written.");
                break;
        }
    }

    public override string ToString() => Name;

    /// <summary>A real store holding some progress, written and closed the way the game does.</summary>
    private static void Seed(string file, int padding = 0)
    {
        using var log = new Log(null, toConsole: false);
        using var store = PreferenceStore.Open(file, log);
        for (int step = 1; step <= SeededProgress; step++)
            store.SetInt("key" + step, step);
        store.SetInt(HeadlessGame.ProgressKey, SeededProgress);
        // Text over many pages, so that cutting the file in half cuts through its tables.
        for (int i = 0; i < padding; i++)
            store.SetString("note" + i, new string('x', 100));
    }

    /// <summary>A database another program made, in its own shape.</summary>
    private static void Sql(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [GeneratedRegex(@"^preferences\.corrupt-\d{8}-\d{6}(-\d+)?\.db$")]
    private static partial Regex AsideName();
}
