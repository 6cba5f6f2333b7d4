namespace Spraywake.Scenes.Courses;

/// <summary>
/// The sizes the kinds' footprints share with the courses' layout rules. Each kind's own room is
/// its <see cref="CourseObjectKind.Footprint"/>.
/// </summary>
public static class CourseFootprint
{
    /// <summary>A barrier boat lies across the path: half its length sideways, half its beam along.</summary>
    public const float BarrierBoatHalfLength = 2.6f;

    public const float BarrierBoatHalfBeam = 1.2f;

    /// <summary>Half the width of the craft with its rider, for clearances.</summary>
    public const float CraftHalfWidth = 0.7f;

    /// <summary>Radius on the water of a shore piece at its scale.</summary>
    public static float Radius(CourseObjectKind kind, float scale) => scale * kind.Footprint.Radius;
}
