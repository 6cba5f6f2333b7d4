using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 1: a gentle S through a palm lagoon; coins and checkpoints and nothing to hit.</summary>
internal static class Level01
{
    public static CourseDefinition Build() =>
        new CourseBuilder(1, ShoreTheme.Lagoon, S(120), R(30, 250), S(120), L(60, 250), S(100), R(30, 250))
            .Gap(40)
            .Rings(50, 0, 2, -2)
            .Coins(8, 3)
            .Rings(50, 3, 0)
            .SpeedUp(0)
            .Coins(10, -3)
            .Rings(50, -3, -1, 2)
            .CoinWave(12, 2, 48)
            .Rings(50, 0, 3, 0, -2)
            .Coins(8, 0)
            .Build();
}
