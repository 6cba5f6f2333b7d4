/*
 * Builds the definition of level 9, whose bends all turn the same way, and gives it a single rival
 * just before the final Build.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 9: a loop round an island, coins and checkpoints against one rival.</summary>
internal static class Level09
{
    /// <summary>
    /// Three right bends of 90 degrees add up to 270, so a way that starts along +Z ends along -X,
    /// square to the left of its start. If the course is longer than its legs, PathLeg.Trace
    /// carries it on along that line.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(9, ShoreTheme.Lagoon, S(200), R(90, 130), S(150), R(90, 130), S(150), R(90, 130))
            .Gap(50)
            .Rings(52, 0, 4, -2)
            .Coins(10, -4)
            .Rings(52, -4, 2)
            .Gate(Buoy, -3)
            .Gate(Buoy, 3)
            .Slalom(Buoy, 2, 30, 4)
            .SpeedUp(3)
            .Rings(52, -4, 4, -4)
            .CoinWave(14, 2.5f, 56)
            .Gate(Buoy, -3)
            .Rings(52, 4, -4)
            .Fountain(-3)
            .Coins(12, -4)
            .Rings(52, -4, 4)
            .Slalom(Rocks, 2, 40, 4, 4.5f)
            .Coins(10, 4)
            .Gap(40)
            .Rivals(-10.5f)
            .Build();
}
