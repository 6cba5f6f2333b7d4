using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Physics;

/// <summary>Where a ray or line cast first met a solid collider; empty when the cast returned false.</summary>
public readonly struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Vector3 Point { get; } = point;

    /// <summary>The surface normal at the point; zero when the cast started inside the collider.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>Distance from the cast's start to the point.</summary>
    public float Distance { get; } = distance;

    public Collider collider { get; } = collider;

    public Transform transform => collider.transform;
}
