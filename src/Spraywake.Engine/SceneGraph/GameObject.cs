/*
 * Ties a list of components and one transform to a scene, and tracks activity in two flags: the
 * object's own switch and a cached result that also covers its ancestors. A change of switch or
 * parent goes through RefreshActiveInHierarchy, which reports to the runtime's lifecycle and then
 * recurses into the children. Lookups read the component list in the order of adding, and the
 * wider searches follow the transform's child and parent links. Adding a component and destroying
 * the object are handed on to the lifecycle.
 */
using Spraywake.Engine.Scenes;

namespace Spraywake.Engine.SceneGraph;

/// <summary>A named, tagged node of a scene that carries components and a transform.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    /// <summary>
    /// Cache of the object's own switch combined with its parent's cached value, so it must be
    /// refreshed whenever either input changes.
    /// </summary>
    private bool _activeInHierarchy;

    internal GameObject(Scene scene, string name, Transform? parent, bool rectTransform)
    {
        Scene = scene;
        Name = name;
        Transform = rectTransform ? new UI.RectTransform(this) : new Transform(this);
        // Starts as true so that SetParent, which ends with a refresh, turns it off under an
        // inactive parent. A root has nothing above it that could make it inactive.
        _activeInHierarchy = true;
        // A null parent needs the other branch: SetParent returns at once when the parent is
        // unchanged, and would never list the object as a root. With a parent, the object also
        // ends up in the parent's scene, whichever scene was passed in.
        if (parent is not null)
            Transform.SetParent(parent, worldPositionStays: false);
        else
            scene.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; changes when it is kept across a load.</summary>
    public Scene Scene { get; internal set; }

    public Runtime Runtime => Scene.Runtime;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True from the moment the object is marked for destruction.</summary>
    public bool IsDestroyed { get; internal set; }

    internal IReadOnlyList<Component> ComponentList => _components;

    /// <summary>
    /// Ordinal comparison, so "Player" and "player" are different tags.
    /// </summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        // The switch may change without any effect in the hierarchy: under an inactive parent the
        // refresh finds the same result and reports nothing.
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Recomputes the cached hierarchy state below this object and reports each change.</summary>
    internal void RefreshActiveInHierarchy()
    {
        // Reads only the parent's cached flag, not the whole chain, so parents have to be
        // refreshed before their children.
        bool now = _activeSelf && !IsDestroyed && (Transform.Parent?.gameObject._activeInHierarchy ?? true);
        // An unchanged result ends the descent, because the children's input from here is
        // unchanged too. If A is switched off above an already inactive B, A is reported, B stops
        // here and B's children are not visited.
        if (now == _activeInHierarchy)
            return;
        // Stored before the report and the recursion, since the children read this field and
        // lifecycle code may ask for it.
        _activeInHierarchy = now;
        Runtime.Lifecycle.ActiveInHierarchyChanged(this, now);
        var children = Transform.ChildList;
        // Count is read again on each turn, so a child list that changes during a refresh does not
        // throw as it would under a foreach.
        for (int i = 0; i < children.Count; i++)
            children[i].gameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        // Attaching comes after the constructor has run, so a component's constructor cannot use
        // gameObject, transform or Runtime; they throw until this line.
        component.Attach(this);
        // Listed before the lifecycle hears of it, so lookups made during that call already find
        // the component.
        _components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface or base class; the first match in the order of adding wins.
        // Destroyed components can still be in the list, hence the check, while disabled ones are
        // returned like any other.
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: component is null when the method
        // returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                result.Add(match);
        return result;
    }

    /// <summary>Searches this object and then its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Cuts off the whole branch, which loses nothing because objects below an inactive one are
        // inactive as well. It also means that a search started on an inactive object returns null
        // even if that object has the component.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Searches this object and then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Unlike the downward search, this one ignores the active state of the objects it passes.
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Marks the object and its children for destruction at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.Destroy(this);

    /// <summary>Destroys the object once this many seconds of scaled time have passed.</summary>
    public void Destroy(float delaySeconds) => Runtime.Lifecycle.Destroy(this, delaySeconds);

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MoveToScene(Scene scene)
    {
        // Changes only the Scene reference, here and below. The root lists are the caller's job,
        // as in Transform.SetParent and SceneManager.DontDestroyOnLoad.
        Scene = scene;
        foreach (var child in Transform.ChildList)
            child.gameObject.MoveToScene(scene);
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        // Fills the one list shared by the whole recursion, an object's own matches before those
        // of its children.
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                result.Add(match);
        foreach (var child in Transform.Children)
            child.gameObject.CollectInChildren(result, includeInactive);
    }

    public override string ToString() => Name;
}
