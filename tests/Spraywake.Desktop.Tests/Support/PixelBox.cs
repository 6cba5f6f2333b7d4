/*
 * Holds a half-open pixel rectangle, so its area, hit test and row-by-row walk agree on which
 * pixels belong to it.
 */
namespace Spraywake.Desktop.Tests.Support;

/// <summary>A rectangle of window pixels, right and bottom edges excluded.</summary>
public readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    /// <summary>
    /// Each side is clamped by itself, or an inverted box of -2 by -3 would have area 6.
    /// </summary>
    public int Area => Math.Max(0, Right - Left) * Math.Max(0, Bottom - Top);

    public bool Contains(int x, int y) => x >= Left && x < Right && y >= Top && y < Bottom;

    public PixelBox Grown(int margin) => new(Left - margin, Top - margin, Right + margin, Bottom + margin);

    public IEnumerable<(int X, int Y)> Pixels()
    {
        for (int y = Top; y < Bottom; y++)
            for (int x = Left; x < Right; x++)
                yield return (x, y);
    }

    public override string ToString() => $"({Left}, {Top})–({Right}, {Bottom})";
}
