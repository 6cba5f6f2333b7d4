/*
 * Builds the definition of level 10, with five gates and two slaloms drawn from all three hurdle
 * kinds and just one run of coins, near the end.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 10: a zigzag packed with hurdles: gates of buoys, rocks and barrels, and slaloms.</summary>
internal static class Level10
{
    /// <summary>
    /// The outer bends of 50 degrees are half the inner ones of 100, so the heading swings evenly
    /// about the first one: 50 right, 50 left, 50 right, then 0. Change one bend alone and the
    /// zigzag leans.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(10, ShoreTheme.Reef, S(100), R(50, 120), S(80), L(100, 120), S(80), R(100, 120), S(80), L(50, 120))
            .Gap(40)
            .Rings(46, 0, 4)
            .Gate(Buoy, 3)
            .Rings(46, -4)
            .Slalom(Buoy, 4, 26, -4)
            .Rings(46, 4, -4)
            .Gate(Rocks, -3)
            .Rings(46, 4, -4)
            .Gate(Buoy, 3, 5.5f)
            .Gate(Buoy, -3, 5.5f)
            .Slalom(Barrel, 2, 25, -4, 3)
            .Rings(46, 4)
            .Gate(Barrel, 3, 5.5f)
            .Rings(46, -4, 4)
            .Coins(8, 4)
            .Rings(46, -2)
            .Build();
}
