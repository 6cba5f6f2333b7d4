namespace Spraywake.Engine.UI;

/// <summary>An estimate for hosts without a font: every character advances the same fraction of the size.</summary>
public sealed class FixedAdvanceFontMetrics(float advance = 0.55f, float lineSpacing = 1.2f) : IFontMetrics
{
    public float Advance { get; } = advance;

    public float LineSpacing { get; } = lineSpacing;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * Advance * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
