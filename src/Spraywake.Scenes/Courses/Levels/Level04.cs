using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 4: three long straights joined by bends, a ramp on each and speed-ups to hurry.</summary>
internal static class Level04
{
    public static CourseDefinition Build() =>
        new CourseBuilder(4, ShoreTheme.Lagoon, S(390), R(50, 110), S(250), L(50, 110))
            .Gap(40)
            .Rings(50, 0, 2)
            .Ramp(0)
            .SpeedUp(0)
            .Coins(8, -2)
            .Rings(50, -2, 0)
            .Gap(120)
            .Rings(50, 2, 0)
            .Ramp(-2)
            .SpeedUp(-2)
            .Coins(10, 2)
            .Gap(120)
            .Rings(50, 0, -2)
            .Ramp(0)
            .Coins(8, 0)
            .Slalom(Buoy, 2, 30, 0)
            .Build();
}
