using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Spraywake.Engine.Physics;

/// <summary>
/// Sits in front of the world's own narrow-phase filter: a pair with a trigger in it is recorded
/// and dropped, so no contact forms; every other pair goes on to the filter it wraps.
/// </summary>
internal sealed class TriggerFilter(INarrowPhaseFilter? inner, PhysicsWorld world, TriggerTracker tracker) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = world.ColliderOf(shapeA);
        var b = world.ColliderOf(shapeB);
        if (a is null || b is null || !(a.IsTrigger || b.IsTrigger))
            return inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;

        // Two static colliders never meet, as without a body neither is moving.
        bool eitherHasBody = a.AttachedRigidbody is not null || b.AttachedRigidbody is not null;
        if (penetration >= 0f && eitherHasBody)
        {
            if (a.IsTrigger)
                tracker.Record(a, b);
            else
                tracker.Record(b, a);
        }
        return false;
    }
}
