using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Spraywake.Engine.Physics;

/// <summary>Keeps the shapes of parked colliders out of every pair, before the narrow phase looks at them.</summary>
internal sealed class ParkedFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsParked(proxyA) && !IsParked(proxyB);

    // Only the hosts of static colliders carry their collider; a rigidbody's body carries the rigidbody.
    private static bool IsParked(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.Tag: Collider { Parked: true } };
}
