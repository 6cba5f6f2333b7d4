/*
 * Builds the definition of level 17, which mixes coins and rings with gates and slaloms of all
 * three hurdle kinds, and adds no rivals.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 17: a long hook round a headland, coins between rocks, barrels and buoys.</summary>
internal static class Level17
{
    /// <summary>
    /// A left bend of 200 degrees turns the way 20 past straight back, and the right bend of 60
    /// then opens it to 140 left of the start. The legs end on that bend, so any length left over
    /// runs straight.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(17, ShoreTheme.Lagoon, S(150), L(200, 110), S(150), R(60, 120))
            .Gap(40)
            .Coins(10, 5)
            .Rings(44, 5, -5)
            .Gate(Buoy, 4, 5)
            .Gate(Barrel, -4, 5)
            .Slalom(Buoy, 1, 36, -4)
            .CoinWave(12, 2.5f, 48)
            .Rings(44, 5, -5)
            .Gate(Rocks, 4, 5.5f)
            .Fountain(-4)
            .Rings(44, 5, -5)
            .Coins(10, 5)
            .Slalom(Barrel, 5, 20, 4, 3)
            .Gate(Buoy, -4, 5)
            .Gate(Barrel, 4, 5)
            .Rings(44, -5, 5)
            .Rings(44, -5, 5)
            .Coins(8, 5)
            .Build();
}
