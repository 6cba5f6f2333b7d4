using System.Numerics;
using BenchmarkDotNet.Attributes;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;

namespace Spraywake.Bench.Physics;

/// <summary>
/// One fixed step of a race-sized world: 300 static colliders, 150 of them triggers, with 10
/// craft-like bodies running down lanes through the triggers and past the solids, every trigger
/// callback counted by a component.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const int Lanes = 10;
    private const int TriggersPerLane = 15;
    private const int SolidsPerLane = 15;
    private const float CourseLength = 600f;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A frame of exactly one fixed step, so each call is one physics step with its callbacks.
        _host = new HeadlessHost(new RuntimeOptions { LogToConsole = false }) { FrameSeconds = 0.02 };
        _host.Runtime.Scenes.Register("Course", Build);
        _host.LoadScene("Course");
        // Let the static trigger volumes settle to sleep, as they do a second into a race.
        _host.RunFrames(100);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "fixed step, 300 static colliders (150 triggers), 10 bodies")]
    public void Step() => _host.Frame();

    private static void Build(Scene scene)
    {
        for (int lane = 0; lane < Lanes; lane++)
        {
            float x = (lane - Lanes / 2) * 4f;
            for (int i = 0; i < TriggersPerLane; i++)
            {
                var coin = scene.CreateGameObject("coin");
                coin.Transform.Position = new Vector3(x, 0, (i + 1) * CourseLength / (TriggersPerLane + 1));
                var volume = coin.AddComponent<BoxCollider>();
                volume.Size = new Vector3(2f, 2f, 3f);
                volume.IsTrigger = true;
                coin.AddComponent<TriggerCounter>();
            }
            for (int i = 0; i < SolidsPerLane; i++)
            {
                var buoy = scene.CreateGameObject("buoy");
                buoy.Tag = Tags.Death;
                buoy.Transform.Position = new Vector3(x + 1.6f, 0, (i + 0.5f) * CourseLength / SolidsPerLane);
                if (i % 2 == 0)
                    buoy.AddComponent<SphereCollider>().Radius = 0.5f;
                else
                    buoy.AddComponent<CapsuleCollider>().Radius = 0.4f;
            }

            var craft = scene.CreateGameObject("craft");
            craft.Tag = Tags.Player;
            craft.Transform.Position = new Vector3(x, 0, lane * 7f);
            craft.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.6f, 2f);
            var body = craft.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.CanSleep = false;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            body.Velocity = new Vector3(0, 0, 15f);
            craft.AddComponent<LapAround>();
            craft.AddComponent<TriggerCounter>();
        }
    }

    /// <summary>Sends a body back to the start of its lane at the end, so the run never runs out of course.</summary>
    private sealed class LapAround : Component
    {
        protected override void FixedUpdate()
        {
            var position = transform.Position;
            if (position.Z > CourseLength)
                transform.Position = position with { Z = 0f };
        }
    }

    private sealed class TriggerCounter : Component
    {
        public int Count;

        protected override void OnTriggerEnter(Collider other) => Count++;

        protected override void OnTriggerStay(Collider other) => Count++;

        protected override void OnTriggerExit(Collider other) => Count++;
    }
}
