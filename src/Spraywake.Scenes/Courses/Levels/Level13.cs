using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 13: rings by the dozen on three straights, a ramp on each.</summary>
internal static class Level13
{
    public static CourseDefinition Build() =>
        new CourseBuilder(13, ShoreTheme.Reef, S(330), R(90, 130), S(250), R(60, 130))
            .Gap(40)
            .Rings(38, 0, 2, 0, -2)
            .Ramp(-2)
            .Rings(38, 0, 2, 0)
            .Gate(Rocks, 0)
            .Slalom(Barrel, 6, 22, 0, 3)
            .Rings(38, 2, 0, -2)
            .Ramp(-2)
            .SpeedUp(0)
            .Rings(38, 2, 0, -2, 0)
            .Gate(Barrel, 0, 5.5f)
            .Rings(38, 2, 0, -2)
            .Ramp(0)
            .Rings(38, 2, 0, -2)
            .Slalom(Buoy, 3, 26, 0)
            .Build();
}
