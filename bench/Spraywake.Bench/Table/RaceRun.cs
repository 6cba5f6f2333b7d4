using System.Diagnostics;
using Spraywake.Bench.Race;

namespace Spraywake.Bench.Table;

/// <summary>
/// A headless race timed frame by frame: how much of a frame is Jitter2's own <c>World.Step</c>,
/// as the engine's physics world counts it, against everything else (the engine
/// around the step, the game's components, UI, mixer); and the bytes the frames allocated on the
/// race's own thread (BenchmarkDotNet counts every thread's): on average, and the fewest any
/// window of frames took, which is what racing costs between the one-off work of pickups.
/// </summary>
internal sealed record RaceRun(double FrameMilliseconds, double StepMilliseconds, long LeastWindowBytes, int WindowFrames, double MeanBytes)
{
    public double EngineMilliseconds => FrameMilliseconds - StepMilliseconds;

    public static RaceRun Measure(int windows, int windowFrames)
    {
        using var race = RaceSession.Load();
        var physics = race.Host.Runtime.Physics;
        race.StartRacing(seconds: 2);

        long stepsBefore = physics.SolverTicks;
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
        long inStep = physics.SolverTicks - stepsBefore;
        int frames = windows * windowFrames;
        return new RaceRun(ticks * 1000.0 / Stopwatch.Frequency / frames, inStep * 1000.0 / Stopwatch.Frequency / frames, least, windowFrames, (double)all / frames);
    }
}
