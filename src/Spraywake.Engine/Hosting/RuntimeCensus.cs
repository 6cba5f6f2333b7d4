using System.Text;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Hosting;

/// <summary>
/// What a runtime's services hold at one moment, registry by registry: objects, registered components,
/// physics bodies, canvases, per-frame lists, routines, sounds and event handlers, each counted by
/// where its owner lives. A member whose object was destroyed or whose scene was unloaded is stale:
/// something a scene left behind.
/// </summary>
public sealed class RuntimeCensus
{
    private readonly List<KeyValuePair<string, CensusCount>> _counts = [];
    private readonly Runtime _runtime;

    private RuntimeCensus(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<KeyValuePair<string, CensusCount>> Counts => _counts;

    /// <summary>The registries holding stale members.</summary>
    public IEnumerable<string> Stale => _counts.Where(entry => entry.Value.Stale > 0).Select(entry => $"{entry.Key} ({entry.Value.Stale})");

    public static RuntimeCensus Of(Runtime runtime)
    {
        var census = new RuntimeCensus(runtime);
        var scenes = runtime.Scenes;
        census.Add("objects", Objects(scenes.ActiveScene.RootObjects), Objects(scenes.Persistent.RootObjects), 0);
        census.Add("mesh renderers", runtime.Rendering.MeshRenderers);
        census.Add("lights", runtime.Rendering.Lights);
        census.Add("cameras", runtime.Rendering.Cameras);
        census.Add("particle systems", runtime.Rendering.ParticleSystems);
        var physics = runtime.Physics;
        census.Add("rigidbodies", physics.Bodies);
        census.Add("static colliders", physics.StaticColliders);
        census.Add("collider shapes", physics.ShapeOwners);
        // Besides its own null body, every body in the physics engine belongs to a rigidbody or a static collider.
        census.Add("unowned physics bodies", 0, 0, physics.WorldBodyCount - 1 - physics.Bodies.Count - physics.StaticColliders.Count);
        census.Add("canvases", runtime.UI.Canvases);
        census.Add("buttons", runtime.UI.Buttons);
        census.Add("fixed updates", runtime.Lifecycle.FixedUpdates);
        census.Add("updates", runtime.Lifecycle.Updates);
        census.Add("late updates", runtime.Lifecycle.LateUpdates);
        census.Add("waiting to start or go", runtime.Lifecycle.Waiting);
        census.Add("coroutines", runtime.Coroutines.Running.Select(routine => routine.Owner));
        census.Add("tweens", runtime.Tweens.Running.Select(tween => tween.Target));
        census.Add("navigation obstacles", runtime.Navigation.Obstacles);
        census.Add("sounding voices", runtime.Audio.Sources);
        census.Add("scene-loaded handlers", Targets(scenes.SceneLoadedHandlers));
        census.Add("ad event handlers", runtime.Ads.Handlers.SelectMany(Targets));
        census.Add("log handlers", Targets(runtime.Log.LineHandlers));
        return census;
    }

    /// <summary>Whether every registry holds as much of the active scene as in the other census.</summary>
    public bool SameSceneAs(RuntimeCensus other) =>
        _counts.Select(entry => (entry.Key, entry.Value.InScene)).SequenceEqual(other._counts.Select(entry => (entry.Key, entry.Value.InScene)));

    public override string ToString()
    {
        var text = new StringBuilder("in scene / kept / stale:");
        foreach (var (name, count) in _counts)
            text.Append($" {name} {count.InScene}/{count.Kept}/{count.Stale};");
        return text.ToString();
    }

    private void Add(string name, int inScene, int kept, int stale) => _counts.Add(new(name, new CensusCount(inScene, kept, stale)));

    /// <summary>Counts owners: a component, a transform or an object by its object's scene; anything else is the engine's own, kept.</summary>
    private void Add(string name, IEnumerable<object?> owners)
    {
        int inScene = 0, kept = 0, stale = 0;
        foreach (var owner in owners)
        {
            var (obj, destroyed) = owner switch
            {
                Component component => (component.gameObject, component.IsDestroyed),
                Transform transform => (transform.gameObject, false),
                GameObject gameObject => (gameObject, false),
                _ => ((GameObject?)null, false),
            };
            if (obj is null)
                kept++;
            else if (destroyed || obj.IsDestroyed)
                stale++;
            else if (obj.Scene == _runtime.Scenes.ActiveScene)
                inScene++;
            else if (obj.Scene == _runtime.Scenes.Persistent)
                kept++;
            else
                stale++;
        }
        Add(name, inScene, kept, stale);
    }

    private static int Objects(IEnumerable<GameObject> roots) => roots.Sum(root => 1 + Objects(root.Transform.Children.Select(child => child.gameObject)));

    private static IEnumerable<object?> Targets(Delegate? handlers) => handlers?.GetInvocationList().Select(handler => handler.Target) ?? [];
}
