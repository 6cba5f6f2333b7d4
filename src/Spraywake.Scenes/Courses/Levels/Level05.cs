using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 5: two straights with a ramp each, a buoy slalom and gate, and a first rival.</summary>
internal static class Level05
{
    public static CourseDefinition Build() =>
        new CourseBuilder(5, ShoreTheme.Reef, S(300), L(60, 150), S(300), R(45, 150))
            .Gap(40)
            .Rings(48, 0, -3, 3)
            .Coins(8, 3)
            .Ramp(3)
            .Rings(48, 0, -4)
            .Slalom(Buoy, 3, 32, -4)
            .Rings(48, 0, 3, -2)
            .Ramp(-3)
            .SpeedUp(-3)
            .Rings(48, 2, -2, 2)
            .Gate(Buoy, 2, 7)
            .Rivals(10.5f)
            .Build();
}
