using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 17: a long hook round a headland, coins between rocks, barrels and buoys.</summary>
internal static class Level17
{
    public static CourseDefinition Build() =>
        new CourseBuilder(17, ShoreTheme.Lagoon, S(150), L(200, 110), S(150), R(60, 120))
            .Gap(40)
            .Coins(10, 2)
            .Rings(44, 2, 0)
            .Slalom(Buoy, 4, 24, 0)
            .CoinWave(12, 2.5f, 48)
            .Rings(44, 0, -3)
            .Gate(Rocks, -3)
            .Fountain(-3)
            .Rings(44, 0, 2)
            .Coins(10, 2)
            .Slalom(Barrel, 5, 20, 2, 3)
            .Rings(44, 0, -2)
            .Gate(Buoy, -2, 5.5f)
            .CoinWave(12, 2, 48)
            .Rings(44, 0, 2)
            .Coins(8, 0)
            .Build();
}
