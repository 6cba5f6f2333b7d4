/*
 * Composes level 6 from a short straight and alternating arcs, then chains its objects onto the
 * builder.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 6: a snaking course to keep balance on, with a reverse-control trap.</summary>
internal static class Level06
{
    /// <summary>
    /// The turns sum to zero, so the heading swings between 60 degrees right and 60 left of the
    /// start and ends where it began; changing one arc's angle breaks that balance. The legs total
    /// about 1192 m.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(6, ShoreTheme.Highlands, S(40), R(60, 110), L(120, 110), R(120, 110), L(120, 110), R(120, 110), L(60, 110))
            .Gap(40)
            .Rings(50, 0, 4, -4, 4)
            .Coins(10, -4)
            .Rings(50, 2, -4)
            .Reverse(4)
            .Gate(Buoy, -3)
            .Slalom(Buoy, 3, 30, -4)
            .Rings(50, 4, -4, 4)
            .CoinWave(12, 2, 48)
            .Rings(50, -2, 4, -4)
            .Coins(8, -4)
            .Build();
}
