using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 10: a zigzag packed with hurdles: gates of buoys, rocks and barrels, and slaloms.</summary>
internal static class Level10
{
    public static CourseDefinition Build() =>
        new CourseBuilder(10, ShoreTheme.Reef, S(100), R(50, 120), S(80), L(100, 120), S(80), R(100, 120), S(80), L(50, 120))
            .Gap(40)
            .Rings(46, 0, 2)
            .Gate(Buoy, 2)
            .Rings(46, 0)
            .Slalom(Buoy, 4, 26, 0)
            .Rings(46, -2, 0)
            .Gate(Rocks, -1)
            .Rings(46, 2, 0)
            .Slalom(Barrel, 5, 22, 0, 3)
            .Rings(46, -2)
            .Gate(Barrel, -2, 5.5f)
            .Rings(46, 0, 2)
            .Coins(8, 2)
            .Rings(46, 0)
            .Build();
}
