using Raylib_cs;
using Spraywake.Scenes.Art.Icons;

namespace Spraywake.Window;

/// <summary>Gives the window the game's icon, drawn now: the program ships no picture files.</summary>
internal static class WindowIcon
{
    // Large enough for a taskbar on a dense screen; the desktop scales it down for a title bar.
    private const int Size = 128;

    public static unsafe void Set()
    {
        var picture = GameIconArt.Draw(Size);
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The window keeps its own copy of the pixels.
            Raylib.SetWindowIcon(image);
        }
    }
}
