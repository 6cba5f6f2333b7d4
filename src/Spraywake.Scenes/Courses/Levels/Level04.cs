/*
 * Composes level 4 from four path legs and a chain of builder calls that yields its
 * CourseDefinition.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 4: three long straights joined by bends, a ramp on each and speed-ups to hurry.</summary>
internal static class Level04
{
    /// <summary>
    /// Each bend is 110 × 50 × π / 180 ≈ 96 m, so the legs total about 832 m; R turns +50 degrees
    /// and L −50, which brings the heading back to the starting one.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(4, ShoreTheme.Lagoon, S(390), R(50, 110), S(250), L(50, 110))
            .Gap(40)
            .Rings(50, 0, 4)
            .Ramp(-4)
            .SpeedUp(-4)
            .Coins(8, 0)
            .Rings(50, 4, -4)
            .Gap(120)
            .Rings(50, -4, 4)
            .Ramp(4)
            .SpeedUp(4)
            .Coins(10, 0)
            .Gap(120)
            .Rings(50, -4, 4)
            .Ramp(-4)
            .Coins(8, -4)
            .Slalom(Buoy, 2, 30, 0)
            .Build();
}
