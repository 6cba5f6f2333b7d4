using Raylib_cs;
using Spraywake.Engine.UI;

namespace Spraywake.UI;

/// <summary>Measures text with the game font and spacing the UI renderer draws it with, so laid-out lines fit what is drawn.</summary>
internal sealed unsafe class RaylibFontMetrics(GameFont font) : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty)
            return 0f;
        Span<byte> utf8 = stackalloc byte[NativeText.BufferLength(text.Length)];
        NativeText.Encode(text, utf8);
        fixed (byte* line = utf8)
            return Raylib.MeasureTextEx(font.Font, (sbyte*)line, fontSize, font.Spacing(fontSize)).X;
    }

    /// <summary>The font's own line spacing: a glyph box at a size spans its ascent and descent.</summary>
    public float LineHeight(float fontSize) => fontSize;
}
