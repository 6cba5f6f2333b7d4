using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 11: a tighter snake than before, strung with coins.</summary>
internal static class Level11
{
    public static CourseDefinition Build() =>
        new CourseBuilder(11, ShoreTheme.Village, S(40), L(70, 80), R(140, 80), L(140, 80), R(140, 80), L(140, 80), R(70, 80))
            .Gap(40)
            .Rings(40, 0, 2, 0)
            .CoinWave(8, 2, 48)
            .Rings(40, -2, 0, 2)
            .Slalom(Buoy, 4, 28, 2)
            .Slalom(Barrel, 3, 24, -2, 3)
            .Rings(40, 0, 2, 0)
            .SpeedUp(0)
            .CoinWave(8, 2.5f, 48)
            .Rings(40, -2, 0)
            .Gate(Buoy, 0)
            .Rings(40, 2, 0, -2, 0)
            .Coins(8, 0)
            .Build();
}
