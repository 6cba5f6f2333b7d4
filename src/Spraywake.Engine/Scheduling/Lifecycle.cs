/*
 * Takes components from creation to teardown: adding, activating or enabling one leads to
 * Activate, which wakes it once and passes it to Enable, and that puts it on the per-frame lists
 * and in the queue for Start. RunPendingStarts sets Started, and RunPass skips a component until
 * that is set. Destroying only marks and queues; FlushDestroys later runs the teardown handlers
 * and detaches the object or component. Between BeginBuild and EndBuild activation is held back,
 * so the two calls must be paired.
 */
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scheduling;

/// <summary>
/// Calls each component's lifecycle methods at the right moment and keeps the per-frame lists.
/// Creation, enabling and destruction all pass through here, so their order lives in one place.
/// </summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly CallbackList _fixedUpdates = new(CallbackSet.FixedUpdate);
    private readonly CallbackList _updates = new(CallbackSet.Update);
    private readonly CallbackList _lateUpdates = new(CallbackSet.LateUpdate);
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _builtDuringLoad = [];
    private readonly List<object> _destroyQueue = [];
    /// <summary>
    /// At is a moment on the game clock, in seconds, not a remaining delay.
    /// </summary>
    private readonly List<(double At, GameObject Target)> _delayedDestroys = [];
    private bool _building;

    public int UpdateCount => _updates.Count;

    public IEnumerable<Component> FixedUpdates => _fixedUpdates.Members;

    public IEnumerable<Component> Updates => _updates.Members;

    public IEnumerable<Component> LateUpdates => _lateUpdates.Members;

    /// <summary>Components waiting for Start, and objects and components waiting to be destroyed.</summary>
    public IEnumerable<object> Waiting =>
        _pendingStart.Concat(_builtDuringLoad).Concat(_destroyQueue).Concat(_delayedDestroys.Select(d => (object)d.Target));

    /// <summary>While a scene is built, components wait to wake until the whole scene exists.</summary>
    public void BeginBuild() => _building = true;

    public void EndBuild()
    {
        // Cleared before the loop, because an Awake or OnEnable run from it may add components or
        // switch objects, and those changes would be held back or ignored while the flag is up.
        _building = false;
        for (int i = 0; i < _builtDuringLoad.Count; i++)
        {
            var component = _builtDuringLoad[i];
            if (!component.IsDestroyed && component.gameObject.ActiveInHierarchy)
                Activate(component);
        }
        _builtDuringLoad.Clear();
    }

    public void ComponentAdded(Component component)
    {
        // Must be set before Activate, since Enable reads it to choose the lists.
        component.Callbacks = CallbackTypes.Of(component.GetType());
        if (_building)
            _builtDuringLoad.Add(component);
        else if (component.gameObject.ActiveInHierarchy)
            Activate(component);
    }

    public void ActiveInHierarchyChanged(GameObject obj, bool active)
    {
        // Nothing is lost by returning: EndBuild checks the state each object has ended up with.
        if (_building)
            return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            if (active)
                Activate(component);
            else
            {
                // Deactivating the object ends its components' routines, even those of a component
                // that is itself disabled. Switching off only the component, in EnabledChanged,
                // leaves them running.
                runtime.Coroutines.StopAll(component);
                if (component.EnableCalled)
                    Disable(component);
            }
        }
    }

    public void EnabledChanged(Component component)
    {
        if (_building || !component.gameObject.ActiveInHierarchy)
            return;
        if (component.Enabled)
            Activate(component);
        else if (component.EnableCalled)
            Disable(component);
    }

    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        // The whole subtree is marked now, but only its top is queued; Teardown reaches the
        // children from there.
        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// The target stays unmarked and keeps running until its time comes. With the game clock at 10
    /// and a delay of 2, the first flush at 12 destroys it.
    /// </summary>
    public void Destroy(GameObject obj, float delaySeconds) =>
        _delayedDestroys.Add((runtime.Time.Elapsed + delaySeconds, obj));

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.IsDestroyed = true;
        _destroyQueue.Add(component);
    }

    /// <summary>Frame step: Start for every component enabled since the last frame.</summary>
    public void RunPendingStarts()
    {
        // Count is read on each turn, so a component enabled by another's Start gets its own Start
        // in this same step.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            // A component switched off and on before its Start is listed twice; Started stops the
            // second call. One that is off now is dropped, and Enable lists it again later.
            if (component.Started || component.IsDestroyed || !component.EnableCalled)
                continue;
            component.Started = true;
            Invoke(component, static c => c.Start(), "Start");
        }
        _pendingStart.Clear();
    }

    public void RunFixedUpdates() => RunPass(_fixedUpdates, "FixedUpdate");

    public void RunUpdates() => RunPass(_updates, "Update");

    public void RunLateUpdates() => RunPass(_lateUpdates, "LateUpdate");

    /// <summary>Frame step: destroys everything marked during the frame, and what was due by delay.</summary>
    public void FlushDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            double now = runtime.Time.Elapsed;
            // Runs backwards so that RemoveAt does not shift entries still to be checked. What
            // falls due joins the destroy queue and is torn down in this same flush.
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                // The same hair of slack as routine waits, so float delays land on the frame they name.
                if (_delayedDestroys[i].At > now + 1e-6)
                    continue;
                Destroy(_delayedDestroys[i].Target);
                _delayedDestroys.RemoveAt(i);
            }
        }
        // Handlers may destroy more while we go; the index loop picks those up too.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject obj:
                    // Handlers run while the object still has its parent and scene; only then is
                    // it detached.
                    Teardown(obj);
                    obj.Transform.SetParent(null, worldPositionStays: false);
                    obj.Scene.RemoveRoot(obj);
                    break;
                case Component component:
                    TeardownComponent(component);
                    component.gameObject.RemoveComponent(component);
                    break;
            }
        }
        _destroyQueue.Clear();
    }

    private void Activate(Component component)
    {
        if (!component.Awoken)
        {
            // Set before the call, so an Awake that leads back here is not run again, nor is one
            // that threw.
            component.Awoken = true;
            Invoke(component, static c => c.Awake(), "Awake");
            // Awake may have destroyed or deactivated its own object, and then OnEnable must not
            // follow.
            if (component.IsDestroyed || !component.gameObject.ActiveInHierarchy)
                return;
        }
        if (component.Enabled && !component.EnableCalled)
            Enable(component);
    }

    private void Enable(Component component)
    {
        // Set, and the lists joined, before OnEnable runs, so a component that disables itself
        // there goes through Disable and leaves the lists properly.
        component.EnableCalled = true;
        var callbacks = component.Callbacks;
        // Each flag is one bit: a type with FixedUpdate and LateUpdate has 1 + 4 = 5, and 5 & 2 is
        // 0, so it stays out of the Update list.
        if ((callbacks & CallbackSet.FixedUpdate) != 0) _fixedUpdates.Add(component);
        if ((callbacks & CallbackSet.Update) != 0) _updates.Add(component);
        if ((callbacks & CallbackSet.LateUpdate) != 0) _lateUpdates.Add(component);
        if (!component.Started)
            _pendingStart.Add(component);
        Invoke(component, static c => c.OnEnable(), "OnEnable");
    }

    private void Disable(Component component)
    {
        // Started is left alone, so enabling again brings OnEnable but no second Start.
        component.EnableCalled = false;
        _fixedUpdates.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
        Invoke(component, static c => c.OnDisable(), "OnDisable");
    }

    private void RunPass(CallbackList list, string name)
    {
        var items = list.Prepare();
        // Components enabled during the pass wait in the list for the next Prepare, and those
        // disabled turn into null, so indexes stay valid throughout.
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var component = items[i];
            if (component is null || !component.Started || component.IsDestroyed || component.gameObject.Scene.StandsStill(component.transform))
                continue;
            try
            {
                switch (list.Kind)
                {
                    case CallbackSet.FixedUpdate: component.FixedUpdate(); break;
                    case CallbackSet.Update: component.Update(); break;
                    default: component.LateUpdate(); break;
                }
            }
            catch (Exception error) when (runtime.Report(component, name, error))
            {
            }
        }
    }

    /// <summary>
    /// An exception that Report accepts ends here, and the caller's loop goes on to the next
    /// component; otherwise it travels up.
    /// </summary>
    private void Invoke(Component component, Action<Component> callback, string name)
    {
        try
        {
            callback(component);
        }
        catch (Exception error) when (runtime.Report(component, name, error))
        {
        }
    }

    private static void MarkDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var component in obj.ComponentList)
            component.IsDestroyed = true;
        foreach (var child in obj.Transform.ChildList)
            MarkDestroyed(child.gameObject);
    }

    private void Teardown(GameObject obj)
    {
        // Walks copies, since OnDisable and OnDestroy handlers may change the lists. An object's
        // own components go before its children's.
        foreach (var component in obj.ComponentList.ToArray())
            TeardownComponent(component);
        foreach (var child in obj.Transform.ChildList.ToArray())
            Teardown(child.gameObject);
    }

    private void TeardownComponent(Component component)
    {
        runtime.Coroutines.StopAll(component);
        if (component.EnableCalled)
            Disable(component);
        _pendingStart.Remove(component);
        // A component that never woke, such as one on an object that was never active, gets no
        // OnDestroy.
        if (component.Awoken)
            Invoke(component, static c => c.OnDestroy(), "OnDestroy");
    }
}
