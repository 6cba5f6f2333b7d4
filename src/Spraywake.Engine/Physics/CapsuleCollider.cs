using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Spraywake.Engine.Physics;

/// <summary>
/// A capsule along one local axis. Height is end to end, caps included; a height below two radii
/// gives a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Rebuild(); } }
    }

    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; Rebuild(); } }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { if (_direction != value) { _direction = value; Rebuild(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion rotation)
    {
        scale = Vector3.Abs(scale);
        // The physics capsule runs along its Y axis; turn it onto the chosen one.
        (float along, float across, rotation) = _direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Quaternion.Identity),
        };
        float radius = MathF.Max(_radius * across, MinimumExtent);
        float cylinder = MathF.Max(_height * along - 2f * radius, 0f);
        return new CapsuleShape(radius, cylinder);
    }
}
