/*
 * Gathers load, frame-time, allocation, start-up and window figures one after another and hands
 * them as rows to ReadmeTable.Rewrite. Run drives it: it checks the README and the display, takes
 * the cold loads while the process is fresh, then goes through the BenchmarkDotNet suites,
 * RaceRun, StartupTime, PublishedBuild and the window comparisons. The order matters, since later
 * steps warm up the sounds and compiled code that FirstLoads has to find cold. The rows are built
 * once the measurements have succeeded, so a run that stops early leaves the README as it was.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spraywake.Bench.Race;
using Spraywake.Bench.Window;
using Spraywake.Engine.Rendering;
using Spraywake.Game.Core;
using Spraywake.Scenes.Sound;
using Spraywake.Window;

namespace Spraywake.Bench.Table;

/// <summary>
/// Every figure of the benchmark table in one run, and the table rewritten in the bench README:
/// race load, headless race frames, Jitter's share of a frame, allocation, start-up, and the race
/// in the real window against the empty one (with the program's peak memory there).
/// </summary>
internal static class BenchTable
{
    /// <summary>
    /// Program.cs compares the first argument with this to choose the table run.
    /// </summary>
    public const string Switch = "--table";

    /// <summary>
    /// Relative to the working directory, as are the paths PublishedBuild uses, so the run has to
    /// start from the repository's root.
    /// </summary>
    private const string DefaultReadme = "bench/README.md";
    private const string RaceScene = SceneNames.Race;

    /// <summary>
    /// The result becomes the process's exit code: 0 when the table is written, 1 without a display
    /// or a full set of window comparisons, 2 when the README is not found. A measurement that
    /// throws ends the run with its exception instead.
    /// </summary>
    public static int Run(string[] args)
    {
        // args[0] is the switch itself, so a README path can only come second.
        string readme = args.Length > 1 ? args[1] : DefaultReadme;
        // Checked before anything is measured, because the file is not touched until the very end
        // and a wrong path would waste the whole run.
        if (!File.Exists(readme))
        {
            Console.Error.WriteLine($"No README at {Path.GetFullPath(readme)}: run from the repository's root, or name it after {Switch}.");
            return 2;
        }
        // The window figures come late, so a missing display is reported here rather than after
        // the headless measurements.
        if (DisplayCheck.Problem() is not null)
        {
            Console.Error.WriteLine("The table's window figures need a display. Run it under a virtual one: " +
                "xvfb-run -a dotnet run -c Release --project bench/Spraywake.Bench -- " + Switch);
            return 1;
        }

        // First, while nothing is loaded yet: the load a player waits for after starting the game.
        var cold = FirstLoads();
        Console.WriteLine($"First in the process: synthesizing every sound {cold.Synthesis:F0} ms, then the WaterBoat load {cold.First:F0} ms " +
            $"({cold.FirstCompiling:F0} ms of it compiling); a course not loaded before {cold.NewCourse:F0} ms.");

        var load = Only(BenchmarkRunner.Run<RaceLoadBenchmarks>(Config()));
        // This suite holds two benchmarks, so its summary has two reports, picked out below by
        // method name.
        var frames = BenchmarkRunner.Run<RaceFrameBenchmarks>(Config());
        var race = Report(frames, nameof(RaceFrameBenchmarks.RaceFrame));
        var spine = Report(frames, nameof(RaceFrameBenchmarks.SpineFrame));
        // Ten windows of five seconds, racing on to about a minute after "GO".
        var share = RaceRun.Measure(windows: 10, windowFrames: 300);
        Console.WriteLine($"Jitter's World.Step: {share.StepMilliseconds:F3} ms (the physics stage {share.StageMilliseconds:F3} ms) of a {share.FrameMilliseconds:F3} ms race frame; the least {share.WindowFrames}-frame window allocated {share.LeastWindowBytes} bytes.");

        // Both figures are medians over five rounds of separate program processes, so what this
        // process has already loaded does not shorten them.
        var (menu, empty) = StartupTime.Measure(rounds: 5);
        Console.WriteLine($"First frame: main menu {menu:F0} ms, empty window {empty:F0} ms after the process started.");
        // Runs dotnet publish first and throws if that fails; its times are the least of five
        // rounds, not medians.
        var package = PublishedBuild.Measure(rounds: 5);
        Console.WriteLine($"Published build: first menu frame {package.Published.StartUp:F0} ms (dotnet run build {package.Built.StartUp:F0} ms), " +
            $"first WaterBoat load {package.Published.RaceLoad:F0} ms ({package.Built.RaceLoad:F0} ms); {package.Bytes / (1024.0 * 1024.0):F0} MB.");
        // The race at the default render scale and at full size, in turns with the empty window, at two window sizes.
        var race720 = WindowBenchmark.Compare(RaceScene, RaceWindow(1280, 720, rounds: 3), ScaleVariants);
        // The larger size is not tried when the first comparison gave nothing; the null then falls
        // into the same exit below.
        var race1080 = race720 is null ? null : WindowBenchmark.Compare(RaceScene, RaceWindow(1920, 1080, rounds: 2), ScaleVariants);
        // Each pattern wants exactly two comparisons, one per entry of ScaleVariants, and a null
        // list fails it too. The rows read the first as default detail and the second as render
        // scale 1.0, so adding or reordering variants means changing this line as well.
        if (race720 is not [var window, var window1] || race1080 is not [var wide, var wide1])
            return 1;
        // How far the slow frames stray from the typical one: a 12 ms 99th percentile over an 8 ms
        // median gives 1.5, which still meets the goal.
        double tail = window.Measured.Percentile99 / window.Measured.Median;

        double loadMs = Milliseconds(load), raceMs = Milliseconds(race), spineMs = Milliseconds(spine);
        // A goal's text and its test are separate arguments, so change them together; null marks a
        // figure with no goal. Tests use the unrounded values: a 149.6 ms load prints as "150 ms"
        // and still meets "< 150 ms". Bytes per frame is a whole-number division, so 299 bytes
        // over 300 frames prints 0, but the test looks at the window's total and says not met;
        // that is why the total is printed beside it.
        BenchRow[] rows =
        [
            new("Synthesizing every sound, once in the process", Say($"{cold.Synthesis:F0} ms"), "recorded", null),
            new("\"WaterBoat\" load, first in a process that showed no menu (sounds ready)", Say($"{cold.First:F0} ms, {cold.FirstCompiling:F0} ms of it compiling code"), "recorded", null),
            new("\"WaterBoat\" load, a course not loaded before (code compiled)", Say($"{cold.NewCourse:F0} ms"), "< 150 ms", cold.NewCourse < 150),
            new("\"WaterBoat\" load, the same course again", Say($"{loadMs:F1} ms"), "< 150 ms", loadMs < 150),
            new("Headless race frame, whole course live", Say($"{raceMs:F3} ms"), "< 0.5 ms", raceMs < 0.5),
            new("Headless race frame, race spine (course off)", Say($"{spineMs:F3} ms"), "< 0.3 ms", spineMs < 0.3),
            new("Headless race frames per second", Say($"{1000 / raceMs:N0}"), "≥ 2,000", 1000 / raceMs >= 2000),
            new("Jitter2's own World.Step in a race frame", Say($"{share.StepMilliseconds:F3} ms of {share.FrameMilliseconds:F3} ms ({100 * share.StepMilliseconds / share.FrameMilliseconds:F0} %); engine and game: {share.EngineMilliseconds:F3} ms"), "recorded", null),
            new("The engine's physics stage in a race frame, against Jitter2's own World.Step", Say($"{share.StageMilliseconds:F3} ms against {share.StepMilliseconds:F3} ms ({share.StageMilliseconds / share.StepMilliseconds:F2}x)"), "≤ 1.5x", share.StageMilliseconds <= 1.5 * share.StepMilliseconds),
            new("Bytes allocated per race frame, racing between pickups", Say($"{share.LeastWindowBytes / share.WindowFrames} (least {share.WindowFrames}-frame window: {share.LeastWindowBytes} bytes)"), "0", share.LeastWindowBytes == 0),
            new("Bytes allocated per race frame, averaged with the pickups' timed routines", Say($"{share.MeanBytes:F1}"), "0", share.MeanBytes == 0),
            new("Peak memory in a race (window, resident)", Say($"{window.PeakBytes / (1024.0 * 1024.0):F0} MB"), "recorded", null),
            new("Start-up to the first menu frame", Say($"{menu:F0} ms against {empty:F0} ms for the empty window ({menu / empty:F2}x)"), "≤ 1.5x", menu <= 1.5 * empty),
            new("Published build: start-up to the first menu frame, against the `dotnet run` build", Say($"{package.Published.StartUp:F0} ms against {package.Built.StartUp:F0} ms (least of 5)"), "no slower", package.Published.StartUp <= package.Built.StartUp),
            new("Published build: first \"WaterBoat\" load, reached through the menus, against the `dotnet run` build", Say($"{package.Published.RaceLoad:F0} ms against {package.Built.RaceLoad:F0} ms (least of 5)"), "< 150 ms, both", package.Published.RaceLoad < 150 && package.Built.RaceLoad < 150),
            new("Published build: \"WaterBoat\" opened straight from the command line, against the `dotnet run` build", Say($"{package.Published.ColdRaceLoad:F0} ms against {package.Built.ColdRaceLoad:F0} ms (least of 5; the sounds are still being made)"), "recorded", null),
            new($"Published package's size on disk ({RuntimeInformation.RuntimeIdentifier})", Say($"{package.Bytes / (1024.0 * 1024.0):F0} MB in {package.Files} files"), "recorded", null),
            new(Say($"Race frame in the window against the empty window, default 3D detail (render scale {RenderScale.Default / 100.0:0.0#}), and at render scale 1.0"), WindowFigures(window, window1), "≤ 3x", window.MedianRatio <= 3),
            new("Race frame in the window: 99th percentile against the median (default 3D detail)", Say($"{window.Measured.Percentile99:F2} ms against {window.Measured.Median:F2} ms ({tail:F2}x)"), "≤ 1.5x", tail <= 1.5),
            new("Race frame at 1920×1080 against the empty window there, default 3D detail, and at render scale 1.0", WindowFigures(wide, wide1), "recorded", null),
        ];
        // Note() runs here, after the measuring, so its load average and time belong to the end of
        // the run.
        ReadmeTable.Rewrite(readme, rows, Note());
        foreach (var row in rows)
            Console.WriteLine($"{row.Figure}: {row.Measured} (goal {row.Goal}: {row.MetText})");
        Console.WriteLine($"Table written to {readme}.");
        return 0;
    }

    /// <summary>
    /// The sounds first (made once a process, shared by every scene), then the race in a process that
    /// has loaded nothing else, with the time the JIT spent compiling during it; then a course not
    /// loaded before, with the code compiled.
    /// </summary>
    private static ColdLoads FirstLoads()
    {
        long started = Stopwatch.GetTimestamp();
        // The clips are dropped here; the calls are made for the sounds they leave ready, which
        // keeps synthesis out of the race load timed next.
        foreach (string name in SoundLibrary.Names)
            SoundClips.Get(name);
        double synthesis = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        // A running total for the whole process over all threads, so the load's share is the
        // difference between two readings.
        var compiling = JitInfo.GetCompilationTime();
        started = Stopwatch.GetTimestamp();
        // The time covers creating the host, installing the game and running the first frame. The
        // session stays open until the method returns, because the second load reuses its host.
        using var race = RaceSession.Load();
        double first = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        compiling = JitInfo.GetCompilationTime() - compiling;

        started = Stopwatch.GetTimestamp();
        // Level 19, one below the course just loaded, so the course is new while the loading code
        // has already been compiled.
        RaceSession.LoadOn(race.Host, RaceSession.Level - 1);
        double newCourse = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return new ColdLoads(synthesis, first, compiling.TotalMilliseconds, newCourse);
    }

    /// <summary>
    /// All four are in milliseconds.
    /// </summary>
    private sealed record ColdLoads(double Synthesis, double First, double FirstCompiling, double NewCourse);

    /// <summary>The short job, in this process so the run stays within minutes.</summary>
    private static IConfig Config() =>
        ManualConfig.Create(DefaultConfig.Instance).AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));

    /// <summary>
    /// Single throws unless there is exactly one report, which holds while RaceLoadBenchmarks has
    /// one benchmark and Config adds one job.
    /// </summary>
    private static BenchmarkReport Only(Summary summary) => summary.Reports.Single();

    /// <summary>
    /// Matches the C# method's name, not the benchmark's description; callers pass nameof, so a
    /// rename carries through.
    /// </summary>
    private static BenchmarkReport Report(Summary summary, string method) =>
        summary.Reports.Single(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method);

    /// <summary>
    /// BenchmarkDotNet gives times in nanoseconds, so a mean of 400,000 becomes 0.4 ms. A benchmark
    /// without statistics throws, which stops the run before the table is written.
    /// </summary>
    private static double Milliseconds(BenchmarkReport report) =>
        (report.ResultStatistics ?? throw new InvalidOperationException($"{report.BenchmarkCase.DisplayInfo} gave no result.")).Mean / 1e6;

    /// <summary>
    /// Extra program arguments for each variant: the empty list keeps the program's default render
    /// scale, the second forces full size. Run relies on this order and count.
    /// </summary>
    private static readonly IReadOnlyList<IReadOnlyList<string>> ScaleVariants = [[], ["--render-scale", "1"]];

    /// <summary>Level 20 with the objective confirmed, past the objective and "GO" before the timed frames start.</summary>
    private static WindowSettings RaceWindow(int width, int height, int rounds) => new()
    {
        Width = width,
        Height = height,
        Rounds = rounds,
        WarmupFrames = 300,
        ProgramArguments = ["--press-ok", "--level", $"{RaceSession.Level}"],
    };

    /// <summary>
    /// The triangle and draw-call counts come from the scaled run alone. The text is built by two
    /// Say calls because joining interpolated strings with + yields a plain string, which Say does
    /// not accept.
    /// </summary>
    private static string WindowFigures(WindowComparison scaled, WindowComparison full) =>
        Say($"{scaled.Measured.Median:F2} ms against {scaled.Empty.Median:F2} ms ({scaled.MedianRatio:F2}x; {scaled.SceneCpu / scaled.EmptyCpu:F2}x by processor time); ") +
        Say($"at 1.0: {full.Measured.Median:F2} ms ({full.MedianRatio:F2}x; {full.SceneCpu / full.EmptyCpu:F2}x by processor time); {scaled.LastScene.Triangles:N0} triangles, {scaled.LastScene.DrawCalls} draw calls");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied, so
    /// 1.5 does not turn into "1,5" on a machine with another locale.
    /// </summary>
    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static string Note()
    {
        // The first field of /proc/loadavg is the one-minute average: "0.52 0.40 0.31 ..." gives
        // 0.52. Where the file does not exist the note shows NaN.
        double load = File.Exists("/proc/loadavg") ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture) : double.NaN;
        return Say($"Measured {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC on {Environment.ProcessorCount} cores (load average {load:F1} at the end: the machine is shared, so real times wander), .NET {Environment.Version}, Release build; window figures under Xvfb with Mesa llvmpipe at 1280×720 unless a row says otherwise.");
    }
}
