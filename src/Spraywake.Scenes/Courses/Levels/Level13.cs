/*
 * Builds the definition of level 13, which alternates groups of rings with ramps and gates and
 * closes on a slalom.
 */
using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 13: rings by the dozen on three straights, a ramp on each.</summary>
internal static class Level13
{
    /// <summary>
    /// Only two straights are listed. The third is the way past the last bend, since PathLeg.Trace
    /// goes straight on once the legs run out, until the course's length is reached. The heading
    /// there is 90 plus 60, or 150 degrees right of the start.
    /// </summary>
    public static CourseDefinition Build() =>
        new CourseBuilder(13, ShoreTheme.Reef, S(330), R(90, 130), S(250), R(60, 130))
            .Gap(40)
            .Rings(38, 0, 4, -2, -5)
            .Ramp(-4)
            .Rings(38, -1, 5, -2)
            .Gate(Rocks, -2)
            .Gate(Barrel, 3, 5.5f)
            .Gate(Buoy, -3)
            .Gate(Barrel, 3, 5.5f)
            .Coins(10, 4)
            .Rings(38, 4, -2, -5)
            .Ramp(-4)
            .SpeedUp(-4)
            .Rings(38, 2, 5, -2, 4)
            .Gate(Barrel, 3, 5.5f)
            .Rings(38, -2, 4, -4)
            .Ramp(3)
            .Rings(38, -2, 5, -2)
            .Slalom(Buoy, 3, 26, -3)
            .Build();
}
