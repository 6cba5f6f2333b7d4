using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scenes;

/// <summary>A loaded scene: its root objects and its look (sky, light, fog).</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private Transform? _wayOut;

    internal Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public string Name { get; }

    public Runtime Runtime { get; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public SceneEnvironment Environment { get; } = new();

    /// <summary>The way out of the scene has begun (<see cref="SceneManager.BeginLeaving"/>): its game stands still until the next scene replaces it.</summary>
    public bool IsBeingLeft { get; private set; }

    /// <summary>
    /// Whether what sits at <paramref name="node"/> stands still: everything of a scene being left
    /// but its way out (the loading overlay), which keeps going while the next scene is waited for.
    /// </summary>
    public bool StandsStill(Transform node)
    {
        if (!IsBeingLeft)
            return false;
        for (var at = node; at is not null; at = at.Parent)
            if (at == _wayOut)
                return false;
        return true;
    }

    internal void BeginLeaving(GameObject? wayOut)
    {
        IsBeingLeft = true;
        _wayOut ??= wayOut?.Transform;
    }

    public GameObject CreateGameObject(string name, Transform? parent = null) => new(this, name, parent, rectTransform: false);

    /// <summary>An object laid out by a rectangle, for the UI.</summary>
    public GameObject CreateUIObject(string name, Transform? parent = null) => new(this, name, parent, rectTransform: true);

    internal void AddRoot(GameObject obj)
    {
        obj.Scene = this;
        if (!_roots.Contains(obj))
            _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    public override string ToString() => Name;
}
