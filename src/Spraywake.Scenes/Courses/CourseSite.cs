using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// Where one course object is being built: the race it is wired to, the course object it goes
/// under, its course and its place on it, and the barrier boats built so far (left to right), which
/// the pickup that clears one of them needs.
/// </summary>
public sealed record CourseSite(RaceContext Race, Transform Course, CourseLayout Layout, PlacedObject Placed, IList<GameObject> BarrierBoats)
{
    public ArtCache Art => Race.Art;

    public bool Night => Layout.Course.IsNight;
}
