using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// One level's course object. It stays an empty root until the race controller shows it, and then
/// puts out everything of its course at once, each object as its kind builds it: rings, coins,
/// ramps, pickups, hazards, the fountain, the finish gate, the shore and crowd, then the lane
/// floats and the rivals. A race shows one course, so the other nineteen never cost their thousands of objects.
/// </summary>
public sealed class CourseDressing : Component
{
    public CourseLayout Layout { get; internal set; } = null!;

    internal RaceContext Race { get; set; } = null!;

    /// <summary>The guide boat's steering, which keeps clear of the barrier boats still moored.</summary>
    internal PaceBoatLane PaceLane { get; set; } = null!;

    /// <summary>How far behind the pace boat the craft rides, for the rivals' pace.</summary>
    internal float CraftGap { get; set; }

    protected override void Awake()
    {
        var course = transform;
        var boats = new List<GameObject>();
        foreach (var placed in Layout.Objects.Concat(Layout.Shore))
            placed.Kind.Build(new CourseSite(Race, course, Layout, placed, boats));
        if (boats.Count > 0)
            PaceLane.BarrierBoats = [.. boats];
        CorridorFloats.Build(Race.Art, course, Layout);
        CourseRivals.Build(Race, course, Layout, CraftGap);
    }
}
