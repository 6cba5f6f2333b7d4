using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Physics;

/// <summary>A solid contact as seen by one of its two sides: everything here describes the other side.</summary>
public readonly struct Collision(Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    /// <summary>The other side's collider.</summary>
    public Collider collider { get; } = other;

    /// <summary>The body the other collider belongs to; null for a static collider.</summary>
    public Rigidbody? rigidbody { get; } = otherBody;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>A world point where the two touched first.</summary>
    public Vector3 Point { get; } = point;

    /// <summary>Unit normal at the contact, pointing from the other side toward this one.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>This side's velocity minus the other side's, at the moment of contact.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
