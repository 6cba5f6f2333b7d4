using System.Collections;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Navigation;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Scenes;
using Xunit.Abstractions;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// Every registered scene loaded in turn, and a fixture scene that fills every engine registry the
/// game's scenes may not use yet: 200 loads on one headless runtime, watching what unloading leaves
/// behind in the engine's registries and in memory.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class SceneLoadTests(ITestOutputHelper output)
{
    private const int Loads = 200;
    private const int FramesPerLoad = 10;
    private static readonly TimeSpan HostSettled = TimeSpan.FromSeconds(3);

    [Fact]
    public void Two_hundred_scene_loads_keep_memory_flat_and_leave_nothing_behind_in_the_engine()
    {
        using var host = new HeadlessHost();
        GameSetup.Install(host.Runtime);
        host.Runtime.Scenes.Register(EveryRegistry.Name, EveryRegistry.Build);
        string[] scenes = [.. host.Runtime.Scenes.RegisteredNames];

        // The test host itself keeps a few hundred KiB more about a second after it starts: let that
        // pass first (it has long passed when the whole suite runs, since this collection runs last).
        var age = DateTime.Now - Process.GetCurrentProcess().StartTime;
        if (age < HostSettled)
            Thread.Sleep(HostSettled - age);
        var clock = Stopwatch.StartNew();
        var firstScene = LoadAndForget(host, scenes[0]);
        // The first round warms caches that live as long as the program; the second is what every later round must match.
        var expected = new Dictionary<string, RuntimeCensus>();
        var memory = new List<long>();
        for (int load = 1; load < Loads; load++)
        {
            string name = scenes[load % scenes.Length];
            host.LoadScene(name);
            host.RunFrames(FramesPerLoad);
            var census = RuntimeCensus.Of(host.Runtime);
            Assert.True(!census.Stale.Any(), $"After load {load + 1} ('{name}') the engine still holds what was destroyed or unloaded: {string.Join(", ", census.Stale)}.");
            // What the engine keeps across loads (its own panels) comes and goes on its own clock; the scene's part must not change.
            int round = load / scenes.Length;
            if (round == 1)
                expected.TryAdd(name, census);
            else if (round > 1)
                Assert.True(census.SameSceneAs(expected[name]), $"Load {load + 1} of '{name}' differs from its second load:\n  now    {census}\n  before {expected[name]}");
            if (round >= 1 && load % scenes.Length == scenes.Length - 1)
                memory.Add(HeapAfterFullCollection());
        }

        output.WriteLine($"{Loads} loads of {string.Join(", ", scenes)} in {clock.Elapsed.TotalSeconds:F1} s; " +
            $"heap after each round, in KiB: {string.Join(", ", memory.Select(bytes => bytes / 1024))}");
        long baseline = memory[0];
        Assert.All(memory, bytes => Assert.True(bytes <= baseline * 1.10,
            $"The heap grew from {baseline / 1024} KiB to {bytes / 1024} KiB: {string.Join(", ", memory.Select(b => b / 1024))}."));
        HeapAfterFullCollection();
        Assert.False(firstScene.TryGetTarget(out _), "The first scene is still reachable after 199 other loads.");
    }

    /// <summary>Loads a scene and keeps only a weak hold on it; apart so no local of the test keeps it alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Scene> LoadAndForget(HeadlessHost host, string name)
    {
        host.LoadScene(name);
        host.RunFrames(FramesPerLoad);
        return new WeakReference<Scene>(host.Runtime.Scenes.ActiveScene);
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Bodies, static and trigger colliders, a button, a looping sound, an obstacle, a routine, a tween and event handlers.</summary>
    private static class EveryRegistry
    {
        public const string Name = "EveryRegistry";

        private static readonly AudioClip Hum = new("hum", new float[4800]);

        public static void Build(Scene scene)
        {
            var ground = scene.CreateGameObject("Ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
            var gate = scene.CreateGameObject("Gate");
            gate.Transform.LocalPosition = new Vector3(0, 2, 0);
            var trigger = gate.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 3;
            for (int i = 0; i < 3; i++)
            {
                var crate = scene.CreateGameObject($"Crate {i}");
                crate.Transform.LocalPosition = new Vector3(i * 2, 4 + i, 0);
                crate.AddComponent<Rigidbody>();
                crate.AddComponent<BoxCollider>();
                var lid = scene.CreateGameObject($"Lid {i}", crate.Transform);
                lid.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
                lid.AddComponent<BoxCollider>().Size = new Vector3(1, 0.2f, 1);
            }
            scene.CreateGameObject("Rock").AddComponent<NavObstacle>();
            var canvas = scene.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            scene.CreateUIObject("Button", canvas.Transform).AddComponent<Image>().gameObject.AddComponent<Button>();
            var speaker = scene.CreateGameObject("Speaker");
            var sound = speaker.AddComponent<AudioSource>();
            sound.Clip = Hum;
            sound.Loop = true;
            sound.PlayOnAwake = true;
            speaker.AddComponent<Busy>();
        }
    }

    /// <summary>Runs a routine and a tween that outlast the scene, and listens to events while enabled.</summary>
    private sealed class Busy : Component
    {
        protected override void OnEnable()
        {
            Runtime.Scenes.SceneLoaded += Loaded;
            Runtime.Ads.RewardedVideoClosed += Closed;
        }

        protected override void Start()
        {
            StartCoroutine(Forever());
            Runtime.Tweens.MoveLocalY(transform, 10f, 1000f);
        }

        protected override void OnDisable()
        {
            Runtime.Scenes.SceneLoaded -= Loaded;
            Runtime.Ads.RewardedVideoClosed -= Closed;
        }

        private static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }

        private void Loaded(Scene scene) { }

        private void Closed(string unit) { }
    }
}
