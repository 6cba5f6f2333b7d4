using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scenes;

/// <summary>A loaded scene: its root objects and its look (sky, light, fog).</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public string Name { get; }

    public Runtime Runtime { get; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public SceneEnvironment Environment { get; } = new();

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
