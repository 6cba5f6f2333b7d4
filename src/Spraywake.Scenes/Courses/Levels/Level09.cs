using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 9: a loop round an island, coins and checkpoints against one rival.</summary>
internal static class Level09
{
    public static CourseDefinition Build() =>
        new CourseBuilder(9, ShoreTheme.Lagoon, S(200), R(90, 130), S(150), R(90, 130), S(150), R(90, 130))
            .Gap(50)
            .Rings(52, 0, 3, 0)
            .Coins(10, -3)
            .Rings(52, -3, 0)
            .Slalom(Buoy, 4, 30, 0)
            .SpeedUp(0)
            .Rings(52, 2, -2, 0)
            .CoinWave(14, 2.5f, 56)
            .Gate(Buoy, 0)
            .Rings(52, 3, 0)
            .Fountain(0)
            .Coins(12, -3)
            .Rings(52, -3, 0)
            .Slalom(Rocks, 2, 40, 0, 4.5f)
            .Coins(10, 0)
            .Gap(40)
            .Rivals(-10.5f)
            .Build();
}
