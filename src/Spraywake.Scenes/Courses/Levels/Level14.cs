using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 14: stunts: four ramps, a fountain, and boats across the way that a pickup clears.</summary>
internal static class Level14
{
    public static CourseDefinition Build() =>
        new CourseBuilder(14, ShoreTheme.Highlands, S(400), R(120, 110), S(450))
            .Gap(40)
            .Rings(48, 0, 2)
            .Ramp(2)
            .Rings(48, 0, -2)
            .Ramp(-2)
            .Gate(Barrel, -2, 5.5f)
            .Slalom(Buoy, 3, 24, -2)
            .Rings(48, 0, 2)
            .Barrier(0)
            .Rings(48, 0, -2)
            .Ramp(-2)
            .Fountain(0)
            .Rings(48, 2, 0)
            .Gate(Barrel, 0)
            .Ramp(0)
            .Rings(48, 2, 0)
            .Coins(8, 0)
            .Rivals(-11, 11)
            .Build();
}
