namespace Spraywake.Engine.Physics;

/// <summary>
/// A trigger overlapping another collider, with the bodies each belonged to when it was seen, so
/// a callback still reaches the body's object after a handler has taken the collider away.
/// </summary>
internal readonly record struct TriggerPair(Collider Trigger, Rigidbody? TriggerBody, Collider Other, Rigidbody? OtherBody)
{
    /// <summary>The same for either order of the two colliders.</summary>
    public long Key => KeyOf(Trigger, Other);

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
