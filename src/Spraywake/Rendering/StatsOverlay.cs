/*
 * Keeps two lines of text between frames and paints them over a rounded panel in the top left
 * corner. Toggle only flips visibility; Draw decides when the text is rebuilt through StatsText,
 * and measures and lays it out each time it is shown.
 */
using System.Numerics;
using Raylib_cs;
using Spraywake.Engine.Rendering;
using Color = Raylib_cs.Color;
using Spraywake.UI;

namespace Spraywake.Rendering;

/// <summary>The F3 corner panel: frame time, frame rate, and what the last frame drew and skipped.</summary>
internal sealed class StatsOverlay(GameFont font)
{
    private const float FontSize = 18f;
    private static readonly Color Panel = new(10, 20, 30, 170);
    private static readonly Color Ink = new(235, 245, 250, 255);

    /// <summary>
    /// Empty until the first visible Draw, which is how Draw knows to build both lines without
    /// waiting for the timer to refresh.
    /// </summary>
    private string _times = "";
    private string _counts = "";

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    public void Draw(FrameTimer timer, RenderStats stats, int renderScale, int height)
    {
        if (!Visible)
            return;
        // The text changes only as often as the averages do, so it stays readable.
        if (timer.Refreshed || _times.Length == 0)
        {
            _times = StatsText.Times(timer, renderScale);
            _counts = StatsText.Counts(stats);
        }
        // Grows with the height but never shrinks below 1: 1080 gives 1.5 and 27-unit text, 600
        // still gives 18.
        float scale = MathF.Max(1f, height / 720f);
        float size = FontSize * scale;
        float spacing = font.Spacing(size);
        float width = MathF.Max(Raylib.MeasureTextEx(font.Font, _times, size, spacing).X, Raylib.MeasureTextEx(font.Font, _counts, size, spacing).X);
        float pad = 8f * scale;
        Raylib.DrawRectangleRounded(new Rectangle(pad, pad, width + pad * 2f, size * 2f + pad * 2f), 0.25f, 6, Panel);
        Raylib.DrawTextEx(font.Font, _times, new Vector2(pad * 2f, pad * 2f), size, spacing, Ink);
        Raylib.DrawTextEx(font.Font, _counts, new Vector2(pad * 2f, pad * 2f + size), size, spacing, Ink);
    }
}
