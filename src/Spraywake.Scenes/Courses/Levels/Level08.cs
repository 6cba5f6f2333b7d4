/*
 * Builds the definition of level 8, where calls for coins outnumber those for hurdles and the
 * hurdles are only slaloms and a gate.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 8: a river-like meander of U-bends, coins all the way and a fountain.</summary>
internal static class Level08
{
    /// <summary>
    /// Left 90, right 180, left 180 and right 90 degrees cancel out, so past the last bend the way
    /// heads as it did at the start. PathLeg.Trace walks the opening 60 m straight in six steps of
    /// 10 m.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(8, ShoreTheme.Lagoon, S(60), L(90, 120), R(180, 100), L(180, 100), R(90, 120))
            .Gap(50)
            .Coins(10, 3)
            .Rings(55, 3, -2)
            .CoinWave(14, 2.5f, 56)
            .Fountain(-2)
            .Rings(55, 3, -2)
            .Coins(12, 4)
            .Slalom(Buoy, 3, 34, 4)
            .Rings(55, 0, -4)
            .CoinWave(16, 2, 64)
            .SpeedUp(-4)
            .Coins(12, 2)
            .Rings(55, -2, 3)
            .Slalom(Rocks, 2, 40, 3, 4.5f)
            .CoinWave(14, 2, 56)
            .Coins(10, -3)
            .Gate(Buoy, -3)
            .Gap(10)
            .Build();
}
