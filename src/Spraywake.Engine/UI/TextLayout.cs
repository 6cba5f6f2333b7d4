namespace Spraywake.Engine.UI;

/// <summary>One laid-out line: a range of the text and its width.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks a text into lines at '\n' and, when wrapping, greedily between words. Reused, so it allocates only to grow.</summary>
internal sealed class TextLayout
{
    private TextLine[] _lines = new TextLine[8];
    private int _count;

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _count);

    public void Break(string text, float fontSize, float maxWidth, IFontMetrics metrics)
    {
        _count = 0;
        int paragraphStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
                continue;
            BreakParagraph(text, paragraphStart, i, fontSize, maxWidth, metrics);
            paragraphStart = i + 1;
        }
    }

    private void BreakParagraph(string text, int start, int end, float fontSize, float maxWidth, IFontMetrics metrics)
    {
        int lineStart = start;
        int lineEnd = start;
        int next = start;
        while (true)
        {
            int wordStart = next;
            while (wordStart < end && text[wordStart] == ' ')
                wordStart++;
            if (wordStart >= end)
                break;
            int wordEnd = wordStart;
            while (wordEnd < end && text[wordEnd] != ' ')
                wordEnd++;
            // A word too long for any line stays whole on its own line.
            if (lineEnd > lineStart && metrics.MeasureWidth(text.AsSpan(lineStart, wordEnd - lineStart), fontSize) > maxWidth)
            {
                Add(text, lineStart, lineEnd, fontSize, metrics);
                lineStart = wordStart;
            }
            lineEnd = wordEnd;
            next = wordEnd;
        }
        Add(text, lineStart, lineEnd, fontSize, metrics);
    }

    private void Add(string text, int start, int end, float fontSize, IFontMetrics metrics)
    {
        if (_count == _lines.Length)
            Array.Resize(ref _lines, _count * 2);
        var span = text.AsSpan(start, end - start);
        _lines[_count++] = new TextLine(start, end - start, metrics.MeasureWidth(span, fontSize));
    }
}
