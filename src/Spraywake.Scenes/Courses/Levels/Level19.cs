/*
 * Builds the definition of level 19, where ramps, gates, slaloms and coins take turns, with three
 * rivals added before the final Build.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 19: checkpoints and three ramps among hurdles, against three rivals.</summary>
internal static class Level19
{
    /// <summary>
    /// The right bend of 110 degrees undoes both the 70 left before it and the 40 left after it, so
    /// the heading goes 70 left, 40 right, then 0. Keep that sum if one bend changes, or the last
    /// stretch points elsewhere.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(19, ShoreTheme.Highlands, S(320), L(70, 120), S(180), R(110, 60), S(120), L(40, 120))
            .Gap(40)
            .Rings(48, 0, -5)
            .Gate(Buoy, 4, 5)
            .Gate(Barrel, -4, 5)
            .Gap(36)
            .Ramp(-4)
            .Rings(48, 2, 5)
            .Gate(Barrel, -4, 5)
            .Rings(48, 5)
            .Ramp(-4)
            .Slalom(Rocks, 2, 36, -2, 4.5f)
            .Coins(8, 5)
            .Rings(48, -5, 5)
            .Gate(Buoy, -4, 5)
            .Gate(Barrel, 4, 5)
            .Ramp(-4)
            .SpeedUp(3)
            .Rings(48, -5)
            .Coins(12, 5)
            .Slalom(Barrel, 4, 22, 4, 3)
            .Coins(8, 5)
            .Gap(40)
            .Rivals(-11, 10, 12)
            .Build();
}
