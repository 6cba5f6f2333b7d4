using System.Diagnostics;
using System.Globalization;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scenes;

/// <summary>
/// Scenes registered by name and built in code. A load happens at the start of a later frame:
/// everything of the old scene is destroyed except what was kept, then the builder runs and the
/// new objects wake together.
/// </summary>
public sealed class SceneManager
{
    private const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> _pending = [];

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene(runtime, "");
        Persistent = new Scene(runtime, PersistentSceneName);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene Persistent { get; }

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Delegate? SceneLoadedHandlers => SceneLoaded;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads at the start of the next frame.</summary>
    public void LoadScene(string name) => Queue(name, framesBeforeLoad: 0);

    /// <summary>Loads on a later frame than <see cref="LoadScene"/>; the operation reports when it is done.</summary>
    public AsyncOperation LoadSceneAsync(string name) => Queue(name, framesBeforeLoad: 1);

    /// <summary>
    /// The active scene is being left. From now on it stands still: no physics step, no frame
    /// callbacks, no routine waiting in game time, no tween, so nothing of it acts again before the
    /// next scene replaces it. Only <paramref name="wayOut"/> (the loading overlay, with what lies
    /// under it) keeps going, with routines that wait in real time: the wait for the next scene is
    /// one of those, so it ends whatever the time scale.
    /// </summary>
    public void BeginLeaving(GameObject? wayOut = null) => ActiveScene.BeginLeaving(wayOut);

    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.gameObject;
        if (root.Scene == Persistent)
            return;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>The first active object with this name, in the active scene and then among kept objects.</summary>
    public GameObject? Find(string name)
    {
        GameObject? found = null;
        Walk(obj => obj.Name == name ? (found = obj) is not null : false, includeInactive: false);
        return found;
    }

    public GameObject? FindWithTag(string tag)
    {
        GameObject? found = null;
        Walk(obj => obj.CompareTag(tag) ? (found = obj) is not null : false, includeInactive: false);
        return found;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        Walk(obj => { if (obj.CompareTag(tag)) result.Add(obj); return false; }, includeInactive: false);
        return result;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        Walk(obj => (found = obj.GetComponent<T>()) is not null, includeInactive);
        return found;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Walk(obj => { result.AddRange(obj.GetComponents<T>()); return false; }, includeInactive);
        return result;
    }

    /// <summary>Frame step: carries out the loads that are due.</summary>
    internal void ProcessPendingLoads()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var operation = _pending[i];
            if (operation.FramesBeforeLoad > 0)
            {
                operation.FramesBeforeLoad--;
                operation.Progress = 0.9f;
                continue;
            }
            _pending.RemoveAt(i--);
            Load(operation);
        }
    }

    private AsyncOperation Queue(string name, int framesBeforeLoad)
    {
        var operation = new AsyncOperation(name, framesBeforeLoad);
        if (!_builders.ContainsKey(name))
        {
            _runtime.Log.Error($"Scene '{name}' cannot be loaded: no scene of that name exists.");
            operation.IsDone = true;
            return operation;
        }
        _pending.Add(operation);
        return operation;
    }

    private void Load(AsyncOperation operation)
    {
        var lifecycle = _runtime.Lifecycle;
        foreach (var root in ActiveScene.RootObjects.ToArray())
            root.Destroy();
        lifecycle.FlushDestroys();

        long started = Stopwatch.GetTimestamp();
        var scene = new Scene(_runtime, operation.SceneName);
        ActiveScene = scene;
        lifecycle.BeginBuild();
        try
        {
            _builders[operation.SceneName](scene);
        }
        finally
        {
            lifecycle.EndBuild();
        }
        // The time says how long a player waits on a scene, from any build of the program.
        _runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Scene '{scene.Name}' loaded. Building it took {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms."));
        operation.Progress = 1f;
        operation.IsDone = true;
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Visits objects depth first until the visitor returns true.</summary>
    private void Walk(Func<GameObject, bool> visit, bool includeInactive)
    {
        foreach (var scene in (ReadOnlySpan<Scene>)[ActiveScene, Persistent])
            foreach (var root in scene.RootObjects)
                if (WalkTree(root, visit, includeInactive))
                    return;
    }

    private static bool WalkTree(GameObject obj, Func<GameObject, bool> visit, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy))
            return false;
        if (visit(obj))
            return true;
        foreach (var child in obj.Transform.Children)
            if (WalkTree(child.gameObject, visit, includeInactive))
                return true;
        return false;
    }
}
