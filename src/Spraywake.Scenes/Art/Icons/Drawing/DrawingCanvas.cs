using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

/// <summary>
/// Paints shapes with anti-aliased edges into a picture and hands it over as a texture. Each
/// pixel's coverage comes from the shape's distance at the pixel centre; paint goes over what is
/// there by alpha, and the texture gets straight (not premultiplied) alpha, as a tinted sprite is
/// blended.
/// </summary>
public sealed class DrawingCanvas
{
    private const int Block = 8;

    // Premultiplied RGBA while painting, so layered edges blend without dark seams.
    private readonly float[] _pixels;

    public DrawingCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public void Fill(Shape shape, Brush brush) => Paint(shape, brush, Vector2.Zero, 0.5f, smooth: false);

    /// <summary>A blurred copy of the shape, moved by the offset; paint it before the shape itself.</summary>
    public void Shadow(Shape shape, Color color, Vector2 offset, float softness)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(softness);
        Paint(shape, color, offset, softness, smooth: true);
    }

    /// <summary>The picture as a texture, with the colour of the nearest painted pixel under every empty one.</summary>
    public Texture ToTexture(string name)
    {
        var texture = new Texture(name, Width, Height);
        var bytes = texture.Pixels;
        for (int i = 0; i < _pixels.Length; i += 4)
        {
            float alpha = _pixels[i + 3];
            float unpremultiply = alpha > 0f ? 1f / alpha : 0f;
            bytes[i] = ToByte(_pixels[i] * unpremultiply);
            bytes[i + 1] = ToByte(_pixels[i + 1] * unpremultiply);
            bytes[i + 2] = ToByte(_pixels[i + 2] * unpremultiply);
            bytes[i + 3] = ToByte(alpha);
        }
        EdgeBleed.Spread(bytes, Width, Height);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Coverage falls from 1 to 0 as the distance runs from −ramp to +ramp: linearly over one pixel
    /// for an edge, smoothly over the softness for a shadow, which stands in for a blur.
    /// </summary>
    private void Paint(Shape shape, Brush brush, Vector2 offset, float ramp, bool smooth)
    {
        var bounds = shape.Bounds with { Min = shape.Bounds.Min + offset };
        var (left, top, right, bottom) = Pixels(bounds, ramp);
        for (int blockY = top; blockY < bottom; blockY += Block)
            for (int blockX = left; blockX < right; blockX += Block)
            {
                int endX = Math.Min(blockX + Block, right), endY = Math.Min(blockY + Block, bottom);
                // Distances change no faster than the point moves, so one probe at the block's
                // middle tells whether the whole block lies clear of the edge.
                var middle = new Vector2(blockX + endX, blockY + endY) * 0.5f;
                float reach = new Vector2(endX - blockX, endY - blockY).Length() * 0.5f;
                float distance = shape.Distance(middle - offset);
                if (distance - reach >= ramp)
                    continue;
                bool solidBlock = distance + reach <= -ramp;
                for (int y = blockY; y < endY; y++)
                    for (int x = blockX; x < endX; x++)
                    {
                        var centre = new Vector2(x + 0.5f, y + 0.5f);
                        float coverage = solidBlock ? 1f : Coverage(shape.Distance(centre - offset), ramp, smooth);
                        if (coverage > 0f)
                            Blend(x, y, brush.At(centre), coverage);
                    }
            }
    }

    private static float Coverage(float distance, float ramp, bool smooth)
    {
        float t = Math.Clamp((distance + ramp) / (2f * ramp), 0f, 1f);
        return smooth ? 1f - t * t * (3f - 2f * t) : 1f - t;
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        int i = (y * Width + x) * 4;
        float alpha = color.A * coverage;
        float keep = 1f - alpha;
        _pixels[i] = color.R * alpha + _pixels[i] * keep;
        _pixels[i + 1] = color.G * alpha + _pixels[i + 1] * keep;
        _pixels[i + 2] = color.B * alpha + _pixels[i + 2] * keep;
        _pixels[i + 3] = alpha + _pixels[i + 3] * keep;
    }

    private (int Left, int Top, int Right, int Bottom) Pixels(UiRect bounds, float margin)
    {
        int left = Math.Max(0, (int)MathF.Floor(bounds.Min.X - margin));
        int top = Math.Max(0, (int)MathF.Floor(bounds.Min.Y - margin));
        int right = Math.Min(Width, (int)MathF.Ceiling(bounds.Max.X + margin));
        int bottom = Math.Min(Height, (int)MathF.Ceiling(bounds.Max.Y + margin));
        return (left, top, right, bottom);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
