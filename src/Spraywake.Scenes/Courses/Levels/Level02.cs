/*
 * Describes level 2 as one chained CourseBuilder expression, path legs first and then the course
 * objects, ended by Build.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 2: one long sweep to the right, lined with rings.</summary>
internal static class Level02
{
    /// <summary>
    /// The legs add up to about 968 m: 60 straight, then an arc of 400 × 130 × π / 180 ≈ 908.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(2, ShoreTheme.Reef, S(60), R(130, 400))
            .Gap(40)
            .Rings(42, 0, 4, 1, 4, 0)
            .Coins(6, -4)
            .Rings(42, -4, -1, -4, 0, 4)
            .SpeedUp(4)
            .Rings(44, 4, -4, -4)
            .Slalom(Buoy, 2, 30, -4)
            .Rings(44, -4, 4, 0)
            .Coins(8, 0)
            .Build();
}
