using Spraywake.Game.Core;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>The twenty courses resolved to world space, each once for the whole program: a layout is read-only data.</summary>
internal static class RaceCourses
{
    private static readonly Lazy<CourseLayout>[] Layouts =
        [.. Enumerable.Range(1, LevelConstants.LevelCount).Select(level => new Lazy<CourseLayout>(() => new CourseLayout(CourseCatalog.ForLevel(level))))];

    /// <summary>The layout of <paramref name="level"/>, 1 to 20.</summary>
    public static CourseLayout Layout(int level) => Layouts[level - 1].Value;
}
