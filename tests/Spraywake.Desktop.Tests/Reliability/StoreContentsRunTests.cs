/*
 * Runs the built game headless on a preferences store spoiled beforehand, then checks its exit
 * code, the stored values, the kept copies and the printed words. Each table row holds SQL for a
 * freshly created store; the theory finds its row by name, spoils the store, lets the game run 10
 * frames as a child process and only then reopens the store. A second test puts a named pipe where
 * the store belongs.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// Stores left by hand edits, other programs and runs that skipped the menus, met by the real game
/// as it opens its menu: no progress is replaced or wrapped, anything changed is kept in a copy
/// first, and the player is told.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class StoreContentsRunTests
{
    /// <summary>
    /// A null Value in After means HasKey must be false for that key. Says is compared only when
    /// CopyKept is true.
    /// </summary>
    private sealed record Case(string Name, string Sql, (string Key, int? Value)[] After, bool CopyKept, string Says);

    /// <summary>
    /// Names must be unique, since the test finds its row with Single. In the 32-bit row 2147483648
    /// is one above int.MaxValue, so the store must end at 2147483647; wrapping would give
    /// -2147483648.
    /// </summary>
    private static readonly Case[] Table =
    [
        new("the guard as text beside progress",
            "INSERT INTO preference VALUES ('initialvalue', 'int', '1'), ('cash', 'int', 23150), ('totalstars', 'int', 852), ('unlocklevel', 'int', 21)",
            [("initialvalue", 1), ("cash", 23150), ("totalstars", 852), ("unlocklevel", 21)], CopyKept: true, "were repaired"),
        new("the guard as a string beside progress",
            "INSERT INTO preference VALUES ('initialvalue', 'string', '1'), ('cash', 'int', 23150), ('totalstars', 'int', 852), ('unlocklevel', 'int', 21)",
            [("initialvalue", 1), ("cash", 23150), ("totalstars", 852), ("unlocklevel", 21), ("xplevel", 500)], CopyKept: true, "was put right"),
        new("a race before the menus ever ran",
            "INSERT INTO preference VALUES ('cash', 'int', 1000), ('totalstars', 'int', 5), ('unlocklevel', 'int', 2), ('rateus', 'int', 1)",
            [("initialvalue", 1), ("cash", 1000), ("totalstars", 5), ("unlocklevel", 2), ("xplevel", 500)], CopyKept: false, ""),
        new("cash beyond 32 bits",
            "INSERT INTO preference VALUES ('initialvalue', 'int', 1), ('cash', 'int', 2147483648)",
            [("cash", int.MaxValue)], CopyKept: true, "were repaired"),
        new("balances below 0 and no level open",
            "INSERT INTO preference VALUES ('initialvalue', 'int', 1), ('cash', 'int', -500), ('totalstars', 'int', -1), ('unlocklevel', 'int', 0)",
            [("cash", 0), ("totalstars", 0), ("unlocklevel", 1)], CopyKept: true, "was put right"),
        new("a balance as words",
            "INSERT INTO preference VALUES ('initialvalue', 'int', 1), ('cash', 'int', 'lots'), ('totalstars', 'int', 12.0)",
            [("cash", null), ("totalstars", 12)], CopyKept: true, "were repaired"),
    ];

    /// <summary>
    /// Only the names are passed on: Case is private, so a public test method could not take one as
    /// a parameter.
    /// </summary>
    public static TheoryData<string> Cases => [.. Table.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_menu_keeps_the_players_progress_and_tells_what_it_changed(string name)
    {
        var kind = Table.Single(c => c.Name == name);
        using var folder = new TempFolder();
        string store = folder.File(RuntimeOptions.PreferencesFileName);
        // Opening and closing the store once creates the file and the preference table that the
        // SQL inserts into.
        using (var log = new Log(null, toConsole: false))
            PreferenceStore.Open(store, log).Dispose();
        Sql(store, kind.Sql);

        var run = GameProcess.Run(["--headless", "--mute", "--scene", "MainMenu", "--frames", "10", "--data-dir", folder.Path]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using (var log = new Log(null, toConsole: false))
        using (var after = PreferenceStore.Open(store, log))
            foreach (var (key, value) in kind.After)
                Assert.True(value == (after.HasKey(key) ? after.GetInt(key) : null), $"{key} reads {after.GetInt(key, -1)}, not {value}.\n{run}");
        var copies = Directory.GetFiles(folder.Path, "preferences.kept-*.db");
        Assert.Equal(kind.CopyKept ? 1 : 0, copies.Length);
        if (kind.CopyKept)
        {
            Assert.Contains(kind.Says, run.Output);
            // The output must hold the copy's full path, not just its name.
            Assert.Contains(copies[0], run.Output);
        }
        else
            Assert.DoesNotContain("kept at", run.Output);
    }

    [Fact]
    public void A_fifo_in_place_of_the_store_is_refused_and_the_game_plays_on()
    {
        using var folder = new TempFolder();
        string store = folder.File(RuntimeOptions.PreferencesFileName);
        // The pipe must exist before the game starts. Opening one can block until its other end is
        // opened, and a game stuck there would hit GameProcess's 90 s limit and fail with a
        // TimeoutException.
        using (var mkfifo = Process.Start("mkfifo", store))
            mkfifo.WaitForExit();

        var run = GameProcess.Run(["--headless", "--mute", "--scene", "MainMenu", "--frames", "10", "--data-dir", folder.Path]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("is not a regular file", run.Output + run.Error);
        Assert.Contains("kept in memory", run.Output + run.Error);
        // File.Exists is true for a pipe too, so this fails if the game deleted it or moved it
        // aside.
        Assert.True(File.Exists(store));
    }

    private static void Sql(string file, string sql)
    {
        // With pooling on, disposing the connection could leave the file open in this process
        // while the game works on it.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
