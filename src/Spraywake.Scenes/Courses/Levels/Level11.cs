/*
 * Builds the definition of level 11, a winding way with two slaloms, two gates and a speed pickup
 * among its rings.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 11: a tighter snake than before, strung with coins.</summary>
internal static class Level11
{
    /// <summary>
    /// The heading runs 70 degrees left, 70 right, 70 left, 70 right, 70 left, then 0. That works
    /// because the first and last bends are half the 140 degree ones between; a full bend at the
    /// start would tilt the snake.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(11, ShoreTheme.Village, S(40), L(70, 80), R(140, 80), L(140, 80), R(140, 80), L(140, 80), R(70, 80))
            .Gap(40)
            .Rings(40, 0, 5, -4)
            .CoinWave(8, 2, 48)
            .Rings(40, 4, -4, 5)
            .Slalom(Buoy, 4, 28, 4)
            .Slalom(Barrel, 3, 24, -4, 3)
            .Rings(40, 4, -5, 4)
            .SpeedUp(-3)
            .Gate(Buoy, 3, 5.5f)
            .Rings(40, -5, 5)
            .Gate(Buoy, -3, 5.5f)
            .Rings(40, -5, 5, -5, 5)
            .Coins(8, 5)
            .Build();
}
