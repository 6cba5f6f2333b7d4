/*
 * Describes level 7 as one chain of calls on a new CourseBuilder, with the legs giving the shape
 * of the way and the later calls the pieces on it.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 7: hurdles of buoys and barrels between a chicane, a ramp on each straight.</summary>
internal static class Level07
{
    /// <summary>
    /// The heading goes 60 degrees right, back to straight, then 40 right. Each bend adds to the
    /// heading before it, so changing one swings the whole way beyond it.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(7, ShoreTheme.Highlands, S(340), R(60, 100), L(60, 100), S(250), R(40, 100))
            .Gap(40)
            .Rings(46, 0, 4)
            .Gate(Buoy, 3)
            .Rings(46, -1, -4)
            .Ramp(-3)
            .Gate(Buoy, 3)
            .Gate(Buoy, -3)
            .Gap(36)
            .Rings(46, 1, 4)
            .Gate(Barrel, 4)
            .Rings(46, -1, -4, 2)
            .Ramp(2)
            .Gate(Rocks, -3)
            .Rings(46, 2, -4)
            .Coins(8, -4)
            .Build();
}
