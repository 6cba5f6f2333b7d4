using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.UiTest;

/// <summary>The UI test's pictures, drawn pixel by pixel with soft edges.</summary>
public static class UiTestPictures
{
    /// <summary>Width and height of each picture in pixels.</summary>
    public const int Size = 64;

    public static readonly Color CoinRim = Color.FromHex("#D98E04");
    public static readonly Color CoinFace = Color.FromHex("#FFC93C");

    /// <summary>The centre of the coin's glint, in texture pixels from the top left.</summary>
    public static readonly Vector2 CoinGlint = new(22f, 21f);

    /// <summary>A white disc, tinted by the image that shows it.</summary>
    public static Texture Disc() => Draw("Disc", (_, distance) => Color.White.WithAlpha(Coverage(Size / 2f - 1f, distance)));

    /// <summary>A gold coin: a darker rim, an inner ring and a glint at the upper left.</summary>
    public static Texture Coin()
    {
        var ring = Color.FromHex("#E9A514");
        return Draw("Coin", (point, distance) =>
        {
            var color = Color.Lerp(CoinRim, CoinFace, Coverage(25f, distance));
            color = Color.Lerp(color, ring, Coverage(2f, MathF.Abs(distance - 17f)));
            color = Color.Lerp(color, Color.White, 0.7f * Coverage(5f, Vector2.Distance(point, CoinGlint)));
            return color.WithAlpha(Coverage(Size / 2f - 1f, distance));
        });
    }

    /// <summary>How much of a pixel at this distance from a circle's centre the circle covers.</summary>
    private static float Coverage(float radius, float distance) => Math.Clamp(radius - distance + 0.5f, 0f, 1f);

    private static Texture Draw(string name, Func<Vector2, float, Color> shade)
    {
        var texture = new Texture(name, Size, Size);
        var centre = new Vector2(Size / 2f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                texture.SetPixel(x, y, shade(point, Vector2.Distance(point, centre)));
            }
        texture.Apply();
        return texture;
    }
}
