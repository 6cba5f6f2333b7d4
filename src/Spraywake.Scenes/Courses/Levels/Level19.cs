using static Spraywake.Scenes.Courses.CourseKinds;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Courses.Levels;

/// <summary>Level 19: checkpoints and three ramps among hurdles, against three rivals.</summary>
internal static class Level19
{
    public static CourseDefinition Build() =>
        new CourseBuilder(19, ShoreTheme.Highlands, S(320), L(70, 120), S(180), R(110, 60), S(120), L(40, 120))
            .Gap(40)
            .Rings(48, 0, -2)
            .Slalom(Buoy, 4, 24, -2)
            .Ramp(-2)
            .Rings(48, 0, 2)
            .Gate(Barrel, 2, 5.5f)
            .Rings(48, 0)
            .Ramp(0)
            .Slalom(Rocks, 2, 36, 0, 4.5f)
            .Coins(8, 0)
            .Rings(48, -2, 0)
            .Gate(Buoy, 0, 5.5f)
            .Ramp(0)
            .SpeedUp(0)
            .Rings(48, 2)
            .CoinWave(12, 2, 48)
            .Slalom(Barrel, 4, 22, 2, 3)
            .Coins(8, 0)
            .Gap(40)
            .Rivals(-11, 10, 12)
            .Build();
}
