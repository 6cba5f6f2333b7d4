using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 16: a long way to a far harbour, through rocks and past moored boats.</summary>
internal static class Level16
{
    public static CourseDefinition Build() =>
        new CourseBuilder(16, ShoreTheme.Highlands, S(100), L(45, 150), S(150), R(90, 140), S(120), L(45, 150))
            .Gap(40)
            .Rings(40, 0, 2, 0)
            .Gate(Buoy, 0)
            .Rings(40, -2, 0, 2)
            .Slalom(Rocks, 3, 34, 2, 4.5f)
            .Rings(40, 0, -2)
            .Barrier(0)
            .Rings(40, 2, 0, -2)
            .Gate(Barrel, -2, 5.5f)
            .Rings(40, 0, 2, 0)
            .Slalom(Buoy, 4, 24, 0)
            .Coins(8, 0)
            .Rivals(-10.5f, 11)
            .Build();
}
