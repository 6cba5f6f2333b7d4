/*
 * Builds the definition of level 16, a gently bent way with gates on both sides of a barrier of
 * moored boats, and two rivals.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 16: a long way to a far harbour, through rocks and past moored boats.</summary>
internal static class Level16
{
    /// <summary>
    /// Left 45, right 90 and left 45 degrees cancel, so the far end heads the same way as the
    /// start, only shifted aside. As in level 14, the clearing pickup takes the boat it removes
    /// from the course's Barrier.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(16, ShoreTheme.Highlands, S(100), L(45, 150), S(150), R(90, 140), S(120), L(45, 150))
            .Gap(40)
            .Rings(40, 0, 5, -5)
            .Gate(Buoy, 4, 5)
            .Rings(40, -5, 5, -5)
            .Gate(Buoy, -4, 5)
            .Gate(Barrel, 4, 5)
            .Gate(Buoy, -4, 5)
            .Gap(12)
            .Rings(40, 5, -5)
            .Barrier(-6)
            .Rings(40, 5, -5, 5)
            .Gate(Barrel, -4, 5)
            .Gate(Buoy, 4, 5)
            .Rings(40, -5, 5, -5)
            .Slalom(Buoy, 3, 24, -4)
            .Coins(8, -5)
            .Rivals(-10.5f, 11)
            .Build();
}
