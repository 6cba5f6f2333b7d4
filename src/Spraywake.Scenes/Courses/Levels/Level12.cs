using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 12: a wide C of rings at night, two rivals racing alongside.</summary>
internal static class Level12
{
    public static CourseDefinition Build() =>
        new CourseBuilder(12, ShoreTheme.Lagoon, S(150), L(100, 250), S(100), R(40, 200))
            .Gap(40)
            .Rings(34, 0, 2, 4, 2, 0, -2)
            .Slalom(Buoy, 3, 28, -2)
            .Rings(34, -2, 0, 2, 4, 2)
            .SpeedUp(2)
            .Coins(6, 0)
            .Rings(36, 0, -3, 0, 3)
            .Gate(Barrel, 3)
            .Rings(36, 0, -2, 0, 2, 0)
            .Slalom(Barrel, 4, 20, 0, 3)
            .Rivals(-10.5f, 10.5f)
            .Build();
}
