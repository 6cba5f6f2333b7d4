using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Spraywake.Engine.Rendering;

namespace Spraywake.Engine.Physics;

/// <summary>The convex hull of a mesh's vertices; hollows and dents are filled in.</summary>
public sealed class MeshCollider : Collider
{
    // Support mapping walks every point, so big meshes are thinned to points on their hull.
    private const int MaxHullPoints = 300;

    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set { if (_mesh != value) { _mesh = value; Rebuild(); } }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        if (_mesh is null || _mesh.Vertices.Length < 4)
            return null;
        var points = new HashSet<JVector>();
        foreach (var vertex in _mesh.Vertices)
            points.Add(vertex * scale);
        var cloud = points.ToArray();
        return cloud.Length > MaxHullPoints
            ? new PointCloudShape(ShapeHelper.SampleHull(cloud))
            : new PointCloudShape(cloud);
    }
}
