using Raylib_cs;

namespace Spraywake.Capture;

/// <summary>
/// Saves what the window shows as a PNG at a full path (raylib's own screenshot keeps only the
/// file name). Called with the frame drawn and its batch flushed, before the buffers swap.
/// </summary>
internal static class ScreenshotWriter
{
    /// <summary>Returns null on success, or why the file could not be written.</summary>
    public static string? Save(string fullPath)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"The folder for '{fullPath}' cannot be made: {error.Message}";
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, fullPath) ? null : $"raylib could not write '{fullPath}'.";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
