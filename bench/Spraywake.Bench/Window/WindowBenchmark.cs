using System.Globalization;
using Spraywake.Scenes.Gallery;
using Spraywake.Window;

namespace Spraywake.Bench.Window;

/// <summary>
/// Frame times of a scene in the real window against the empty window's, in one run on one
/// machine: the program draws with its frame cap off and logs every frame's time. Needs a
/// display; on a machine without one, run it under <c>xvfb-run -a</c>.
/// </summary>
internal static class WindowBenchmark
{
    public const string Switch = "--window";

    private const string PressOk = "--press-ok";
    private const string RenderScale = "--render-scale";

    private const string Usage =
        "Usage: dotnet run -c Release --project bench/Spraywake.Bench -- --window SCENE [--frames N] [--warmup N] [--rounds N] [--width N] [--height N] [--level N] [--press-ok] [--render-scale SCALE|auto]\n" +
        "Without a display, put xvfb-run -a in front.";

    public static int Run(string[] args)
    {
        if (!TryParse(args, out string scene, out var settings, out string? problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (DisplayCheck.Problem() is not null)
        {
            Console.Error.WriteLine("The window benchmark opens the game's real window and needs a display. " +
                "Run it under a virtual one: xvfb-run -a dotnet run -c Release --project bench/Spraywake.Bench -- --window " + scene);
            return 1;
        }

        if (Compare(scene, settings) is not { } comparison)
            return 1;
        Console.WriteLine();
        Console.WriteLine($"{"Scene",-14} {"mean ms",8} {"median ms",10} {"p95 ms",8} {"fps",6} {"CPU ms",8} {"triangles",10} {"draw calls",11}");
        Row(EmptyScene.Name, comparison.Empty, comparison.EmptyCpu, comparison.LastEmpty);
        Row(scene, comparison.Measured, comparison.SceneCpu, comparison.LastScene);
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{scene} / {EmptyScene.Name}: {comparison.MedianRatio:F2}x by median, {comparison.Measured.Mean / comparison.Empty.Mean:F2}x by mean, " +
            $"{comparison.SceneCpu / comparison.EmptyCpu:F2}x by processor time; {comparison.Measured.Median - comparison.Empty.Median:F2} ms of the median frame is the scene's own."));
        return 0;
    }

    /// <summary>Runs the scene and the empty window in turns; null once the reason a run failed is printed.</summary>
    public static WindowComparison? Compare(string scene, WindowSettings settings) => Compare(scene, settings, [[]])?[0];

    /// <summary>
    /// Runs the empty window and the scene once for each set of further program arguments in
    /// <paramref name="variants"/>, all in turns each round, so every variant is measured against the
    /// same empty windows; one comparison a variant, or null once the reason a run failed is printed.
    /// </summary>
    public static WindowComparison[]? Compare(string scene, WindowSettings settings, IReadOnlyList<IReadOnlyList<string>> variants)
    {
        Console.WriteLine($"{scene} against the empty window at {settings.Width}x{settings.Height}: {settings.Frames} frames after {settings.WarmupFrames} " +
            $"of warm-up, {settings.Rounds} rounds each, frame cap and vsync off.");
        var empty = new List<WindowRun>();
        var measured = variants.Select(_ => new List<WindowRun>()).ToArray();
        for (int round = 1; round <= settings.Rounds; round++)
        {
            if (MeasureAndSay(round, EmptyScene.Name, settings, empty) is false)
                return null;
            for (int v = 0; v < variants.Count; v++)
            {
                var with = settings with { ProgramArguments = [.. settings.ProgramArguments, .. variants[v]] };
                if (MeasureAndSay(round, string.Join(' ', [scene, .. variants[v]]), with, measured[v], scene) is false)
                    return null;
            }
        }

        var emptySummary = FrameTimeSummary.Of(empty.SelectMany(r => r.FrameMilliseconds));
        double emptyCpu = empty.SelectMany(r => r.CpuMilliseconds).Average();
        return [.. measured.Select(runs => new WindowComparison(scene, emptySummary,
            FrameTimeSummary.Of(runs.SelectMany(r => r.FrameMilliseconds)),
            emptyCpu, runs.SelectMany(r => r.CpuMilliseconds).Average(),
            empty[^1], runs[^1], runs.Max(r => r.PeakBytes)))];
    }

    /// <summary>One run added to <paramref name="runs"/> and its line printed; false once the reason it failed is printed.</summary>
    private static bool MeasureAndSay(int round, string label, WindowSettings settings, List<WindowRun> runs, string? scene = null)
    {
        if (MeasureOrSay(scene ?? label, settings) is not { } run)
            return false;
        runs.Add(run);
        Console.WriteLine($"  round {round}, {label}: median {FrameTimeSummary.Of(run.FrameMilliseconds).Median:F2} ms, " +
            $"{run.CpuMilliseconds.Average():F2} ms of processor time a frame");
        return true;
    }

    /// <summary>One run of a scene, or null once the reason it failed is printed.</summary>
    private static WindowRun? MeasureOrSay(string scene, WindowSettings settings)
    {
        // Only the two exception types that Measure documents become a printed message and null;
        // others pass through to the caller.
        try
        {
            return WindowRun.Measure(scene, settings);
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine(failure.Message);
            return null;
        }
    }

    /// <summary>A table row; the processor time is the mean over every thread, which a busy machine stretches less than the real time.</summary>
    private static void Row(string name, FrameTimeSummary times, double cpu, WindowRun run) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-14} {times.Mean,8:F2} {times.Median,10:F2} {times.Percentile95,8:F2} {1000 / times.Median,6:F0} {cpu,8:F2} {run.Triangles,10} {run.DrawCalls,11}"));

    private static bool TryParse(string[] args, out string scene, out WindowSettings settings, out string? problem)
    {
        scene = "";
        settings = new WindowSettings();
        problem = null;
        if (args.Length < 2 || args[0] != Switch || args[1].StartsWith('-'))
        {
            problem = "Name the scene to measure after --window.";
            return false;
        }
        scene = args[1];
        for (int i = 2; i < args.Length; i += 2)
        {
            if (args[i] == PressOk)
            {
                settings = settings with { ProgramArguments = [.. settings.ProgramArguments, PressOk] };
                i--;
                continue;
            }
            if (args[i] == RenderScale && i + 1 < args.Length)
            {
                // The program checks the value; both runs get it, though only the scene draws 3D.
                settings = settings with { ProgramArguments = [.. settings.ProgramArguments, RenderScale, args[i + 1]] };
                continue;
            }
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < 1)
            {
                problem = $"{args[i]} needs a whole number of at least 1.";
                return false;
            }
            switch (args[i])
            {
                case "--frames": settings = settings with { Frames = value }; break;
                case "--warmup": settings = settings with { WarmupFrames = value }; break;
                case "--rounds": settings = settings with { Rounds = value }; break;
                case "--width": settings = settings with { Width = value }; break;
                case "--height": settings = settings with { Height = value }; break;
                case "--level": settings = settings with { ProgramArguments = [.. settings.ProgramArguments, "--level", $"{value}"] }; break;
                default:
                    problem = $"Unknown option {args[i]}.";
                    return false;
            }
        }
        return true;
    }
}
