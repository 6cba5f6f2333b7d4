using Spraywake.Engine.Rendering;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.MenuPieces;

/// <summary>
/// The level selection's picture of each course, drawn from its data once for the whole program:
/// a picture is read-only pixels, so every load of the menu shows the same ones. Painting all
/// twenty takes longer than a start-up should, so a worker thread paints them into pixels of their
/// own while the menus show, and the main thread hands each finished one to the texture on screen
/// (the renderer reads textures there); a picture on show that the worker has not reached yet is
/// painted at once.
/// </summary>
public static class LevelPictures
{
    public const int Width = 480;
    public const int Height = 270;

    private static readonly Texture[] Shown =
        [.. Enumerable.Range(1, LevelConstants.LevelCount).Select(level => new Texture($"Level {level} picture", Width, Height))];

    private static readonly Lazy<Texture>[] Painted =
        [.. Enumerable.Range(1, LevelConstants.LevelCount).Select(level => new Lazy<Texture>(() => Paint(level)))];

    private static readonly bool[] Handed = new bool[LevelConstants.LevelCount];

    private static int _painting;

    /// <summary>The texture the menus show for <paramref name="level"/> (1 to 20): blank until its picture is handed over.</summary>
    public static Texture Get(int level) => Shown[level - 1];

    /// <summary>Starts the worker on every picture, <paramref name="first"/>'s page first; once a program.</summary>
    public static void PaintInBackground(int first = 1)
    {
        if (Interlocked.Exchange(ref _painting, 1) == 1)
            return;
        int page = (Math.Clamp(first, 1, LevelConstants.LevelCount) - 1) / LevelSelectionScript.LevelsPerPage * LevelSelectionScript.LevelsPerPage;
        var order = Enumerable.Range(0, LevelConstants.LevelCount).Select(i => (page + i) % LevelConstants.LevelCount).ToArray();
        _ = Task.Run(() =>
        {
            foreach (int index in order)
                _ = Painted[index].Value;
        });
    }

    /// <summary>On the main thread: <paramref name="level"/>'s picture is on show, so it is painted now if it is not yet, and handed over.</summary>
    public static void Show(int level)
    {
        int index = level - 1;
        if ((uint)index >= (uint)Shown.Length || Handed[index])
            return;
        _ = Painted[index].Value;
        Hand(index);
    }

    /// <summary>On the main thread: every picture the worker has finished is handed to its texture.</summary>
    public static void HandFinished()
    {
        for (int index = 0; index < Shown.Length; index++)
            if (!Handed[index] && Painted[index].IsValueCreated)
                Hand(index);
    }

    private static void Hand(int index)
    {
        Painted[index].Value.Pixels.CopyTo(Shown[index].Pixels, 0);
        Shown[index].Apply();
        Handed[index] = true;
    }

    private static Texture Paint(int level) => CoursePreview.Draw(CourseLayouts.Of(level), Width, Height);
}
