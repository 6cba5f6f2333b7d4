/*
 * Signed distance to a polygon: the distance to the closest edge, negative when a ray from the
 * point crosses the outline an odd number of times, which suits concave outlines and either
 * winding. The constructor fixes the points and bounds, and Distance scans all edges on each call.
 * Inset is a separate step that returns new corners, from which Shape.RoundedPolygon builds a
 * polygon and grows it back.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] _points;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        // Held without a copy, and the bounds are worked out once, so the array must not change
        // afterwards.
        _points = points;
        var low = points[0];
        var high = points[0];
        foreach (var point in points)
        {
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }
        Bounds = new UiRect(low, high - low);
    }

    public override UiRect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var points = _points;
        float nearest = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last point, so the closing edge is included.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var edge = points[j] - a;
            var offset = point - a;
            float t = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0f, 1f);
            // Squared lengths compare the same way, leaving one square root for the end.
            nearest = MathF.Min(nearest, (offset - edge * t).LengthSquared());
            // Crossing count of a ray to the right tells inside from outside.
            if ((a.Y > point.Y) != (points[j].Y > point.Y) && point.X < a.X + edge.X * (point.Y - a.Y) / edge.Y)
                inside = !inside;
        }
        float distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }

    /// <summary>The polygon with every edge moved inward by the distance.</summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> points, float distance)
    {
        float area = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            area += points[j].X * points[i].Y - points[i].X * points[j].Y;
        // The sum is twice the signed area, positive for a winding that is clockwise on screen.
        // Its sign turns the normals below inward for either winding: a 10-pixel square at the
        // origin inset by 2 moves corner (10, 0) to (8, 2).
        float inward = MathF.Sign(area) * distance;

        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var previous = points[(i + points.Length - 1) % points.Length];
            var current = points[i];
            var next = points[(i + 1) % points.Length];
            var d1 = Vector2.Normalize(current - previous);
            var d2 = Vector2.Normalize(next - current);
            var p1 = previous + new Vector2(-d1.Y, d1.X) * inward;
            var p2 = current + new Vector2(-d2.Y, d2.X) * inward;
            float cross = d1.X * d2.Y - d1.Y * d2.X;
            // Where the two moved edges meet; a straight corner just moves along its normal.
            result[i] = MathF.Abs(cross) < 1e-5f ? p2 : p1 + d1 * (((p2 - p1).X * d2.Y - (p2 - p1).Y * d2.X) / cross);
        }
        return result;
    }
}
