using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 2: one long sweep to the right, lined with rings.</summary>
internal static class Level02
{
    public static CourseDefinition Build() =>
        new CourseBuilder(2, ShoreTheme.Reef, S(60), R(130, 400))
            .Gap(40)
            .Rings(42, 0, 2, 4, 2, 0)
            .Coins(6, -2)
            .Rings(42, -2, -4, -2, 0, 2)
            .SpeedUp(2)
            .Rings(44, 3, 0, -3)
            .Slalom(Buoy, 2, 30, 0)
            .Rings(44, 2, -2, 0)
            .Coins(8, 0)
            .Build();
}
