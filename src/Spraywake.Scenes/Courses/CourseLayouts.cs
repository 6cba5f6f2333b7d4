using Spraywake.Game.Core;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// The twenty courses resolved to world space, each once for the whole program and shared by the
/// race and the level pictures: a layout is read-only data, so any thread may build or read one.
/// </summary>
public static class CourseLayouts
{
    private static readonly Lazy<CourseLayout>[] Layouts =
        [.. Enumerable.Range(1, LevelConstants.LevelCount).Select(level => new Lazy<CourseLayout>(() => new CourseLayout(CourseCatalog.ForLevel(level))))];

    /// <summary>The layout of <paramref name="level"/>, 1 to 20.</summary>
    public static CourseLayout Of(int level) => Layouts[level - 1].Value;
}
