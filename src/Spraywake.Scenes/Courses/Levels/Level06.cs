using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 6: a snaking course to keep balance on, with a reverse-control trap.</summary>
internal static class Level06
{
    public static CourseDefinition Build() =>
        new CourseBuilder(6, ShoreTheme.Highlands, S(40), R(60, 110), L(120, 110), R(120, 110), L(120, 110), R(120, 110), L(60, 110))
            .Gap(40)
            .Rings(50, 0, 2, 0, -2)
            .Coins(10, -2)
            .Rings(50, 0, 2)
            .Reverse(-4)
            .Slalom(Buoy, 4, 30, 0)
            .Rings(50, -2, 0, 2)
            .CoinWave(12, 2, 48)
            .Rings(50, 0, -2, 0)
            .Coins(8, 0)
            .Build();
}
