using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// A UI event with listeners. A listener that throws is logged like a failing component and the
/// others still run; listeners added or removed during a call take effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly Component _owner;
    private readonly string _name;
    private Action[] _listeners = [];

    internal UiEvent(Component owner, string name)
    {
        _owner = owner;
        _name = name;
    }

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    /// <summary>Removes the last registration of this listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
            return;
        var kept = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, kept, index);
        Array.Copy(_listeners, index + 1, kept, index, kept.Length - index);
        _listeners = kept;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception error) when (_owner.Runtime.Report(_owner, _name, error))
            {
            }
        }
    }
}
