/*
 * Holds the catalogue's courses for levels 1 to 20 to the rules that make them fair and rideable.
 * Each theory takes its level from Levels and builds its own data, so the tests share no course.
 * Those that need only the definition ask CourseCatalog, while those that need world positions or
 * the path go through Layout. The measuring, such as gaps, headings, obstacles and riding speed,
 * is done by CourseFacts, and the tests here set the limits.
 */
using System.Numerics;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;
using static Spraywake.Scenes.Tests.Courses.CourseFacts;

namespace Spraywake.Scenes.Tests.Courses;

/// <summary>The rules every one of the twenty courses keeps.</summary>
public class CourseRulesTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, 20));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Rings_meet_the_levels_target_with_spares(int level)
    {
        var course = CourseCatalog.ForLevel(level);
        // A target of 10 needs at least 12 rings, so a rider can miss two and still meet it; there
        // is no upper limit.
        Assert.InRange(course.Rings().Count, course.CheckpointTarget + 2, int.MaxValue);
        // Sorting must change nothing: the course has to list its rings in the order they are met.
        Assert.Equal(course.Rings().OrderBy(r => r.Distance), course.Rings());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_pace_boat_finishes_well_inside_the_clock(int level)
    {
        var layout = Layout(level);
        // Travel time is path length over pace speed, with speed-ups left out. On a 100 second
        // clock the boat must take 55 to 80 seconds.
        float share = TravelSeconds(layout) / layout.Course.LevelSeconds;
        Assert.InRange(share, 0.55f, 0.8f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Everything_a_rider_must_reach_lies_within_reach_of_the_pace_boat(int level)
    {
        var layout = Layout(level);
        foreach (var o in layout.Objects.Where(o => o.Kind.Aim == RiderAim.Take))
        {
            // Rings and ramps are reached by their opening or their whole width.
            float edge = o.Kind == CourseKinds.Ring ? 2f : o.Kind == CourseKinds.Ramp ? 3f : 0f;
            var paceBoat = layout.Path.PointAt(o.Distance);
            // The pace boat is taken to be on the path itself, and height is ignored. A ring 5 m
            // out counts as 7 m, because its whole opening must be reachable.
            Assert.True(Vector2.Distance(Flat(o.Position), Flat(paceBoat)) + edge <= CourseRules.Reach + 0.01f, $"{o.Kind} {o.Index} at {o.Offset:0.0} m");
        }
        Assert.All(layout.Course.RacingLine, mark => Assert.InRange(MathF.Abs(mark.Offset), 0f, CourseRules.Reach));
        Assert.True(CourseRules.Reach < CourseRules.StrayLimit);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_racing_line_can_be_steered_at_the_speed_it_is_ridden(int level)
    {
        var course = CourseCatalog.ForLevel(level);
        var line = course.RacingLine;
        for (int i = 1; i < line.Count; i++)
        {
            // The speed at the earlier mark is used for the whole stretch. Two marks at the same
            // distance give zero seconds, so the sideways speed becomes infinite or not a number
            // and the check fails.
            float seconds = (line[i].Distance - line[i - 1].Distance) / RideSpeed(course, line[i - 1].Distance);
            // Moving 3 m across in 2 seconds, for example, asks for 1.5 m/s.
            float sideways = MathF.Abs(line[i].Offset - line[i - 1].Offset) / seconds;
            Assert.True(sideways <= CourseRules.SteeringSpeed, $"{sideways:0.0} m/s sideways at {line[i].Distance:0} m");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_racing_line_takes_every_object_to_take_and_misses_the_rest(int level)
    {
        var layout = Layout(level);
        var course = layout.Course;
        foreach (var o in layout.Objects)
        {
            // How far the line is from the object at the object's own distance. Things tagged
            // Death get no check in this loop, as the obstacle loop below follows the line along
            // their whole length.
            float miss = MathF.Abs(layout.IdealOffset(o.Distance) - o.Offset);
            if (o.Kind.Aim == RiderAim.Take)
                Assert.True(miss < Within(o.Kind), $"{o.Kind} {o.Index} missed by {miss:0.0} m");
            else if (o.Kind.Tag != Tags.Death)
                Assert.True(miss > o.Kind.Footprint.Radius + CourseFootprint.CraftHalfWidth + 0.5f, $"{o.Kind} {o.Index} only {miss:0.0} m off the line");
        }
        // The line must keep the ramp's offset from 4 m before its centre, over the lip, to the
        // landing point, so no turn is asked for on the ramp or in the air.
        foreach (var ramp in course.Ramps())
            for (float d = ramp.Distance - 4f; d <= ramp.Distance + 4f + JumpArc.LandingDistance; d += 1f)
                Assert.True(MathF.Abs(layout.IdealOffset(d) - ramp.Offset) < 0.01f, $"the line turns on the jump at {d:0} m");
        // The racing line may use the opening left by the boat that the pickup removes, so that
        // boat is left out here.
        foreach (var (distance, offset, along, across) in Obstacles(course, withPickupTaken: true))
            for (float d = distance - along; d <= distance + along; d += 0.5f)
            {
                float clear = MathF.Abs(layout.IdealOffset(d) - offset) - across - CourseFootprint.CraftHalfWidth;
                Assert.True(clear >= 0.8f, $"the line passes {clear:0.0} m from an obstacle at {distance:0} m");
            }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Hazards_always_leave_a_way_through(int level)
    {
        var course = CourseCatalog.ForLevel(level);
        // All barrier boats are counted here, so a way must stay open even for a rider who missed
        // the pickup.
        var obstacles = Obstacles(course);
        // Walks the course in half-metre steps; at each one WidestGap looks at the obstacles
        // within a craft's length and measures between the two edges of the reach.
        for (float d = 0f; d <= course.FinishDistance; d += 0.5f)
            Assert.True(WidestGap(obstacles, d) >= CourseRules.HazardGap - 0.01f, $"the way is {WidestGap(obstacles, d):0.0} m wide at {d} m");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_two_objects_overlap(int level)
    {
        var objects = Layout(level).Objects;
        for (int i = 0; i < objects.Count; i++)
            for (int j = i + 1; j < objects.Count; j++)
            {
                var (a, b) = (objects[i], objects[j]);
                var (aBottom, aTop) = (a.Kind.Footprint.Bottom, a.Kind.Footprint.Top);
                var (bBottom, bTop) = (b.Kind.Footprint.Bottom, b.Kind.Footprint.Top);
                // Two height ranges overlap when each starts below the other's top. Spans of 0 to
                // 2 m and 2 to 3 m only touch and do not count, which lets coins hang above a
                // ramp.
                bool sameHeight = a.Position.Y + aBottom < b.Position.Y + bTop && b.Position.Y + bBottom < a.Position.Y + aTop;
                float apart = Vector2.Distance(Flat(a.Position), Flat(b.Position));
                // Footprints are treated as circles seen from above, so objects at the same height
                // may touch but not cut into each other.
                Assert.False(sameHeight && apart < a.Kind.Footprint.Radius + b.Kind.Footprint.Radius,
                    $"{a.Kind} {a.Index} and {b.Kind} {b.Index} overlap at {a.Distance:0} m");
            }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_rider_spawns_just_behind_the_start_facing_along_the_path(int level)
    {
        var layout = Layout(level);
        var spawn = layout.Course.Spawn;
        var start = layout.Path.PointAt(0f);
        Assert.InRange(Vector3.Distance(spawn.Position, start), 1f, 8f);
        // A positive dot product means the start lies ahead of the spawn in the direction of
        // travel; the distance alone would also accept a spawn past the start.
        Assert.True(Vector3.Dot(start - spawn.Position, layout.Path.TangentAt(0f)) > 0f);
        // DegreesApart wraps, so yaws of 359 and 1 count as 2 degrees apart.
        Assert.InRange(DegreesApart(spawn.Yaw, layout.Path.YawAt(0f)), 0f, 2f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Scenery_and_the_crowd_stand_keep_outside_the_corridor(int level)
    {
        var layout = Layout(level);
        var course = layout.Course;
        Assert.True(course.Scenery.Count >= 20, $"only {course.Scenery.Count} pieces of scenery");
        foreach (var piece in course.Scenery)
        {
            // Palms and huts standing on an island keep inside its room.
            float room = piece.Position.Y > 0f ? 0f : CourseFootprint.Radius(piece.Kind, piece.Scale);
            Assert.True(layout.Path.DistanceFromPath(piece.Position) - room >= CourseRules.CorridorHalfWidth, $"{piece.Kind} at {piece.Position}");
        }
        var stand = course.CrowdStand.Position;
        // The stand must be outside the corridor yet within 10 m of its edge, and near the finish.
        Assert.InRange(layout.Path.DistanceFromPath(stand), CourseRules.CorridorHalfWidth, CourseRules.CorridorHalfWidth + 10f);
        Assert.InRange(Vector3.Distance(stand, layout.Path.PointAt(course.FinishDistance)), 0f, 40f);
        // Points from the stand to the closest place on the path, the direction the stand has to
        // face to within 10 degrees.
        var towardCourse = layout.Path.PointAt(layout.Path.NearestDistance(stand)) - stand;
        Assert.InRange(DegreesApart(CoursePath.YawOf(towardCourse), course.CrowdStand.Yaw), 0f, 10f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_finish_gate_closes_the_path_with_clear_water_before_it(int level)
    {
        var layout = Layout(level);
        Assert.Equal(layout.Path.Length - CourseRules.FinishLead, layout.Course.FinishDistance, 0.01f);
        // The gate is left out because it stands at the finish distance itself. With a finish at
        // 500 m, the rest must come before 470 m.
        Assert.All(layout.Objects.Where(o => o.Kind != CourseKinds.FinishGate),
            o => Assert.True(o.Distance < layout.Course.FinishDistance - 30f, $"{o.Kind} {o.Index} crowds the finish"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_path_never_comes_back_near_itself_and_bends_no_tighter_than_a_craft_can_follow(int level)
    {
        var path = Layout(level).Path;
        // One point every 5 m including the start: a 502 m path gives 101 points, the last at 500
        // m.
        var points = Enumerable.Range(0, (int)(path.Length / 5f) + 1).Select(i => Flat(path.PointAt(i * 5f))).ToArray();
        // The second point starts 20 samples, or 100 m, further on, since points close together
        // along the path are naturally close in space too.
        for (int i = 0; i < points.Length; i++)
            for (int j = i + 20; j < points.Length; j++)
                Assert.True(Vector2.Distance(points[i], points[j]) >= 2f * CourseRules.CorridorHalfWidth,
                    $"{i * 5} m and {j * 5} m are {Vector2.Distance(points[i], points[j]):0} m apart");
        // A heading change of 0.2 radians over 10 m is a 50 m radius and passes; 0.25 radians is
        // 40 m and fails.
        Assert.InRange(TightestRadius(path), 45f, float.PositiveInfinity);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Ramps_stand_on_straights_so_the_jump_lands_on_the_course(int level)
    {
        var layout = Layout(level);
        // Compares the heading 12 m before the ramp with the heading at the landing point, 4 m to
        // the lip plus the length of the jump.
        foreach (var ramp in layout.Course.Ramps())
            Assert.InRange(TurnDegrees(layout.Path, ramp.Distance - 12f, ramp.Distance + 4f + JumpArc.LandingDistance), 0f, 6f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Ramps_are_ridden_at_pace_speed_so_the_craft_flies_the_arc_their_coins_are_laid_on(int level)
    {
        var course = CourseCatalog.ForLevel(level);
        // A speed-up lasts for a stretch after it is taken, so one placed well before a ramp can
        // still reach it. RideSpeed returns one of two constants, so exact equality works.
        foreach (var ramp in course.Ramps())
            for (float d = ramp.Distance - RampModel.Length; d <= ramp.Distance + RampModel.Length / 2f + JumpArc.LandingDistance; d += 1f)
                Assert.True(RideSpeed(course, d) == CourseRules.PaceSpeed, $"a speed-up still lasts over the ramp at {ramp.Distance:0} m");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Rival_lanes_run_clear_of_every_object_and_inside_the_finish_gate(int level)
    {
        var layout = Layout(level);
        var lanes = layout.Course.RivalLanes;
        Assert.InRange(lanes.Count, 0, 3);
        // Lanes may lie on either side of the path, so the limits apply to the size of the offset.
        Assert.All(lanes, lane => Assert.InRange(MathF.Abs(lane), CourseRules.RivalLaneMin, CourseRules.RivalLaneMax));
        Assert.True(CourseRules.RivalLaneMax + CourseFootprint.CraftHalfWidth < FinishGateModel.Span / 2f);
        // Compares each lane only with those after it, so a pair is checked once.
        foreach (var (a, i) in lanes.Select((lane, i) => (lane, i)))
            Assert.All(lanes.Skip(i + 1), b => Assert.True(MathF.Abs(a - b) >= 2f));
        foreach (var o in layout.Objects.Where(o => o.Kind != CourseKinds.FinishGate))
        {
            // Distance plays no part, because a lane keeps one offset for the whole course. A
            // course without rivals passes.
            Assert.All(lanes, lane => Assert.True(MathF.Abs(lane - o.Offset) - o.Kind.Footprint.Radius >= CourseFootprint.CraftHalfWidth + 0.5f,
                $"{o.Kind} {o.Index} at {o.Offset:0.0} m crowds the lane at {lane} m"));
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Night_falls_on_even_levels_and_the_camera_rises_for_ramps(int level)
    {
        var course = CourseCatalog.ForLevel(level);
        Assert.Equal(level % 2 == 0, course.IsNight);
        // The objective's wording decides which camera is expected, so rewording it can change the
        // result.
        bool ramps = course.Objective.Contains("ramp", StringComparison.OrdinalIgnoreCase) || course.Objective.Contains("stunt", StringComparison.OrdinalIgnoreCase);
        Assert.Equal(ramps ? CourseCamera.HighChase : CourseCamera.Chase, course.Camera);
    }

    // How near the line must pass what it takes: a coin is small, the finish gate spans the course.
    private static float Within(CourseObjectKind kind) =>
        kind == CourseKinds.Coin ? 0.5f : kind == CourseKinds.FinishGate ? FinishGateModel.Span / 2f - CourseFootprint.CraftHalfWidth : 1f;
}
