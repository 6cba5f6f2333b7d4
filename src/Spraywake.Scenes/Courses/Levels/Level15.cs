/*
 * Builds the definition of level 15, bend after bend with no straight between them, and a pickup
 * that reverses the controls past the middle.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 15: a tight serpentine to balance on, rings close together, coins between.</summary>
internal static class Level15
{
    /// <summary>
    /// Bends of 160 degrees between two of 80 swing the heading from 80 right to 80 left and back,
    /// ending at 0. PathLeg.Trace cuts each bend into chords spanning at most 10 m of arc.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(15, ShoreTheme.Village, S(40), R(80, 60), L(160, 60), R(160, 60), L(160, 60), R(160, 60), L(160, 60), R(80, 60))
            .Gap(40)
            .Rings(34, 0, 5, -4, 5, -4)
            .Coins(10, 0)
            .Rings(34, 5, -4, 5)
            .Slalom(Buoy, 4, 24, 4)
            .Rings(34, -4, 4, -5, 4)
            .Gate(Barrel, -3, 5.5f)
            .Reverse(3)
            .Rings(34, 4, -5, 4)
            .Gate(Buoy, -3)
            .Rings(34, 5, -4, 5)
            .Slalom(Barrel, 4, 22, 4, 3)
            .Build();
}
