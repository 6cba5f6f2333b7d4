using BenchmarkDotNet.Attributes;

namespace Spraywake.Bench.Race;

/// <summary>
/// One headless frame of a race under way: with the whole course live (rings, coins, ramps, pickups,
/// hazards, rivals), and with the course switched off, leaving the race's own spine (controller,
/// HUD, clock, craft, pace boat). Each iteration starts a fresh race and times 25 s of it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(Frames, 1)]
public class RaceFrameBenchmarks
{
    public const int Frames = 1500;

    private RaceSession? _race;

    [IterationSetup(Target = nameof(RaceFrame))]
    public void StartRace() => Restart(clearCourse: false);

    [IterationSetup(Target = nameof(SpineFrame))]
    public void StartBareRace() => Restart(clearCourse: true);

    [GlobalCleanup]
    public void Cleanup() => _race?.Dispose();

    [Benchmark(Description = "race frame, whole course live")]
    public void RaceFrame() => _race!.Frame();

    [Benchmark(Description = "race frame, the race spine alone")]
    public void SpineFrame() => _race!.Frame();

    private void Restart(bool clearCourse)
    {
        _race?.Dispose();
        _race = RaceSession.Load();
        if (clearCourse)
            _race.ClearCourse();
        _race.StartRacing(seconds: 2);
    }
}
