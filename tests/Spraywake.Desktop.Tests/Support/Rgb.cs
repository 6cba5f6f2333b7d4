using Spraywake.Engine.Rendering;

namespace Spraywake.Desktop.Tests.Support;

public readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb FromHex(string hex) => new(
        Convert.ToByte(hex.Substring(1, 2), 16), Convert.ToByte(hex.Substring(3, 2), 16), Convert.ToByte(hex.Substring(5, 2), 16));

    /// <summary>An engine colour as the window shows it, 0–1 channels rounded to bytes.</summary>
    public static Rgb Of(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B));

    public int Brightness => R + G + B;

    public bool IsNear(Rgb other, int tolerance) =>
        Math.Abs(R - other.R) <= tolerance && Math.Abs(G - other.G) <= tolerance && Math.Abs(B - other.B) <= tolerance;

    /// <summary>
    /// Whether the pixel could be a surface of this colour under some light: the same hue and
    /// about as vivid for a colourful paint; for a grey or white one, a grey of about its lightness.
    /// </summary>
    public bool CouldBeLit(Color paint)
    {
        var (hue, saturation, value) = Hsv(paint.R, paint.G, paint.B);
        var (pixelHue, pixelSaturation, pixelValue) = Hsv(R / 255f, G / 255f, B / 255f);
        if (saturation < 0.25f)
            return pixelSaturation < 0.25f && pixelValue > value * 0.45f && pixelValue < value * 1.6f + 0.1f;
        float apart = MathF.Abs(hue - pixelHue);
        return MathF.Min(apart, 360f - apart) < 15f && pixelSaturation > saturation * 0.45f && pixelValue > 0.2f;
    }

    private static (float Hue, float Saturation, float Value) Hsv(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), range = max - min;
        float hue = range <= 0f ? 0f
            : max == r ? 60f * ((g - b) / range % 6f)
            : max == g ? 60f * ((b - r) / range + 2f)
            : 60f * ((r - g) / range + 4f);
        return (hue < 0 ? hue + 360f : hue, max <= 0f ? 0f : range / max, max);
    }

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
