/*
 * Delivers the outcome of a physics step to game code, after the world has stepped and transforms
 * hold the new poses. PhysicsWorld calls a public method once for each side of a pair, and that
 * method forwards to a private overload which walks one object's live component list. Handlers may
 * change that list during the walk. The class keeps no state of its own.
 */
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;

namespace Spraywake.Engine.Physics;

/// <summary>
/// Hands trigger and collision events to components: first those on the collider's object, then
/// those on its body's object when that is another one. Only types that override the callback
/// are called, and only while enabled on an active object.
/// </summary>
internal static class PhysicsCallbacks
{
    public static void Trigger(Runtime runtime, TriggerEventKind kind, Collider self, Rigidbody? body, Collider other)
    {
        // The flag is both the mask tested against a component's Callbacks and the selector of the
        // method to call.
        var flag = kind switch
        {
            TriggerEventKind.Enter => CallbackSet.TriggerEnter,
            TriggerEventKind.Stay => CallbackSet.TriggerStay,
            _ => CallbackSet.TriggerExit,
        };
        var first = self.gameObject;
        Trigger(runtime, first, flag, other);
        // The body is null for a static collider; the object comparison keeps a collider beside
        // its Rigidbody from being told twice.
        if (body is not null && body.gameObject != first)
            Trigger(runtime, body.gameObject, flag, other);
    }

    public static void Collision(Runtime runtime, Collider self, Rigidbody? body, in Collision collision)
    {
        var first = self.gameObject;
        Collision(runtime, first, collision);
        if (body is not null && body.gameObject != first)
            Collision(runtime, body.gameObject, collision);
    }

    private static void Trigger(Runtime runtime, GameObject target, CallbackSet flag, Collider other)
    {
        var components = target.ComponentList;
        // Components added by a handler join the next event, not this one.
        int count = components.Count;
        // Count is re-read because a handler may shrink the list: from 3 components, growth to 4
        // still ends after index 2, while shrinking to 1 ends before index 1.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            // Tested right before each call, so a component disabled by an earlier handler is
            // skipped.
            if ((component.Callbacks & flag) == 0 || !component.IsActiveAndEnabled)
                continue;
            try
            {
                switch (flag)
                {
                    case CallbackSet.TriggerEnter: component.OnTriggerEnter(other); break;
                    case CallbackSet.TriggerStay: component.OnTriggerStay(other); break;
                    default: component.OnTriggerExit(other); break;
                }
            }
            catch (Exception error) when (runtime.Report(component, NameOf(flag), error))
            {
            }
        }
    }

    private static void Collision(Runtime runtime, GameObject target, in Collision collision)
    {
        var components = target.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if ((component.Callbacks & CallbackSet.CollisionEnter) == 0 || !component.IsActiveAndEnabled)
                continue;
            // Report runs as the exception filter: true swallows the error and the walk continues,
            // false lets it propagate out of the step.
            try
            {
                component.OnCollisionEnter(collision);
            }
            catch (Exception error) when (runtime.Report(component, "OnCollisionEnter", error))
            {
            }
        }
    }

    private static string NameOf(CallbackSet flag) => flag switch
    {
        CallbackSet.TriggerEnter => "OnTriggerEnter",
        CallbackSet.TriggerStay => "OnTriggerStay",
        _ => "OnTriggerExit",
    };
}
