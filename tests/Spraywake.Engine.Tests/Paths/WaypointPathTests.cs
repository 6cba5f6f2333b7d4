/*
 * Checks the geometry of a waypoint path: its length, points and tangents by distance, nearest
 * distance, wrapping when closed, and when it rereads its waypoints. Path builds a scene with one
 * path and lets the test fill it, either with child objects or with SetPoints. The tests then
 * query the path directly without stepping the host.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Paths;

namespace Spraywake.Engine.Tests.Paths;

public class WaypointPathTests
{
    /// <summary>
    /// The callback gets the path already attached to its object, so it can add child waypoints
    /// under it. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost Host, WaypointPath Path) Path(Action<WaypointPath> setUp)
    {
        WaypointPath path = null!;
        var host = HostFixture.WithScene(scene =>
        {
            path = scene.CreateGameObject("Path").AddComponent<WaypointPath>();
            setUp(path);
        });
        return (host, path);
    }

    /// <summary>
    /// Points evenly spaced in the ground plane, starting at +Z and going toward +X: with radius 10
    /// and 8 points, the second is at about (7.07, 0, 7.07).
    /// </summary>
    private static Vector3[] Circle(float radius, int points) =>
        Enumerable.Range(0, points)
            .Select(i => 2f * MathF.PI * i / points)
            .Select(a => new Vector3(radius * MathF.Sin(a), 0f, radius * MathF.Cos(a)))
            .ToArray();

    [Fact]
    public void A_straight_path_from_child_waypoints_is_measured_along_its_line()
    {
        var (host, path) = Path(p =>
        {
            // Uneven spacing and a repeated point must not bend or stall a straight line.
            foreach (float x in (float[])[0f, 4f, 4f, 20f, 30f])
                p.gameObject.Scene.CreateGameObject("wp", p.transform).Transform.Position = new Vector3(x, 1f, 5f);
        });
        using var _ = host;

        Assert.Equal(30f, path.Length, 3);
        // Five children give four points, because the repeated one at x = 4 is merged.
        Assert.Equal(4, path.Points.Count);
        foreach (float d in (float[])[0f, 2.5f, 11f, 29f])
        {
            var point = path.GetPointAtDistance(d);
            Assert.Equal(d, point.X, 2);
            Assert.Equal(1f, point.Y, 4);
            Assert.Equal(5f, point.Z, 4);
            Assert.True(Vector3.Distance(Vector3.UnitX, path.GetTangentAtDistance(d)) < 1e-3f);
        }
        // An open path clamps: distances past the end or below zero give the end points.
        Assert.Equal(new Vector3(30f, 1f, 5f), path.GetPointAtDistance(45f));
        Assert.Equal(new Vector3(0f, 1f, 5f), path.GetPointAtDistance(-3f));
        // The query lies off the line in height and depth, and its nearest point is straight
        // across at x = 7.
        Assert.Equal(7f, path.GetNearestDistance(new Vector3(7f, 0f, -4f)), 3);
    }

    [Fact]
    public void A_closed_ring_of_waypoints_is_a_near_circle_that_wraps()
    {
        var (host, path) = Path(p => { p.SetPoints(Circle(10f, 8)); p.Closed = true; });
        using var _ = host;

        // Straight chords between the 8 points would total about 61.2, below the lower bound of
        // about 62.2, so the path must curve between waypoints. Without the closing stretch it
        // would be shorter still.
        Assert.InRange(path.Length, 2f * MathF.PI * 10f * 0.99f, 2f * MathF.PI * 10f * 1.01f);
        // Steps of 3.7 against waypoints about 7.85 apart put most samples between waypoints,
        // where a poor curve would leave the circle.
        for (float d = 0f; d < path.Length; d += 3.7f)
        {
            var point = path.GetPointAtDistance(d);
            var tangent = path.GetTangentAtDistance(d);
            Assert.InRange(point.Length(), 9.9f, 10.1f);
            // On a circle the direction of travel is at right angles to the radius, so this
            // product should be near zero.
            Assert.InRange(MathF.Abs(Vector3.Dot(Vector3.Normalize(point), tangent)), 0f, 0.05f);
            Assert.Equal(1f, tangent.Length(), 4);
        }
        // Clockwise seen from above: it sets off from +Z toward +X.
        Assert.True(path.GetTangentAtDistance(0f).X > 0.99f);
        // A closed path wraps instead of clamping, both past its length and below zero.
        Assert.True(Vector3.Distance(path.GetPointAtDistance(3f), path.GetPointAtDistance(path.Length + 3f)) < 1e-3f);
        Assert.True(Vector3.Distance(path.GetPointAtDistance(path.Length - 2f), path.GetPointAtDistance(-2f)) < 1e-3f);

        // A quarter of the way round lies at +X.
        Assert.Equal(path.Length / 4f, path.GetNearestDistance(new Vector3(25f, 3f, 0f)), 1);
    }

    [Fact]
    public void Rebuild_reads_moved_waypoints_again()
    {
        var (host, path) = Path(p =>
        {
            p.gameObject.Scene.CreateGameObject("a", p.transform);
            p.gameObject.Scene.CreateGameObject("b", p.transform).Transform.Position = new Vector3(0f, 0f, 10f);
        });
        using var _ = host;
        // This reading also makes the path measure itself before the waypoint moves.
        Assert.Equal(10f, path.Length, 3);

        path.transform.GetChild(1).Position = new Vector3(0f, 0f, 25f);
        // The old length stands until Rebuild is called, so code that moves waypoints must call
        // it.
        Assert.Equal(10f, path.Length, 3);
        path.Rebuild();
        Assert.Equal(25f, path.Length, 3);
    }
}
