using System.Numerics;
using Spraywake.Game.Core;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.Tests.Courses;

/// <summary>Measures taken of a laid-out course: timing, shape, and the room hazards leave.</summary>
internal static class CourseFacts
{
    private const float Step = 2f;

    public static CourseLayout Layout(int level) => new(CourseCatalog.ForLevel(level));

    public static IReadOnlyList<CourseObject> Rings(this CourseDefinition course) => [.. course.OfKind(CourseKinds.Ring)];

    public static IReadOnlyList<CourseObject> Ramps(this CourseDefinition course) => [.. course.OfKind(CourseKinds.Ramp)];

    public static IReadOnlyList<CourseObject> Fountains(this CourseDefinition course) => [.. course.OfKind(CourseKinds.Fountain)];

    /// <summary>The solid things on the water that wreck a craft, barrier boats aside.</summary>
    public static IReadOnlyList<CourseObject> Hazards(this CourseDefinition course) => [.. course.Objects.Where(o => o.Kind.Tag == Tags.Death)];

    public static float TravelSeconds(CourseLayout layout) => layout.Path.Length / CourseRules.PaceSpeed;

    public static float HazardsPerKilometre(CourseLayout layout) => layout.Course.Hazards().Count / (layout.Path.Length / 1000f);

    /// <summary>The heading at every step along the path, in radians, unwrapped so turns add up.</summary>
    public static List<float> Headings(CoursePath path)
    {
        var headings = new List<float>();
        float previous = 0f;
        for (float d = 0f; d <= path.Length; d += Step)
        {
            var t = path.TangentAt(d);
            float heading = MathF.Atan2(t.X, t.Z);
            if (headings.Count > 0)
                heading = previous + Wrap(heading - previous);
            headings.Add(heading);
            previous = heading;
        }
        return headings;
    }

    public static float TotalTurningDegrees(CoursePath path)
    {
        var h = Headings(path);
        return h.Zip(h.Skip(1), (a, b) => MathF.Abs(b - a)).Sum() * 180f / MathF.PI;
    }

    /// <summary>The tightest turn, as the radius of the bend over any 10 m of path.</summary>
    public static float TightestRadius(CoursePath path)
    {
        var h = Headings(path);
        const int span = 5;
        float tightest = float.PositiveInfinity;
        for (int i = 0; i + span < h.Count; i++)
            tightest = MathF.Min(tightest, span * Step / MathF.Max(MathF.Abs(h[i + span] - h[i]), 1e-6f));
        return tightest;
    }

    /// <summary>The heading change over a stretch, in degrees.</summary>
    public static float TurnDegrees(CoursePath path, float from, float to)
    {
        var a = path.TangentAt(from);
        var b = path.TangentAt(to);
        return MathF.Abs(Wrap(MathF.Atan2(b.X, b.Z) - MathF.Atan2(a.X, a.Z))) * 180f / MathF.PI;
    }

    /// <summary>Headings relative to the start at evenly spread fractions of the length, in degrees.</summary>
    public static float[] HeadingProfile(CoursePath path, int samples)
    {
        var h = Headings(path);
        return [.. Enumerable.Range(0, samples).Select(i => (h[(int)((h.Count - 1) * (i / (samples - 1f)))] - h[0]) * 180f / MathF.PI)];
    }

    /// <summary>What a rider must steer round: (distance, offset, half length along, half width across).</summary>
    public static List<(float Distance, float Offset, float Along, float Across)> Obstacles(CourseDefinition course, bool withPickupTaken = false)
    {
        var obstacles = course.Hazards().Select(h => (h.Distance, h.Offset, h.Kind.Footprint.Radius, h.Kind.Footprint.Radius)).ToList();
        if (course.Barrier is { } barrier)
            for (int i = 0; i < barrier.BoatOffsets.Count; i++)
                if (!withPickupTaken || i != barrier.RemovedBoat - 1)
                    obstacles.Add((barrier.Distance, barrier.BoatOffsets[i], CourseFootprint.BarrierBoatHalfBeam, CourseFootprint.BarrierBoatHalfLength));
        return obstacles;
    }

    /// <summary>The widest open way across the reach among the obstacles within a craft's length of <paramref name="distance"/>.</summary>
    public static float WidestGap(IEnumerable<(float Distance, float Offset, float Along, float Across)> obstacles, float distance)
    {
        const float craftHalfLength = 1.5f;
        var blocked = obstacles
            .Where(o => MathF.Abs(o.Distance - distance) <= o.Along + craftHalfLength)
            .Select(o => (From: o.Offset - o.Across, To: o.Offset + o.Across))
            .OrderBy(b => b.From);
        float widest = 0f, edge = -CourseRules.Reach;
        foreach (var (from, to) in blocked)
        {
            widest = MathF.Max(widest, MathF.Min(from, CourseRules.Reach) - edge);
            edge = MathF.Max(edge, to);
        }
        return MathF.Max(widest, CourseRules.Reach - edge);
    }

    /// <summary>The pace boat's speed at a distance for a rider who takes every speed-up on the racing line.</summary>
    public static float RideSpeed(CourseDefinition course, float distance) =>
        course.OfKind(CourseKinds.SpeedUp).Any(p => distance >= p.Distance
            && distance - p.Distance <= CourseRules.SpeedUpSpeed * CourseRules.SpeedUpSeconds)
            ? CourseRules.SpeedUpSpeed
            : CourseRules.PaceSpeed;

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>How far apart two headings are, 0 to 180 degrees.</summary>
    public static float DegreesApart(float a, float b) => MathF.Abs(Wrap((a - b) * MathF.PI / 180f)) * 180f / MathF.PI;

    private static float Wrap(float radians)
    {
        while (radians > MathF.PI)
            radians -= 2f * MathF.PI;
        while (radians < -MathF.PI)
            radians += 2f * MathF.PI;
        return radians;
    }
}
