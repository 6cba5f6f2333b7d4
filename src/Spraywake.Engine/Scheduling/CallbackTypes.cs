/*
 * Uses reflection to work out which of Component's per-frame and physics methods a type overrides,
 * and returns them as flags. Of looks in a shared cache and calls Inspect for an unknown type,
 * which tests one method at a time through Overrides.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scheduling;

/// <summary>Finds once per type which per-frame and physics callbacks it overrides.</summary>
internal static class CallbackTypes
{
    // A pure function of the type, so sharing it between runtimes is safe.
    private static readonly ConcurrentDictionary<Type, CallbackSet> Cache = new();

    /// <summary>
    /// Threads asking for a new type at once may each run Inspect, which is harmless as they get
    /// the same flags.
    /// </summary>
    public static CallbackSet Of(Type type) => Cache.GetOrAdd(type, Inspect);

    private static CallbackSet Inspect(Type type)
    {
        // Overriding Update and OnTriggerExit, for example, gives 2 | 32 = 34.
        var set = CallbackSet.None;
        if (Overrides(type, "FixedUpdate")) set |= CallbackSet.FixedUpdate;
        if (Overrides(type, "Update")) set |= CallbackSet.Update;
        if (Overrides(type, "LateUpdate")) set |= CallbackSet.LateUpdate;
        if (Overrides(type, "OnTriggerEnter", typeof(Collider))) set |= CallbackSet.TriggerEnter;
        if (Overrides(type, "OnTriggerStay", typeof(Collider))) set |= CallbackSet.TriggerStay;
        if (Overrides(type, "OnTriggerExit", typeof(Collider))) set |= CallbackSet.TriggerExit;
        if (Overrides(type, "OnCollisionEnter", typeof(Collision))) set |= CallbackSet.CollisionEnter;
        return set;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        // The parameter types pick the exact overload. A name that matches nothing gives null and
        // so a missing flag, not an error; renaming a method in Component means changing its
        // string too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        // The base definition must be Component's, which rules out a method that merely hides it
        // with new. The declaring type must not be Component, which rules out the inherited empty
        // body but accepts an override from an intermediate base class.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
