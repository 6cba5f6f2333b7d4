/*
 * Builds the definition of level 20, where gates follow one another in rows of up to five, broken
 * by rings and coins, with three rivals.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 20: the last: tight bends crowded with hurdles, coins in the gaps, three rivals.</summary>
internal static class Level20
{
    /// <summary>
    /// The heading runs 60 left, 60 right, 90 left, 30 right and ends 30 left. With 120 in the
    /// middle bend the turns would cancel; its 150 leaves those last 30 degrees. Rocks take their
    /// shape from their index modulo 3, so index 4 gives shape 1.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(20, ShoreTheme.Reef, S(100), L(60, 60), R(120, 60), S(80), L(150, 70), S(60), R(120, 60), L(60, 60))
            .Gap(40)
            .Rings(30, 0, 5)
            .Coins(8, -5)
            .Rings(30, -5, 5)
            .Gate(Buoy, -4, 5)
            .Gate(Buoy, 4, 5)
            .Gate(Barrel, -4, 5)
            .Gate(Rocks, 4, 5)
            .Gate(Buoy, -4, 5)
            .Rings(30, 5, -5)
            .Gate(Barrel, 4, 5)
            .Gate(Barrel, -4, 5)
            .Coins(10, 5)
            .Rings(30, 5, -5)
            .Gate(Buoy, 4, 5)
            .Gate(Buoy, -4, 5)
            .Coins(8, 4)
            .Rings(40, 4, -5, 5)
            .Rivals(-11, 10, 12)
            .Build();
}
