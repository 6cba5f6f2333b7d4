/*
 * Keeps one lazy builder per level at index level minus one, so asking for a course runs that
 * level's build alone and later requests share the same definition.
 */
using Spraywake.Game.Core;
using Spraywake.Scenes.Courses.Levels;

namespace Spraywake.Scenes.Courses;

/// <summary>The twenty courses, one per level, each built once when first asked for.</summary>
public static class CourseCatalog
{
    private static readonly Lazy<CourseDefinition>[] Courses =
    [
        .. new Func<CourseDefinition>[]
        {
            Level01.Build, Level02.Build, Level03.Build, Level04.Build, Level05.Build,
            Level06.Build, Level07.Build, Level08.Build, Level09.Build, Level10.Build,
            Level11.Build, Level12.Build, Level13.Build, Level14.Build, Level15.Build,
            Level16.Build, Level17.Build, Level18.Build, Level19.Build, Level20.Build,
        }.Select(build => new Lazy<CourseDefinition>(build)),
    ];

    /// <summary>The course of <paramref name="level"/>, 1 to 20.</summary>
    public static CourseDefinition ForLevel(int level)
    {
        // A bad level is reported as an argument error, not an index error; the array must hold an
        // entry for each level the count allows.
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LevelConstants.LevelCount);
        return Courses[level - 1].Value;
    }
}
