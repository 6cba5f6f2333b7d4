using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// One level's course object. It stays an empty root until the race controller shows it, and then
/// puts out everything of its course at once: rings, coins, ramps, pickups, hazards, the fountain,
/// the finish gate and crowd, the shore and the rivals. A race shows one course, so the other
/// nineteen never cost their thousands of objects.
/// </summary>
public sealed class CourseDressing : Component
{
    public int Level { get; internal set; }

    internal RaceContext Race { get; set; } = null!;

    /// <summary>How far behind the pace boat the craft rides, for the rivals' pace.</summary>
    internal float CraftGap { get; set; }

    protected override void Awake()
    {
        var layout = RaceCourses.Layout(Level);
        var course = transform;
        bool night = layout.Course.IsNight;
        foreach (var placed in layout.Objects)
        {
            switch (placed.Kind)
            {
                case CourseObjectKind.Ring: CoursePieces.Ring(Race, course, placed, night); break;
                case CourseObjectKind.Coin: CoursePieces.Coin(Race, course, placed, night); break;
                case CourseObjectKind.Ramp: CoursePieces.Ramp(Race, course, placed); break;
                case CourseObjectKind.SpeedUp: CoursePieces.SpeedUp(Race, course, placed); break;
                case CourseObjectKind.ReverseControl: CoursePieces.Reverse(Race, course, placed); break;
                case CourseObjectKind.Buoy or CourseObjectKind.Barrel or CourseObjectKind.Rocks:
                    CourseHazards.Hazard(Race, course, placed, night);
                    break;
                case CourseObjectKind.Fountain: CoursePieces.Fountain(Race, course, placed); break;
                case CourseObjectKind.FinishGate: CoursePieces.Finish(Race, course, placed); break;
            }
        }
        if (layout.Course.Barrier is { } barrier)
        {
            var boats = CourseHazards.BarrierBoats(Race, course, layout.OfKind(CourseObjectKind.BarrierBoat));
            Race.PaceLane.BarrierBoats = boats;
            CoursePieces.Clear(Race, course, layout.OfKind(CourseObjectKind.DestroyPickup).Single(), boats, barrier.RemovedBoat);
        }
        CoursePieces.Crowd(Race, course, layout.Course.CrowdStand);
        foreach (var scenery in layout.Course.Scenery)
            CourseScenery.Piece(Race.Art, course, scenery);
        CourseRivals.Build(Race, course, layout, CraftGap);
    }
}
