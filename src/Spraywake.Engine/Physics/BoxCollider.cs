using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Spraywake.Engine.Physics;

/// <summary>A box volume of a given size in the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; Rebuild(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        return new BoxShape(Vector3.Max(Vector3.Abs(_size * scale), new Vector3(MinimumExtent)));
    }
}
