/*
 * Makes a ball shape for the physics engine from a local radius and the given scale; setting a
 * different radius calls Rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Spraywake.Engine.Physics;

/// <summary>A ball volume; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Rebuild(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        // Absolute values let a mirrored scale count by size: radius 0.5 at (-3, 1, 2) gives 1.5.
        float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new SphereShape(MathF.Max(_radius * largest, MinimumExtent));
    }
}
