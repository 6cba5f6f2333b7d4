using System.Numerics;
using Spraywake.Engine.Paths;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// A course's path measured by the same curve the pace boat follows, with the course frame at
/// every distance: the flat direction of travel and its right, (t.z, 0, −t.x).
/// </summary>
public sealed class CoursePath
{
    // Never attached to a scene: given its points, the curve needs nothing from an object.
    private readonly WaypointPath _curve = new();

    public CoursePath(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2)
            throw new ArgumentException("A course path needs at least two points.", nameof(points));
        WorldPoints = [.. points.Select(p => new Vector3(p.X, 0f, p.Y))];
        _curve.SetPoints(WorldPoints);
    }

    /// <summary>The control points on the water (y = 0), for the scene's own <see cref="WaypointPath"/>.</summary>
    public IReadOnlyList<Vector3> WorldPoints { get; }

    public float Length => _curve.Length;

    /// <summary>The point <paramref name="distance"/> along and <paramref name="offset"/> to the right, at height 0.</summary>
    public Vector3 PointAt(float distance, float offset = 0f) => _curve.GetPointAtDistance(distance) + RightAt(distance) * offset;

    /// <summary>The unit direction of travel on the water plane.</summary>
    public Vector3 TangentAt(float distance)
    {
        var t = _curve.GetTangentAtDistance(distance);
        return Vector3.Normalize(new Vector3(t.X, 0f, t.Z));
    }

    public Vector3 RightAt(float distance)
    {
        var t = TangentAt(distance);
        return new Vector3(t.Z, 0f, -t.X);
    }

    /// <summary>The heading of travel in degrees, 0 along +Z, 90 along +X.</summary>
    public float YawAt(float distance) => YawOf(TangentAt(distance));

    public Placement Place(float distance, float offset, float height = 0f) =>
        new(PointAt(distance, offset) + new Vector3(0f, height, 0f), YawAt(distance));

    /// <summary>The distance along the path of the curve point nearest to <paramref name="world"/>.</summary>
    public float NearestDistance(Vector3 world) => _curve.GetNearestDistance(world);

    /// <summary>How far <paramref name="world"/> lies from the path on the water plane.</summary>
    public float DistanceFromPath(Vector3 world)
    {
        var nearest = _curve.GetPointAtDistance(NearestDistance(world));
        return Vector2.Distance(new Vector2(world.X, world.Z), new Vector2(nearest.X, nearest.Z));
    }

    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
}
