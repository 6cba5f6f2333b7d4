/*
 * Turns a course definition into a flat list of placed objects, all built in the constructor. Each
 * group of objects passes through Add, which asks the path for a world position and heading and
 * keeps the distance and offset beside them. It also reads the racing line, which stays in path
 * terms and is interpolated on request.
 */
namespace Spraywake.Scenes.Courses;

/// <summary>
/// A course resolved to world space: every object's position and heading from the path's point
/// and frame at its distance. The race scene places its models from these, and the tests check
/// the same numbers.
/// </summary>
public sealed class CourseLayout
{
    private readonly List<PlacedObject> _objects = [];

    public CourseLayout(CourseDefinition course)
    {
        Course = course;
        // Add places objects through the path, so it must exist before the first group is added.
        Path = new CoursePath(course.PathPoints);
        AddRings();
        AddCoins();
        AddAll(CourseObjectKind.Ramp, course.Ramps);
        // Numbering restarts for each kind: a speed-up, a reverse and another speed-up get indices
        // 0, 0 and 1.
        foreach (var kind in Enum.GetValues<PickupKind>())
            AddAll(kind.ObjectKind(), course.Pickups.Where(p => p.Kind == kind).Select(p => new CourseMark(p.Distance, p.Offset)));
        foreach (var kind in Enum.GetValues<HazardKind>())
            AddAll(kind.ObjectKind(), course.Hazards.Where(h => h.Kind == kind).Select(h => new CourseMark(h.Distance, h.Offset)));
        if (course.Barrier is { } barrier)
        {
            Add(CourseObjectKind.DestroyPickup, 0, barrier.PickupDistance, barrier.PickupOffset);
            // Boat indices start at 0 while RemovedBoat starts at 1, so RemovedBoat 2 means index
            // 1 here.
            for (int i = 0; i < barrier.BoatOffsets.Count; i++)
                Add(CourseObjectKind.BarrierBoat, i, barrier.Distance, barrier.BoatOffsets[i]);
        }
        AddAll(CourseObjectKind.Fountain, course.Fountains);
        Add(CourseObjectKind.FinishGate, 0, course.FinishDistance, 0f);
    }

    public CourseDefinition Course { get; }

    public CoursePath Path { get; }

    public IReadOnlyList<PlacedObject> Objects => _objects;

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

    private void AddRings()
    {
        for (int i = 0; i < Course.Rings.Count; i++)
            Add(CourseObjectKind.Ring, i, Course.Rings[i].Distance, Course.Rings[i].Offset);
    }

    private void AddCoins()
    {
        // The index runs on across lines: after a line of 6 coins, the next line starts at 6.
        int index = 0;
        foreach (var line in Course.CoinLines)
            for (int i = 0; i < line.Count; i++)
                Add(CourseObjectKind.Coin, index++, line.DistanceOf(i), line.OffsetOf(i), line.HeightOf(i));
    }

    private void AddAll(CourseObjectKind kind, IEnumerable<CourseMark> marks)
    {
        int index = 0;
        foreach (var mark in marks)
            Add(kind, index++, mark.Distance, mark.Offset);
    }

    private void Add(CourseObjectKind kind, int index, float distance, float offset, float height = 0f)
    {
        var place = Path.Place(distance, offset, height);
        // The boat lies across the path, so its heading is a quarter turn from the direction of
        // travel.
        float yaw = kind == CourseObjectKind.BarrierBoat ? place.Yaw + 90f : place.Yaw;
        _objects.Add(new PlacedObject(kind, index, place.Position, yaw, distance, offset));
    }
}
