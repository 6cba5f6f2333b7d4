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
            if (!Raylib.ExportImage(image, fullPath))
                return $"The screenshot '{fullPath}' could not be written.";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        // raylib reports success for a file the disk cut short (a full disk leaves it empty).
        return IsWholePng(fullPath) ? null : $"The screenshot '{fullPath}' could not be written whole: the disk may be full.";
    }

    /// <summary>A PNG ends with its IEND chunk; one cut short does not.</summary>
    private static bool IsWholePng(string path)
    {
        ReadOnlySpan<byte> end = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
            if (file.Length < 8 + end.Length)
                return false;
            Span<byte> tail = stackalloc byte[end.Length];
            file.Seek(-end.Length, SeekOrigin.End);
            file.ReadExactly(tail);
            return tail.SequenceEqual(end);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
