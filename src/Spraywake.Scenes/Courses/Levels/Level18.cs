/*
 * Builds the definition of level 18, two long straights round a single left bend, with ramps
 * spread among the gates and three rivals.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 18: five ramps on two long straights at night, three rivals.</summary>
internal static class Level18
{
    /// <summary>
    /// PathLeg.Trace walks the 580 m straight in 58 steps of 10 m. A straight has no turn, so it
    /// takes the plain step and avoids dividing by zero. CoursePieces.WireRamp gives the ramps the
    /// same jump button, so adding one needs no new control.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(18, ShoreTheme.Reef, S(580), L(90, 100), S(370))
            .Gap(40)
            .Rings(50, 0, 5)
            .Ramp(4)
            .Gate(Buoy, -4, 5)
            .Gate(Barrel, 4, 5)
            .Gap(18)
            .Ramp(-3)
            .Rings(50, 5, -5)
            .Gate(Buoy, 4, 5)
            .Ramp(-3)
            .SpeedUp(3)
            .Coins(10, 0)
            .Rings(50, 5, -5)
            .Gate(Buoy, 4, 5)
            .Gate(Barrel, -4, 5)
            .Coins(7, 0)
            .Ramp(4)
            .Rings(50, -5, 5)
            .Gate(Rocks, -4, 5.5f)
            .Ramp(4)
            .Coins(8, -3)
            .Rivals(-12, -10, 11)
            .Build();
}
