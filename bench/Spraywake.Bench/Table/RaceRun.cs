using System.Diagnostics;
using Spraywake.Bench.Race;

namespace Spraywake.Bench.Table;

/// <summary>
/// A headless race timed frame by frame: how much of a frame is Jitter2's own <c>World.Step</c>,
/// as the engine's physics world counts it, against the engine's whole physics stage round it and
/// against everything else (the engine
/// around the step, the game's components, UI, mixer); and the bytes the frames allocated on the
/// race's own thread (BenchmarkDotNet counts every thread's): on average, and the fewest any
/// window of frames took, which is what racing costs between the one-off work of pickups.
/// </summary>
internal sealed record RaceRun(double FrameMilliseconds, double StepMilliseconds, double StageMilliseconds, long LeastWindowBytes, int WindowFrames, double MeanBytes)
{
    public const string Switch = "--race";

    public double EngineMilliseconds => FrameMilliseconds - StepMilliseconds;

    /// <summary>The table's race figures printed on their own, a minute of racing, without the rest of the table.</summary>
    public static int Report()
    {
        var run = Measure(windows: 10, windowFrames: 300);
        Console.WriteLine($"Race frame {run.FrameMilliseconds:F3} ms; physics stage {run.StageMilliseconds:F3} ms against World.Step {run.StepMilliseconds:F3} ms ({run.StageMilliseconds / run.StepMilliseconds:F2}x).");
        Console.WriteLine($"Bytes a race frame: {run.MeanBytes:F1} on average; the least {run.WindowFrames}-frame window {run.LeastWindowBytes}.");
        return 0;
    }

    public static RaceRun Measure(int windows, int windowFrames)
    {
        // A first race, not counted, as a player's first race is not their last: the runtime's own
        // shared caches (its table of type checks, which doubles once a process on whichever
        // thread fills it) have grown by the second.
        Race(windows, windowFrames);
        return Race(windows, windowFrames);
    }

    private static RaceRun Race(int windows, int windowFrames)
    {
        using var race = RaceSession.Load();
        var physics = race.Host.Runtime.Physics;
        race.StartRacing(seconds: 2);

        long stepsBefore = physics.SolverTicks, stageBefore = physics.StageTicks;
        long least = long.MaxValue, ticks = 0, all = 0;
        for (int w = 0; w < windows; w++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            for (int i = 0; i < windowFrames; i++)
                race.Frame();
            ticks += Stopwatch.GetTimestamp() - started;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            least = Math.Min(least, bytes);
            all += bytes;
        }
        long inStep = physics.SolverTicks - stepsBefore, inStage = physics.StageTicks - stageBefore;
        int frames = windows * windowFrames;
        double PerFrame(long t) => t * 1000.0 / Stopwatch.Frequency / frames;
        return new RaceRun(PerFrame(ticks), PerFrame(inStep), PerFrame(inStage), least, windowFrames, (double)all / frames);
    }
}
