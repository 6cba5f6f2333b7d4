using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 8: a river-like meander of U-bends, coins all the way and a fountain.</summary>
internal static class Level08
{
    public static CourseDefinition Build() =>
        new CourseBuilder(8, ShoreTheme.Lagoon, S(60), L(90, 120), R(180, 100), L(180, 100), R(90, 120))
            .Gap(50)
            .Coins(10, 2)
            .Rings(55, 2, 0)
            .CoinWave(14, 2.5f, 56)
            .Fountain(0)
            .Rings(55, -2, 0)
            .Coins(12, 3)
            .Slalom(Buoy, 3, 34, 3)
            .Rings(55, 0, -3)
            .CoinWave(16, 2, 64)
            .SpeedUp(0)
            .Coins(12, -3)
            .Rings(55, 0, 2)
            .Slalom(Rocks, 2, 40, 2, 4.5f)
            .CoinWave(14, 2, 56)
            .Coins(10, 0)
            .Gap(40)
            .Build();
}
