/*
 * Each row of a table pairs a change to the machine with the program's arguments, the exit code it
 * must end with and a text it must print. The test finds its row by name, prepares the home,
 * display, launcher or disk that the row's setting asks for, runs the program as a child process,
 * then checks its exit code and output. Settings that should leave something on disk get a further
 * check, which reads back the stored cash or the recording. A setting may therefore need a branch
 * in both switches: one before the run and one after.
 */
using System.Runtime.Versioning;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// The real program at the edges of its machine: a home it cannot use, a standard output that is
/// full or closed, a disk that fills up under a recording or a screenshot, counts too large to hold,
/// a folder named with an '@'. Each ends in one clear line and the exit code the README gives, or plays on.
/// </summary>
[Collection(DisplayCollection.Name)]
[UnsupportedOSPlatform("windows")]
public sealed class EdgeRunTests(VirtualDisplay display)
{
    /// <summary>What a case changes about the machine the program runs on.</summary>
    public enum Setting
    {
        Plain,
        HomeIsFile,
        HomeCannotBeMade,
        OutputFull,
        OutputClosed,
        InWorkingFolder,
        DiskFull,
        /// <summary>
        /// Apart from DiskFull because its row runs without --headless, so it needs a display as
        /// well as the small disk.
        /// </summary>
        DiskFullWindow,
    }

    private sealed record Edge(string Name, Setting Setting, string[] Args, int Exit, string Says);

    // "{data}" is a fresh data folder, "{disk}" a full disk's folder; Says is looked for in all the program printed.
    private static readonly Edge[] Table =
    [
        new("--help with a home that is a file", Setting.HomeIsFile, ["--help"], 0, "--data-dir"),
        new("--version with a home that is a file", Setting.HomeIsFile, ["--version"], 0, "."),
        new("--help with a home that cannot be made", Setting.HomeCannotBeMade, ["--help"], 0, "--data-dir"),
        new("a game with a home that is a file", Setting.HomeIsFile, ["--headless", "--frames", "30"], 0, "kept in memory for this run only"),
        new("a game with a home that cannot be made", Setting.HomeCannotBeMade, ["--headless", "--frames", "30"], 0, "kept in memory for this run only"),
        new("standard output on a full device", Setting.OutputFull, ["--headless", "--print-saves", "--scene", "MainMenu", "--frames", "30", "--data-dir", "{data}"], 0, ""),
        new("standard output closed", Setting.OutputClosed, ["--headless", "--print-saves", "--scene", "MainMenu", "--frames", "30", "--data-dir", "{data}"], 0, ""),
        new("a benchmark too long to keep", Setting.Plain, ["--benchmark", "2147483647"], 2, "--benchmark must be between 1 and 100000"),
        new("more frames than a count holds", Setting.Plain, ["--headless", "--frames", "2147483647"], 2, "--frames must be between 1 and 10000000"),
        new("a click too late to count", Setting.Plain, ["--headless", "--click", "Play Button@2147483647"], 2, "--click needs a button name and a frame"),
        new("a data folder named with an '@'", Setting.InWorkingFolder, ["--headless", "--scene", "MainMenu", "--frames", "10", "--data-dir", "@saves"], 0, ""),
        new("a recording onto a full disk", Setting.DiskFull, ["--headless", "--frames", "300", "--data-dir", "{data}", "--record-audio", "{disk}/play.wav"], 0, "Sound recording to"),
        new("a screenshot onto a full disk", Setting.DiskFullWindow, ["--frames", "5", "--mute", "--data-dir", "{data}", "--screenshot", "{disk}/shot.png"], 1, "could not be written"),
    ];

    /// <summary>
    /// Only names go to the theory, since the public test method cannot take the private Edge. They
    /// must stay unique: the lookup by Single throws on a duplicate.
    /// </summary>
    public static TheoryData<string> Cases => [.. Table.Select(c => c.Name)];

    /// <summary>
    /// Skippable because mounting the full disk skips the test when not root.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_program_ends_with_one_clear_line_and_its_exit_code_or_plays_on(string name)
    {
        var edge = Table.Single(c => c.Name == name);
        using var folder = new TempFolder();
        string data = folder.File("data");
        // The home is a path not yet created, which a setting can turn into a file or replace.
        // XDG_DATA_HOME would take precedence over HOME, so it is nulled.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = null, ["HOME"] = folder.File("home"), ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        IReadOnlyList<string>? launcher = null;
        // Declared after the folder, so it is disposed first: the disk is unmounted before the
        // folder holding its mount point goes.
        using var disk = edge.Setting is Setting.DiskFull or Setting.DiskFullWindow ? FullDisk.Mount(folder.File("disk"), 160) : null;
        switch (edge.Setting)
        {
            case Setting.HomeIsFile:
                File.WriteAllText(folder.File("home"), "a file where the home should be");
                break;
            case Setting.HomeCannotBeMade:
                // The kernel refuses new folders under /proc, even to root.
                environment["HOME"] = "/proc/spraywake-no-such-home";
                break;
            case Setting.OutputFull:
                // The last "bash" fills $0, so the program and its arguments become "$@". Every
                // write to /dev/full fails for want of space, and exec makes the exit code the
                // program's own.
                launcher = ["bash", "-c", "exec \"$@\" >/dev/full", "bash"];
                break;
            case Setting.OutputClosed:
                launcher = ["bash", "-c", "exec \"$@\" >&-", "bash"];
                break;
            case Setting.InWorkingFolder:
                launcher = ["env", "-C", folder.Path];
                break;
            case Setting.DiskFullWindow:
                display.Require();
                foreach (var (key, value) in display.ChildEnvironment)
                    environment[key] = value;
                // Set after the loop, so that this process's own DISPLAY wins over the fixture's.
                environment["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY") ?? display.ChildEnvironment.GetValueOrDefault("DISPLAY");
                break;
        }
        var args = edge.Args.Select(arg => arg.Replace("{data}", data, StringComparison.Ordinal).Replace("{disk}", disk?.Path ?? "", StringComparison.Ordinal));

        var run = GameProcess.Run(args, environment, launcher);

        Assert.True(run.ExitCode == edge.Exit, run.ToString());
        string printed = run.Output + run.Error;
        Assert.DoesNotContain("Unhandled exception", printed);
        // Either stream may carry the text. An empty Says matches anything, leaving those rows to
        // the exit code and the checks below.
        Assert.Contains(edge.Says, printed);
        switch (edge.Setting)
        {
            case Setting.OutputFull or Setting.OutputClosed:
                // What it could not print, it still saved.
                Assert.Equal(500, StoredCash(data));
                break;
            case Setting.InWorkingFolder:
                Assert.Equal(500, StoredCash(folder.File("@saves")));
                break;
            case Setting.DiskFull:
                // Exactly one line may report the failure; a message repeated for each failed
                // write would fail here.
                Assert.Single(printed.Split('\n'), line => line.Contains(edge.Says, StringComparison.Ordinal));
                var wav = WavFile.Load(disk!.File("play.wav"));
                Assert.True(wav.Seconds > 0, $"{wav.Seconds} s recorded.");
                break;
        }
    }

    /// <summary>
    /// Reads the store after the program has exited. A missing key gives -1, so it cannot pass for
    /// a saved amount.
    /// </summary>
    private static int StoredCash(string dataFolder)
    {
        using var log = new Log(null, toConsole: false);
        using var store = PreferenceStore.Open(Path.Combine(dataFolder, RuntimeOptions.PreferencesFileName), log);
        return store.GetInt("cash", -1);
    }
}
