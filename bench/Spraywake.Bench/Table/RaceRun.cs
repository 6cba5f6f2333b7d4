using System.Diagnostics;
using System.Reflection;
using Jitter2;
using Spraywake.Bench.Race;
using Spraywake.Engine.Physics;

namespace Spraywake.Bench.Table;

/// <summary>
/// A headless race timed frame by frame: how much of a frame is Jitter2's own <c>World.Step</c>,
/// timed between the world's PreStep and PostStep events, against everything else (the engine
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
        // The engine keeps its Jitter world to itself; the bench reaches in only to listen to it.
        var world = (World)typeof(PhysicsWorld).GetField("_world", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(race.Host.Runtime.Physics)!;
        long stepStarted = 0, inStep = 0;
        world.PreStep += _ => stepStarted = Stopwatch.GetTimestamp();
        world.PostStep += _ => inStep += Stopwatch.GetTimestamp() - stepStarted;
        race.StartRacing(seconds: 2);

        inStep = 0;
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
        int frames = windows * windowFrames;
        return new RaceRun(ticks * 1000.0 / Stopwatch.Frequency / frames, inStep * 1000.0 / Stopwatch.Frequency / frames, least, windowFrames, (double)all / frames);
    }
}
