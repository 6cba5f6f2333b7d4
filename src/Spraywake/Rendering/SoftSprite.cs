using Raylib_cs;

namespace Spraywake.Rendering;

/// <summary>A white round blob fading softly to clear at its rim, made in code: the look of every particle and glow.</summary>
internal static class SoftSprite
{
    private const int Size = 64;

    public static Texture2D Create()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        float half = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float falloff = MathF.Max(0f, 1f - (dx * dx + dy * dy));
                // Squared, the blob has a dense core and a long soft edge.
                Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)MathF.Round(falloff * falloff * 255f)));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
