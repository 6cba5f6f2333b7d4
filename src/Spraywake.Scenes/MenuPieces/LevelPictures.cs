using Spraywake.Engine.Rendering;
using Spraywake.Game.Core;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.MenuPieces;

/// <summary>
/// The level selection's picture of each course, drawn from its data once for the whole program:
/// a picture is read-only pixels, so every load of the menu shows the same ones without drawing
/// them again. The splash draws them in the background while it shows.
/// </summary>
public static class LevelPictures
{
    public const int Width = 480;
    public const int Height = 270;

    private static readonly Lazy<Texture>[] Pictures =
        [.. Enumerable.Range(1, LevelConstants.LevelCount).Select(level => new Lazy<Texture>(() => Draw(level)))];

    /// <param name="level">1 to 20.</param>
    public static Texture Get(int level) => Pictures[level - 1].Value;

    /// <summary>Draws every picture not drawn yet.</summary>
    public static void DrawAll()
    {
        foreach (var picture in Pictures)
            _ = picture.Value;
    }

    private static Texture Draw(int level) => CoursePreview.Draw(new CourseLayout(CourseCatalog.ForLevel(level)), Width, Height);
}
