using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 5: two straights with a ramp each, a buoy slalom and gate, and a first rival.</summary>
internal static class Level05
{
    public static CourseDefinition Build() =>
        new CourseBuilder(5, ShoreTheme.Reef, S(300), L(60, 150), S(300), R(45, 150))
            .Gap(40)
            .Rings(48, 0, -2, 2)
            .Coins(8, 2)
            .Ramp(2)
            .Rings(48, 0, -3)
            .Slalom(Buoy, 3, 32, 0)
            .Rings(48, 2, 0, -2)
            .Ramp(-2)
            .SpeedUp(-2)
            .Rings(48, 0, 2, 0)
            .Gate(Buoy, 0, 7)
            .Rivals(10.5f)
            .Build();
}
