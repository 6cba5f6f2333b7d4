/*
 * Times a headless frame whose scene holds many copies of one component, once with a type that
 * overrides nothing and once with a type that overrides Update. Populate builds a separate host
 * for each population during setup, so neither benchmark pays for the other's objects. Both hosts
 * live until cleanup.
 */
using BenchmarkDotNet.Attributes;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Bench.Frame;

/// <summary>The cost of one frame of the scheduler alone, with components that do nothing and components that update.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _idle = null!;
    private HeadlessHost _updating = null!;

    [GlobalSetup]
    public void Setup()
    {
        _idle = Populate<IdleComponent>(10_000);
        _updating = Populate<UpdatingComponent>(1_000);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Dispose();
        _updating.Dispose();
    }

    [Benchmark(Description = "10,000 idle components")]
    public void IdleFrame() => _idle.Frame();

    [Benchmark(Description = "1,000 components with Update")]
    public void UpdateFrame() => _updating.Frame();

    private static HeadlessHost Populate<T>(int count) where T : Component, new()
    {
        var host = new HeadlessHost(new RuntimeOptions { LogToConsole = false });
        var scene = host.Runtime.Scenes.ActiveScene;
        for (int i = 0; i < count; i++)
            scene.CreateGameObject("object").AddComponent<T>();
        // Settle the first frames (Start, list compaction) before measuring.
        host.RunFrames(3);
        return host;
    }

    /// <summary>
    /// Overrides no callback, so its frame shows what merely having components in the scene costs.
    /// </summary>
    private sealed class IdleComponent : Component;

    private sealed class UpdatingComponent : Component
    {
        /// <summary>
        /// Running sum that gives Update a small real effect: one clock read and one addition per
        /// frame.
        /// </summary>
        private float _angle;

        protected override void Update() => _angle += Runtime.Time.DeltaTime;
    }
}
