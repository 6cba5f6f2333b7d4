using System.Numerics;
using Jitter2.Collision.Shapes;
using Spraywake.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Spraywake.Engine.Physics;

/// <summary>
/// A collision volume. It joins the nearest ancestor <see cref="Rigidbody"/>; without one it is
/// static. A trigger reports overlaps and never pushes. Its size is read together with the
/// object's lossy scale and its pose under the body when it is enabled or a setting changes.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Triggers report Enter, Stay and Exit and form no contacts.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Rebuild(); } }
    }

    /// <summary>Offset of the volume in the object's own axes, before scaling.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; Rebuild(); } }
    }

    /// <summary>The body this collider moves with; null while it is static or not in the world.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    // Kept by the physics world while the collider is in it.
    internal int Id;
    internal RigidBodyShape? Shape;
    internal JBody? Host;
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;
    internal int SyncedChanges;
    internal Vector3 BuiltScale;

    /// <summary>A static collider switched off keeps its body in the world, out of every pair, for its return.</summary>
    internal bool Parked;

    internal bool InWorld => Shape is not null && !Parked;

    /// <summary>The volume in the collider's own frame, scaled, centred on its origin; null when there is nothing to build.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale, out Quaternion rotation);

    /// <summary>Call after a setting that changes the volume.</summary>
    protected void Rebuild()
    {
        if (InWorld)
            Runtime.Physics.Attach(this);
        else if (Parked)
            // A parked volume no longer fits: it is built anew on the collider's return.
            Runtime.Physics.Detach(this);
    }

    protected internal override void OnEnable() => Runtime.Physics.Attach(this);

    protected internal override void OnDisable() => Runtime.Physics.Park(this);

    protected internal override void OnDestroy() => Runtime.Physics.Detach(this);

    /// <summary>The sizes below this are clamped up, as the physics engine rejects empty volumes.</summary>
    internal const float MinimumExtent = 1e-4f;
}
