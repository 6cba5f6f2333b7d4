using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 15: a tight serpentine to balance on, rings close together, coins between.</summary>
internal static class Level15
{
    public static CourseDefinition Build() =>
        new CourseBuilder(15, ShoreTheme.Village, S(40), R(80, 60), L(160, 60), R(160, 60), L(160, 60), R(160, 60), L(160, 60), R(80, 60))
            .Gap(40)
            .Rings(34, 0, 2, 0, -2, 0)
            .CoinWave(10, 2, 40)
            .Rings(34, 2, 0, -2)
            .Slalom(Buoy, 4, 24, -2)
            .Rings(34, 0, 2, 0, -2)
            .Coins(8, 0)
            .Reverse(3.5f)
            .Rings(34, 0, 2, 0)
            .Gate(Buoy, 2)
            .Rings(34, 0, -2, 0)
            .Slalom(Barrel, 4, 22, 0, 3)
            .Build();
}
