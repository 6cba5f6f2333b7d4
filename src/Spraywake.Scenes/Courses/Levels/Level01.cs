using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 1: a gentle S through a palm lagoon; rings and coins by turns left and right, and nothing to hit.</summary>
internal static class Level01
{
    public static CourseDefinition Build() =>
        new CourseBuilder(1, ShoreTheme.Lagoon, S(120), R(30, 250), S(120), L(60, 250), S(100), R(30, 250))
            .Gap(40)
            .Rings(50, 0, 4, -4)
            .Coins(8, 4)
            .Rings(50, 4, -4)
            .SpeedUp(-3)
            .Coins(10, -4)
            .Rings(50, -4, 4, -4)
            .CoinWave(12, 2, 48)
            .Rings(50, 4, -4, 4, -4)
            .Coins(8, 0)
            .Build();
}
