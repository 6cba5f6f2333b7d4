using System.Collections;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Scheduling;

namespace Spraywake.Engine.SceneGraph;

/// <summary>
/// A behaviour attached to a game object. The runtime calls the lifecycle methods a subclass
/// overrides; a type that overrides none of the per-frame ones costs nothing per frame.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform transform => gameObject.Transform;

    public Runtime Runtime => gameObject.Runtime;

    /// <summary>Enabled components on active objects receive their callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!IsDestroyed)
                Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && gameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    public string Tag => gameObject.Tag;

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Runs a routine now up to its first yield, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => Runtime.Coroutines.Stop(routine);

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.Destroy(this);

    // Lifecycle state kept by the runtime.
    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal CallbackSet Callbacks;
    internal int FixedUpdateSlot = -1;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal List<Coroutine>? Routines;

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>After the fixed step in which this object's collider and a trigger began to overlap.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After every further fixed step of the overlap.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>After the fixed step in which the overlap ended, or one side left the world.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>After the fixed step in which this object's collider touched a solid one.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name}";
}
