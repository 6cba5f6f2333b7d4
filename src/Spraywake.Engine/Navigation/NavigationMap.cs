using System.Numerics;

namespace Spraywake.Engine.Navigation;

/// <summary>
/// The open water that agents steer over: a plane with no navigation mesh, only the round
/// obstacles that are enabled. It picks, for each move, the point to head for next.
/// </summary>
public sealed class NavigationMap
{
    private readonly List<NavObstacle> _obstacles = [];

    internal NavigationMap()
    {
    }

    public IReadOnlyList<NavObstacle> Obstacles => _obstacles;

    /// <summary>
    /// Where to head on the way from <paramref name="from"/> to <paramref name="to"/>: the
    /// destination itself when the straight way is clear, else a point beside the first obstacle
    /// in the way, passing it at <paramref name="clearance"/> beyond its radius. Heights are ignored;
    /// the result has the height of <paramref name="from"/>.
    /// </summary>
    public Vector3 Steer(Vector3 from, Vector3 to, float clearance)
    {
        var start = Flat(from);
        var goal = Flat(to);
        var way = goal - start;
        float waySquared = way.LengthSquared();
        if (waySquared < 1e-10f)
            return to;

        int blocking = -1;
        float blockingAt = float.PositiveInfinity;
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var centre = Flat(_obstacles[i].transform.Position);
            float reach = _obstacles[i].Radius + clearance;
            // A destination inside an obstacle cannot be reached around it: head straight in.
            if (Vector2.DistanceSquared(goal, centre) < reach * reach)
                continue;
            // One behind is out of the way, even while still close to it.
            float along = Vector2.Dot(centre - start, way) / waySquared;
            if (along <= 0f || along >= blockingAt)
                continue;
            if (Vector2.DistanceSquared(start + way * MathF.Min(along, 1f), centre) >= reach * reach)
                continue;
            blocking = i;
            blockingAt = along;
        }
        if (blocking < 0)
            return to;

        var obstacle = _obstacles[blocking];
        var c = Flat(obstacle.transform.Position);
        float r = obstacle.Radius + clearance;
        var toCentre = c - start;
        float distance = toCentre.Length();
        Vector2 point;
        if (distance > r * 1.0001f)
        {
            // The tangent from the start to the circle, passing right of a centre that lies left of the way and left of one to the right.
            float side = Cross(way, toCentre) >= 0f ? -1f : 1f;
            var direction = Rotate(toCentre / distance, MathF.Asin(r / distance) * side);
            point = start + direction * MathF.Sqrt(distance * distance - r * r);
        }
        else
        {
            // Already within the clearance (a turn ran wide): slide outward round the rim, the way that leads on.
            var outward = distance > 1e-6f ? -toCentre / distance : -Vector2.Normalize(way);
            var rim = new Vector2(-outward.Y, outward.X);
            if (Vector2.Dot(rim, way) < 0f)
                rim = -rim;
            point = c + Vector2.Normalize(outward + rim) * r * 1.1f;
        }
        return new Vector3(point.X, from.Y, point.Y);
    }

    internal void Add(NavObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle))
            _obstacles.Add(obstacle);
    }

    internal void Remove(NavObstacle obstacle) => _obstacles.Remove(obstacle);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    // Positive when b lies counter-clockwise of a seen from above (x right, z up the page).
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
