/*
 * Maps hazard and pickup kinds to the shared object kind that footprints, placement and drawing
 * work with, and throws for a value without a mapping.
 */
namespace Spraywake.Scenes.Courses;

/// <summary>What each kind of hazard and pickup becomes on the water.</summary>
public static class CourseKinds
{
    /// <summary>
    /// The layout maps each enum value, even one its course does not use, so a new kind needs an
    /// arm here.
    /// </summary>
    public static CourseObjectKind ObjectKind(this HazardKind kind) => kind switch
    {
        HazardKind.Buoy => CourseObjectKind.Buoy,
        HazardKind.Barrel => CourseObjectKind.Barrel,
        HazardKind.Rocks => CourseObjectKind.Rocks,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    public static CourseObjectKind ObjectKind(this PickupKind kind) => kind switch
    {
        PickupKind.SpeedUp => CourseObjectKind.SpeedUp,
        PickupKind.ReverseControl => CourseObjectKind.ReverseControl,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
