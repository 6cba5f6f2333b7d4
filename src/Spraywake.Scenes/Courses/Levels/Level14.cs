/*
 * Builds the definition of level 14, two long straights joined by one bend, with ramps, a barrier
 * of moored boats and two rivals.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 14: stunts: four ramps, a fountain, and boats across the way that a pickup clears.</summary>
internal static class Level14
{
    /// <summary>
    /// The Barrier call also serves the clearing pickup: CoursePieces.WireClear reads from the
    /// course's Barrier which boat to send away, and copies the row of boats, so the boats have to
    /// be built before the pickup is wired.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(14, ShoreTheme.Highlands, S(400), R(120, 110), S(450))
            .Gap(40)
            .Rings(48, 0, 5)
            .Ramp(4)
            .Rings(48, -1, -5)
            .Ramp(-4)
            .Gate(Barrel, -4, 5.5f)
            .Gate(Buoy, 4, 5.5f)
            .Gate(Barrel, -4, 5.5f)
            .Gap(12)
            .Rings(48, 4, -2)
            .Barrier(0)
            .Rings(48, 5, -4)
            .Ramp(-4)
            .Fountain(1)
            .Rings(48, 5, -4)
            .Gate(Barrel, -3)
            .Ramp(4)
            .Rings(48, -2, 5)
            .Coins(8, 5)
            .Rivals(-11, 11)
            .Build();
}
