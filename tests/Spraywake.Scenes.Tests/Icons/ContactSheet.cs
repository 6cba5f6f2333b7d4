/*
 * Builds an opaque picture in memory from rectangles, textures and stretched sprites, and hands it
 * out as 8-bit RGBA bytes. Both placing methods weight colour by alpha and pass one pixel at a
 * time to Over, which blends it onto the shared buffer, so later calls cover earlier ones. The
 * caller keeps what it places inside the sheet, because an x past the right edge would index into
 * the next row.
 */
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Tests.Icons;

/// <summary>An opaque picture that textures are laid onto, for looking at drawn art as a person would.</summary>
internal sealed class ContactSheet
{
    /// <summary>
    /// Three floats per pixel, row by row from the top; no alpha is kept since the sheet is opaque.
    /// Floats put off rounding until ToRgba, and an untouched pixel stays black.
    /// </summary>
    private readonly float[] _rgb;

    public ContactSheet(int width, int height)
    {
        Width = width;
        Height = height;
        _rgb = new float[width * height * 3];
    }

    public int Width { get; }

    public int Height { get; }

    public void FillRect(int left, int top, int width, int height, Color color)
    {
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                int i = (y * Width + x) * 3;
                (_rgb[i], _rgb[i + 1], _rgb[i + 2]) = (color.R, color.G, color.B);
            }
    }

    /// <summary>Lays the texture down shrunk by a whole factor, averaging blocks as mipmaps do.</summary>
    public void Place(Texture texture, int left, int top, int shrink = 1)
    {
        for (int y = 0; y < texture.Height / shrink; y++)
            for (int x = 0; x < texture.Width / shrink; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < shrink; sy++)
                    for (int sx = 0; sx < shrink; sx++)
                    {
                        var c = texture.GetPixel(x * shrink + sx, y * shrink + sy);
                        // Weighting by alpha keeps the hidden colour of clear pixels out of the
                        // average: one opaque red and one clear green pixel give half-covered red.
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                float n = shrink * shrink;
                Over(left + x, top + y, r / n, g / n, b / n, a / n);
            }
    }

    /// <summary>Lays a sliced sprite down at a size: borders kept, middle stretched.</summary>
    public void PlaceSliced(Sprite sprite, int left, int top, int width, int height)
    {
        var texture = sprite.Texture;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int sx = Slice(x, width, texture.Width, (int)sprite.Border.X, (int)sprite.Border.Z);
                // Row 0 is the top, so the top border (W) is the low end here and the bottom
                // border (Y) the high end.
                int sy = Slice(y, height, texture.Height, (int)sprite.Border.W, (int)sprite.Border.Y);
                var c = texture.GetPixel(sx, sy);
                Over(left + x, top + y, c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            }
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (int p = 0; p < Width * Height; p++)
        {
            for (int c = 0; c < 3; c++)
                bytes[p * 4 + c] = (byte)MathF.Round(Math.Clamp(_rgb[p * 3 + c], 0f, 1f) * 255f);
            bytes[p * 4 + 3] = 255;
        }
        return bytes;
    }

    /// <summary>The source pixel for a destination pixel along one axis; borders too wide for the size shrink together.</summary>
    private static int Slice(int d, int size, int source, int low, int high)
    {
        // For size 420, source 128 and borders of 30, d = 10 reads pixel 10, d = 210 reads 30 +
        // 180 * 68 / 360 = 64, and d = 419 reads 98 + 29 = 127.
        float fit = low + high > size ? (float)size / (low + high) : 1f;
        if (d < low * fit)
            return (int)(d / fit);
        if (d >= size - high * fit)
            return Math.Min(source - 1, source - high + (int)((d - (size - high * fit)) / fit));
        return low + (int)((d - low) * (source - low - high) / (float)(size - low - high));
    }

    private void Over(int x, int y, float r, float g, float b, float a)
    {
        // The colour arrives already multiplied by its alpha, so only what lies beneath is scaled:
        // half-covered white over 0.2 gives 0.5 + 0.1 = 0.6.
        int i = (y * Width + x) * 3;
        _rgb[i] = r + _rgb[i] * (1 - a);
        _rgb[i + 1] = g + _rgb[i + 1] * (1 - a);
        _rgb[i + 2] = b + _rgb[i + 2] * (1 - a);
    }
}
