using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scheduling;

/// <summary>
/// The components that receive one per-frame callback, in enabling order. Adds wait until the
/// next pass; removals leave a hole that the next pass closes, so a pass never sees the list move.
/// </summary>
internal sealed class CallbackList(CallbackSet kind)
{
    private readonly List<Component?> _items = [];
    private readonly List<Component> _pending = [];
    private int _holes;

    public CallbackSet Kind { get; } = kind;

    public int Count => _items.Count - _holes + _pending.Count;

    public IEnumerable<Component> Members => _items.OfType<Component>().Concat(_pending);

    public void Add(Component component)
    {
        if (SlotOf(component) != -1)
            return;
        SlotOf(component) = -2;
        _pending.Add(component);
    }

    public void Remove(Component component)
    {
        ref int slot = ref SlotOf(component);
        if (slot == -1)
            return;
        if (slot == -2)
            _pending.Remove(component);
        else
        {
            _items[slot] = null;
            _holes++;
        }
        slot = -1;
    }

    /// <summary>Brings in pending adds and closes holes; call before a pass.</summary>
    public List<Component?> Prepare()
    {
        if (_holes > 0)
        {
            int write = 0;
            for (int read = 0; read < _items.Count; read++)
            {
                var item = _items[read];
                if (item is null)
                    continue;
                SlotOf(item) = write;
                _items[write++] = item;
            }
            _items.RemoveRange(write, _items.Count - write);
            _holes = 0;
        }
        foreach (var component in _pending)
        {
            SlotOf(component) = _items.Count;
            _items.Add(component);
        }
        _pending.Clear();
        return _items;
    }

    private ref int SlotOf(Component component)
    {
        switch (Kind)
        {
            case CallbackSet.FixedUpdate: return ref component.FixedUpdateSlot;
            case CallbackSet.Update: return ref component.UpdateSlot;
            default: return ref component.LateUpdateSlot;
        }
    }
}
