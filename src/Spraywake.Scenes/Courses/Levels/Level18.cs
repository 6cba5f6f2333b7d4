using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 18: five ramps on two long straights at night, three rivals.</summary>
internal static class Level18
{
    public static CourseDefinition Build() =>
        new CourseBuilder(18, ShoreTheme.Reef, S(580), L(90, 100), S(370))
            .Gap(40)
            .Rings(50, 0, 2)
            .Ramp(2)
            .Slalom(Buoy, 3, 26, 2)
            .Ramp(0)
            .Rings(50, -2, 0)
            .Gate(Buoy, 0)
            .Ramp(0)
            .SpeedUp(0)
            .Coins(10, -2)
            .Rings(50, -2, 0)
            .Slalom(Barrel, 4, 22, 0, 3)
            .Ramp(2)
            .Rings(50, 0, 2)
            .Gate(Rocks, 2)
            .Ramp(0)
            .Coins(8, 0)
            .Rivals(-12, -10, 11)
            .Build();
}
