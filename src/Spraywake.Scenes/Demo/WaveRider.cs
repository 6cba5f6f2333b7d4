using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Demo;

/// <summary>Keeps its object riding the scene's waves: at the surface's height, tipped with its slope.</summary>
public sealed class WaveRider : Component
{
    /// <summary>How far above the surface the object's origin rides.</summary>
    public float Lift { get; set; }

    /// <summary>Half the span over which the slope is measured: about the object's own half size.</summary>
    public float Reach { get; set; } = 0.5f;

    private Quaternion _heading = Quaternion.Identity;

    protected override void Start() => _heading = transform.Rotation;

    protected override void Update()
    {
        var water = gameObject.Scene.Environment.Water;
        if (water is null)
            return;
        var at = transform.Position;
        double time = Runtime.Time.Elapsed;
        float height = water.HeightAt(at.X, at.Z, time);
        float slopeX = (water.HeightAt(at.X + Reach, at.Z, time) - water.HeightAt(at.X - Reach, at.Z, time)) / (2f * Reach);
        float slopeZ = (water.HeightAt(at.X, at.Z + Reach, time) - water.HeightAt(at.X, at.Z - Reach, time)) / (2f * Reach);
        transform.Position = new Vector3(at.X, height + Lift, at.Z);

        var normal = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        float sine = axis.Length();
        var tip = sine < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / sine, MathF.Asin(MathF.Min(sine, 1f)));
        transform.Rotation = tip * _heading;
    }
}
