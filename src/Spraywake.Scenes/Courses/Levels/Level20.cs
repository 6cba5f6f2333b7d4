using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 20: the last: tight bends crowded with hurdles, coins in the gaps, three rivals.</summary>
internal static class Level20
{
    public static CourseDefinition Build() =>
        new CourseBuilder(20, ShoreTheme.Reef, S(100), L(60, 60), R(120, 60), S(80), L(150, 70), S(60), R(120, 60), L(60, 60))
            .Gap(40)
            .Rings(40, 0, 2)
            .Gate(Buoy, 2, 5.5f)
            .Coins(8, 0)
            .Slalom(Barrel, 5, 20, 0, 3)
            .Rings(40, -2, 0)
            .Gate(Rocks, 0)
            .Rings(40, 2)
            .Slalom(Buoy, 5, 22, 2)
            .Rings(40, 0, -2)
            .Gate(Barrel, -2, 5)
            .CoinWave(10, 2, 40)
            .Slalom(Rocks, 2, 32, -2, 4.5f)
            .Rings(40, 0, 2)
            .Gate(Buoy, 2, 5)
            .Coins(8, 0)
            .Rings(40, 0, 2)
            .Rivals(-11, 10, 12)
            .Build();
}
