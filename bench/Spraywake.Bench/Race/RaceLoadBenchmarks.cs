using BenchmarkDotNet.Attributes;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Scenes;

namespace Spraywake.Bench.Race;

/// <summary>Loading the race scene again on a warm host: building the course, models and HUD, to the end of its first frame.</summary>
[MemoryDiagnoser]
[InvocationCount(4, 1)]
public class RaceLoadBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeOptions { LogToConsole = false });
        GameSetup.Install(_host.Runtime);
        RaceSession.LoadOn(_host);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "WaterBoat load")]
    public void Load() => RaceSession.LoadOn(_host);
}
