namespace Spraywake.Scenes.Courses;

/// <summary>
/// A course resolved to world space: every object's position and heading from the path's point
/// and frame at its distance, the coin lines as single coins and the barrier as its boats and
/// pickup, listed by kind in the order of <see cref="CourseKinds.All"/> (other kinds after them);
/// and the shore pieces and crowd stand beside it. The race scene places its models from these,
/// the level pictures draw them, and the tests check the same numbers.
/// </summary>
public sealed class CourseLayout
{
    private readonly List<PlacedObject> _objects = [];
    private readonly List<PlacedObject> _shore = [];

    public CourseLayout(CourseDefinition course)
    {
        Course = course;
        Path = new CoursePath(course.PathPoints);
        var marks = course.Objects
            .Concat(Coins(course.CoinLines))
            .Concat(Barrier(course.Barrier))
            .Append(new CourseObject(CourseKinds.FinishGate, course.FinishDistance, 0f));
        var counts = new Dictionary<CourseObjectKind, int>();
        foreach (var mark in marks.OrderBy(m => Rank(m.Kind)))
        {
            int index = counts.GetValueOrDefault(mark.Kind);
            counts[mark.Kind] = index + 1;
            var place = Path.Place(mark.Distance, mark.Offset, mark.Height);
            _objects.Add(new PlacedObject(mark.Kind, index, place.Position, place.Yaw + mark.Kind.Turn, mark.Distance, mark.Offset));
        }
        foreach (var piece in course.Scenery)
            _shore.Add(new PlacedObject(piece.Kind, piece.Variant, piece.Position, piece.Yaw, 0f, 0f, piece.Scale));
        _shore.Add(new PlacedObject(CourseKinds.CrowdStand, 0, course.CrowdStand.Position, course.CrowdStand.Yaw, 0f, 0f));
    }

    public CourseDefinition Course { get; }

    public CoursePath Path { get; }

    /// <summary>Everything on the water along the path.</summary>
    public IReadOnlyList<PlacedObject> Objects => _objects;

    /// <summary>Everything beside the course, at world places: the shore scenery, then the crowd stand.</summary>
    public IReadOnlyList<PlacedObject> Shore => _shore;

    public IEnumerable<PlacedObject> OfKind(CourseObjectKind kind) => _objects.Where(o => o.Kind == kind);

    /// <summary>The racing line's offset at <paramref name="distance"/>, straight between its marks and held past its ends.</summary>
    public float IdealOffset(float distance)
    {
        var line = Course.RacingLine;
        if (distance <= line[0].Distance)
            return line[0].Offset;
        // Takes the first mark at or past the distance. The mark before it is then strictly nearer
        // the start, so the division below is never by zero. Between (10, 0) and (20, 4), distance
        // 15 gives 0 + 4 * 5 / 10 = 2.
        for (int i = 1; i < line.Count; i++)
            if (distance <= line[i].Distance)
            {
                var (a, b) = (line[i - 1], line[i]);
                return a.Offset + (b.Offset - a.Offset) * (distance - a.Distance) / (b.Distance - a.Distance);
            }
        return line[^1].Offset;
    }

    private static IEnumerable<CourseObject> Coins(IEnumerable<CoinLine> lines) =>
        lines.SelectMany(line => Enumerable.Range(0, line.Count)
            .Select(i => new CourseObject(CourseKinds.Coin, line.DistanceOf(i), line.OffsetOf(i), line.HeightOf(i))));

    /// <summary>The boats left to right, then the pickup that clears one.</summary>
    private static IEnumerable<CourseObject> Barrier(BarrierBoats? barrier) => barrier is null ? [] :
        barrier.BoatOffsets.Select(offset => new CourseObject(CourseKinds.BarrierBoat, barrier.Distance, offset))
            .Append(new CourseObject(CourseKinds.ClearPickup, barrier.PickupDistance, barrier.PickupOffset));

    private static readonly Dictionary<CourseObjectKind, int> Ranks = CourseKinds.All.Select((kind, rank) => (kind, rank)).ToDictionary();

    // Kinds outside the table come after it; the sort keeps each kind's own order.
    private static int Rank(CourseObjectKind kind) => Ranks.GetValueOrDefault(kind, int.MaxValue);
}
