using System.Collections;

namespace Spraywake.Engine.SceneGraph;

/// <summary>
/// The live components of one kind: each joins when it is enabled on an active object and leaves
/// when it is disabled, deactivated or destroyed, so a frame walks them without searching the scene.
/// The order is not the scene's: leaving moves the last member into the gap.
/// </summary>
public sealed class ComponentRegistry<T> : IReadOnlyList<T> where T : Component
{
    private readonly List<T> _members = [];
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);

    public int Count => _members.Count;

    public T this[int index] => _members[index];

    /// <summary>A struct enumerator, so a foreach over the registry allocates nothing.</summary>
    public List<T>.Enumerator GetEnumerator() => _members.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Contains(T component) => _slots.ContainsKey(component);

    internal void Join(T component)
    {
        if (!_slots.TryAdd(component, _members.Count))
            return;
        _members.Add(component);
    }

    internal void Leave(T component)
    {
        if (!_slots.Remove(component, out int slot))
            return;
        int last = _members.Count - 1;
        if (slot != last)
        {
            var moved = _members[last];
            _members[slot] = moved;
            _slots[moved] = slot;
        }
        _members.RemoveAt(last);
    }
}
