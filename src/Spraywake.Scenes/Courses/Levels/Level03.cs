using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 3: out, round a wide hairpin and back, past a fountain and a few buoys.</summary>
internal static class Level03
{
    public static CourseDefinition Build() =>
        new CourseBuilder(3, ShoreTheme.Village, S(330), L(180, 140))
            .Gap(50)
            .Rings(55, 0, 4)
            .Coins(10, 4)
            .Fountain(-3)
            .Rings(55, 0, -4, 3)
            .CoinWave(12, 2.5f, 60)
            .Slalom(Buoy, 3, 35, 3)
            .Rings(55, -3, 2)
            .SpeedUp(-2)
            .Coins(12, 3)
            .Rings(55, -3, 3, -3)
            .CoinWave(16, 2, 64)
            .Coins(10, 0)
            .Gap(60)
            .Build();
}
