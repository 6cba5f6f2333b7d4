using System.Numerics;
using Spraywake.Engine.UI;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>Looks at a screenshot where the engine's layout says something is drawn.</summary>
public static class ImageChecks
{
    public static void AssertNear(PngImage image, Vector2 point, Rgb expected, string what, int tolerance = 6)
    {
        var actual = image[(int)point.X, (int)point.Y];
        Assert.True(actual.IsNear(expected, tolerance), $"At ({(int)point.X}, {(int)point.Y}) {what} shows {actual}, not {expected}.");
    }

    public static int Count(PngImage image, UiRect rect, Func<Rgb, bool> match) => Pixels(rect).Count(p => match(image[p.X, p.Y]));

    public static int Area(UiRect rect) => Pixels(rect).Count();

    /// <summary>The pixels whose centres lie in the rectangle.</summary>
    public static IEnumerable<(int X, int Y)> Pixels(UiRect rect)
    {
        for (int y = (int)MathF.Ceiling(rect.Min.Y - 0.5f); y + 0.5f < rect.Max.Y; y++)
            for (int x = (int)MathF.Ceiling(rect.Min.X - 0.5f); x + 0.5f < rect.Max.X; x++)
                yield return (x, y);
    }
}
