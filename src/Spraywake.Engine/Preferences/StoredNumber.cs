using System.Globalization;
using System.Text;

namespace Spraywake.Engine.Preferences;

/// <summary>
/// What a value stored under an integer key says as an integer, when it was written by hand or by
/// another program: a whole number beyond 32 bits is the nearest one within, a real or a text that
/// says a number is that number rounded, and anything else says nothing.
/// </summary>
internal static class StoredNumber
{
    public static int? Read(object? value) => value switch
    {
        long whole => Nearest(whole),
        double real => Nearest(real),
        string text => Parse(text),
        byte[] bytes => Parse(Encoding.UTF8.GetString(bytes)),
        _ => null,
    };

    /// <summary>The value as the player would recognise it in a notice.</summary>
    public static string Show(object? value) => value switch
    {
        string text => $"'{text}'",
        byte[] bytes => $"{bytes.Length} bytes",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => "nothing",
    };

    private static int Nearest(long whole) => (int)Math.Clamp(whole, int.MinValue, int.MaxValue);

    private static int? Nearest(double real) =>
        double.IsNaN(real) ? null : (int)Math.Clamp(Math.Round(real), int.MinValue, int.MaxValue);

    private static int? Parse(string text)
    {
        text = text.Trim();
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole))
            return Nearest(whole);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double real))
            return Nearest(real);
        return null;
    }
}
