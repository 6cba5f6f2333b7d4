/*
 * Builds the definition of level 12, which is mostly rings, with a few hurdles between and two
 * rivals added at the end.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 12: a wide C of rings at night, two rivals racing alongside.</summary>
internal static class Level12
{
    /// <summary>
    /// Left 100 then right 40 degrees leaves the way heading 60 left of its start. Rivals takes one
    /// number for each rival; the fractions need their f because C# does not narrow a double to a
    /// float unasked.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(12, ShoreTheme.Lagoon, S(150), L(100, 250), S(100), R(40, 200))
            .Gap(40)
            .Rings(34, 0, 5, 5, 4, -4, -5)
            .Coins(6, -5)
            .Slalom(Buoy, 2, 28, -4)
            .Rings(34, -5, 4, 5, 2, -5)
            .SpeedUp(-4)
            .Gate(Buoy, 3, 5.5f)
            .Rings(36, -4, 5, -4, 5)
            .Gate(Barrel, -3)
            .Rings(36, 5, -4, 5, -4, 5)
            .Slalom(Barrel, 4, 20, 4, 3)
            .Rivals(-10.5f, 10.5f)
            .Build();
}
