using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Motion;

/// <summary>
/// Keeps its object riding the scene's waves: at the surface's height under it, tipped with the
/// surface's slope unless told not to. It follows after everything has moved in the frame, so a
/// model on a moving boat sits on the water where the boat ended up.
/// </summary>
public sealed class WaveRider : Component
{
    /// <summary>How far above the surface the object's origin rides.</summary>
    public float Lift { get; set; }

    /// <summary>Half the span over which the slope is measured: about the object's own half size.</summary>
    public float Reach { get; set; } = 0.5f;

    /// <summary>Whether the object tips with the slope; a boat whose parent steers it only rises and falls.</summary>
    public bool Tilts { get; set; } = true;

    private Quaternion _heading = Quaternion.Identity;

    protected override void Start() => _heading = transform.Rotation;

    protected override void LateUpdate()
    {
        var water = gameObject.Scene.Environment.Water;
        if (water is null)
            return;
        var at = transform.Position;
        double time = Runtime.Time.Elapsed;
        // Only raised or lowered, by a step in its parent's frame: writing the whole world position
        // back through a turned parent would creep it sideways by round-off, frame after frame.
        var rise = new Vector3(0f, water.HeightAt(at.X, at.Z, time) + Lift - at.Y, 0f);
        transform.LocalPosition += transform.Parent is { } parent ? parent.InverseTransformDirection(rise) / parent.LossyScale : rise;
        if (!Tilts)
            return;

        float slopeX = (water.HeightAt(at.X + Reach, at.Z, time) - water.HeightAt(at.X - Reach, at.Z, time)) / (2f * Reach);
        float slopeZ = (water.HeightAt(at.X, at.Z + Reach, time) - water.HeightAt(at.X, at.Z - Reach, time)) / (2f * Reach);
        var normal = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        float sine = axis.Length();
        var tip = sine < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / sine, MathF.Asin(MathF.Min(sine, 1f)));
        transform.Rotation = tip * _heading;
    }
}
