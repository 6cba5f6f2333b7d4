/*
 * Checks how a CourseLayout turns course coordinates, a distance along the path and an offset
 * across it, into world positions, yaws, heights and indices. Most cases lay out the small
 * hand-made course from Straight, whose path is a plain line, so the expected places can be worked
 * out by hand. The jump arc is tested by itself, and a catalogue course is used to hold the
 * layout's path against the engine's WaypointPath. AssertNear compares the positions with a small
 * tolerance.
 */
using System.Numerics;
using Spraywake.Engine.Paths;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Tests.Art;

namespace Spraywake.Scenes.Tests.Courses;

public class CourseLayoutTests
{
    // A 200 m straight from the origin toward the given heading, with one of each object kind.
    private static CourseLayout Straight(Vector2 direction) => new(new CourseDefinition
    {
        Level = 1,
        PathPoints = [Vector2.Zero, direction * 100f, direction * 200f],
        Spawn = new Placement(Vector3.Zero, 0f),
        Objects = [new(CourseKinds.Rocks, 140f, 4f), new(CourseKinds.Ring, 50f, 2f), new(CourseKinds.Ramp, 92f, 0f), new(CourseKinds.ReverseControl, 130f, -3f)],
        CoinLines = [new CoinLine(60f, 3, 4f, -1f, 1f), new CoinLine(100f, 5, 5f, 0f, 0f, JumpLip: 96f)],
        Barrier = new BarrierBoats(150f, 0f, 160f, [-6.4f, 0f], 2),
        RivalLanes = [],
        FinishDistance = 188f,
        CrowdStand = new Placement(Vector3.Zero, 0f),
        Scenery = [],
        RacingLine = [new(0f, 0f), new(50f, 2f), new(60f, -1f), new(68f, 1f)],
        Camera = CourseCamera.Chase,
    });

    [Theory]
    [InlineData(0f, 1f, 0f)]   // along +Z the right is +X
    [InlineData(1f, 0f, 90f)]  // along +X the right is −Z
    [InlineData(-1f, 0f, -90f)]
    public void Offsets_go_to_the_right_of_the_travel_and_objects_face_along_it(float x, float z, float yaw)
    {
        var direction = new Vector2(x, z);
        var layout = Straight(direction);
        // A quarter turn clockwise seen from above: travel (0, 1) gives right (1, 0, 0), and
        // travel (1, 0) gives (0, 0, -1).
        var right = new Vector3(direction.Y, 0f, -direction.X);

        var ring = layout.OfKind(CourseKinds.Ring).Single();
        var rocks = layout.OfKind(CourseKinds.Rocks).Single();
        var boats = layout.OfKind(CourseKinds.BarrierBoat).ToArray();

        // With travel along +X the ring at distance 50 and offset 2 must stand at (50, 0, -2).
        AssertNear(new Vector3(direction.X, 0f, direction.Y) * 50f + right * 2f, ring.Position);
        AssertNear(new Vector3(direction.X, 0f, direction.Y) * 140f + right * 4f, rocks.Position);
        Assert.Equal(yaw, ring.Yaw, 0.1f);
        // Barrier boats lie broadside to the travel, hence the extra quarter turn.
        Assert.Equal(yaw + 90f, boats[0].Yaw, 0.1f);
        Assert.Equal([0, 1], boats.Select(b => b.Index));
        Assert.Equal((140f, 4f), (rocks.Distance, rocks.Offset));
        // Listed by kind in the table's order, whatever order the course gave them in.
        Assert.Equal([CourseKinds.Ring, CourseKinds.Coin, CourseKinds.Ramp, CourseKinds.ReverseControl, CourseKinds.Rocks, CourseKinds.FinishGate, CourseKinds.BarrierBoat, CourseKinds.ClearPickup],
            layout.Objects.Select(o => o.Kind).Distinct());
    }

    [Fact]
    public void Coin_lines_drift_across_and_coins_over_a_jump_follow_its_arc()
    {
        var layout = Straight(Vector2.UnitY);
        var coins = layout.OfKind(CourseKinds.Coin).ToArray();

        Assert.Equal(8, coins.Length);
        // Travel is along +Z here, so a coin's world X equals its offset, which moves evenly from
        // -1 to 1 over the three coins.
        Assert.All(coins.Take(3).Zip([-1f, 0f, 1f]), c => Assert.Equal(c.Second, c.First.Position.X, 0.001f));
        Assert.All(coins.Take(3), c => Assert.Equal(CourseRules.CoinHeight, c.Position.Y));
        var flight = coins.Skip(3).Select(c => c.Position.Y).ToArray();
        Assert.True(flight[0] > RampModel.Height + CourseRules.CoinHeight);
        // The middle of the five coins must hang higher than both end ones, which a flat or
        // steadily climbing line would fail.
        Assert.True(flight[2] > flight[0] && flight[2] > flight[4]);
        Assert.All(flight, y => Assert.InRange(y, 0f, JumpArc.PeakHeight + CourseRules.CoinHeight + JumpArc.ButtonLift + 0.01f));
        // Indices run on through both coin lines instead of starting again at the second.
        Assert.Equal(Enumerable.Range(0, 8), coins.Select(c => c.Index));
    }

    [Fact]
    public void The_jump_arc_leaves_the_lip_peaks_at_its_height_and_lands_on_time()
    {
        Assert.Equal(RampModel.Height, JumpArc.HeightAt(0f), 0.001f);
        // Samples 0 to 29.9 m past the lip every 0.1 m; the looser tolerance below allows for a
        // peak falling between two samples.
        float peak = Enumerable.Range(0, 300).Max(i => JumpArc.HeightAt(i * 0.1f));
        Assert.Equal(JumpArc.PeakHeight, peak, 0.01f);
        Assert.Equal(0f, JumpArc.HeightAt(JumpArc.LandingDistance), 0.001f);
        Assert.Equal(0f, JumpArc.HeightAt(JumpArc.LandingDistance + 5f));
    }

    /// <summary>
    /// At 55 m the line is halfway from offset 2 at 50 m to -1 at 60 m, so it gives 0.5. Before the
    /// first mark and after the last it keeps that mark's offset.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(25f, 1f)]
    [InlineData(55f, 0.5f)]
    [InlineData(64f, 0f)]
    [InlineData(500f, 1f)]
    public void The_racing_line_runs_straight_between_its_marks_and_holds_past_them(float distance, float offset) =>
        Assert.Equal(offset, Straight(Vector2.UnitY).IdealOffset(distance), 0.001f);

    [Fact]
    public void The_scene_path_built_from_the_course_points_is_the_one_the_layout_measured()
    {
        var layout = new CourseLayout(CourseCatalog.ForLevel(8));
        using var stage = new ArtStage();
        var scenePath = stage.Scene.CreateGameObject("Path").AddComponent<WaypointPath>();

        // Both paths get the same points, so a distance taken from the layout must mean the same
        // place on the path in the scene.
        scenePath.SetPoints(layout.Path.WorldPoints);

        Assert.Equal(layout.Path.Length, scenePath.Length, 0.001f);
        foreach (var ring in layout.OfKind(CourseKinds.Ring))
            AssertNear(scenePath.GetPointAtDistance(ring.Distance), layout.Path.PointAt(ring.Distance));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
