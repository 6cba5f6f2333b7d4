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

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
