namespace Spraywake.Engine.UI;

/// <summary>Measures text in the font that draws it; the desktop host supplies its real font's metrics.</summary>
public interface IFontMetrics
{
    /// <summary>The width of one line of text at a font size, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance between two lines' tops at a font size.</summary>
    float LineHeight(float fontSize);
}
