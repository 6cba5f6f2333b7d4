using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Rendering;

/// <summary>Turns its object steadily about one of its own axes (spinning coins, pedals, propellers).</summary>
public sealed class ContinuousRotation : Component
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>The axis in the object's own space; positive speeds turn as a positive Euler angle about it does.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 90f;

    protected internal override void Update()
    {
        float angle = DegreesPerSecond * Runtime.Time.DeltaTime * DegToRad;
        if (angle == 0f || Axis.LengthSquared() < 1e-12f)
            return;
        transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), angle);
    }
}
