using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;

namespace Spraywake.Engine.Hosting;

/// <summary>
/// How much a runtime's services hold at one moment: objects, registered components, physics bodies,
/// canvases, per-frame lists and event handlers. Two censuses taken with the same scene loaded should
/// match, whatever was loaded and unloaded in between; a count that grows is something left behind.
/// </summary>
public readonly record struct RuntimeCensus(
    int SceneObjects,
    int KeptObjects,
    int MeshRenderers,
    int Lights,
    int Cameras,
    int ParticleSystems,
    int Rigidbodies,
    int StaticColliders,
    int PhysicsShapes,
    int PhysicsWorldBodies,
    int Canvases,
    int Buttons,
    int FixedUpdates,
    int Updates,
    int LateUpdates,
    int PendingLifecycle,
    int Coroutines,
    int Tweens,
    int NavigationObstacles,
    int Voices,
    int SceneLoadedListeners,
    int AdListeners,
    int LogListeners)
{
    public static RuntimeCensus Of(Runtime runtime) => new(
        SceneObjects: CountObjects(runtime.Scenes.ActiveScene),
        KeptObjects: CountObjects(runtime.Scenes.Persistent),
        MeshRenderers: runtime.Rendering.MeshRenderers.Count,
        Lights: runtime.Rendering.Lights.Count,
        Cameras: runtime.Rendering.Cameras.Count,
        ParticleSystems: runtime.Rendering.ParticleSystems.Count,
        Rigidbodies: runtime.Physics.RigidbodyCount,
        StaticColliders: runtime.Physics.StaticColliderCount,
        PhysicsShapes: runtime.Physics.ShapeCount,
        PhysicsWorldBodies: runtime.Physics.WorldBodyCount,
        Canvases: runtime.UI.CanvasCount,
        Buttons: runtime.UI.ButtonCount,
        FixedUpdates: runtime.Lifecycle.FixedUpdateCount,
        Updates: runtime.Lifecycle.UpdateCount,
        LateUpdates: runtime.Lifecycle.LateUpdateCount,
        PendingLifecycle: runtime.Lifecycle.PendingCount,
        Coroutines: runtime.Coroutines.Count,
        Tweens: runtime.Tweens.Count,
        NavigationObstacles: runtime.Navigation.Obstacles.Count,
        Voices: runtime.Audio.ActiveVoiceCount,
        SceneLoadedListeners: runtime.Scenes.SceneLoadedListenerCount,
        AdListeners: runtime.Ads.ListenerCount,
        LogListeners: runtime.Log.ListenerCount);

    private static int CountObjects(Scene scene)
    {
        int count = 0;
        foreach (var root in scene.RootObjects)
            count += CountTree(root);
        return count;
    }

    private static int CountTree(GameObject obj)
    {
        int count = 1;
        foreach (var child in obj.Transform.Children)
            count += CountTree(child.gameObject);
        return count;
    }
}
