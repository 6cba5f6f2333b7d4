using System.Text.Unicode;

namespace Spraywake.UI;

/// <summary>
/// A line of text as the zero-terminated UTF-8 raylib reads, written into a caller's stack buffer
/// so drawing and measuring allocate nothing.
/// </summary>
internal static class NativeText
{
    /// <summary>Longer lines are cut here; no line that long fits a window anyway.</summary>
    public const int MaxBytes = 1024;

    /// <summary>How large a buffer a line of this many characters needs.</summary>
    public static int BufferLength(int characters) => Math.Min(characters * 3 + 1, MaxBytes);

    /// <summary>Writes the text and its terminating zero; whole characters only when the buffer is short.</summary>
    public static void Encode(ReadOnlySpan<char> text, Span<byte> buffer)
    {
        Utf8.FromUtf16(text, buffer[..^1], out _, out int written);
        buffer[written] = 0;
    }
}
