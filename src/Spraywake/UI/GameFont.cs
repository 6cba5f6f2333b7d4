using System.Diagnostics;
using Raylib_cs;
using Spraywake.Engine.Application;

namespace Spraywake.UI;

/// <summary>
/// The font every label is drawn with: the system's bold sans found through fontconfig,
/// rasterised large and mipmapped so it stays crisp when scaled; raylib's own font otherwise.
/// </summary>
internal sealed class GameFont : IDisposable
{
    private const int RasterSize = 48;
    private const string Pattern = "DejaVu Sans:style=Bold";

    // Printable ASCII and Latin-1, and the typographic marks and symbols labels are likely to use.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0x60),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713,
    ];

    private GameFont(Font font, bool fromSystem)
    {
        Font = font;
        IsSystemFont = fromSystem;
    }

    public Font Font { get; }

    /// <summary>True for the TrueType font we loaded (and unload); false for raylib's built-in one.</summary>
    public bool IsSystemFont { get; }

    /// <summary>Extra space between glyphs: the built-in font needs some, a TrueType font none.</summary>
    public float Spacing(float size) => IsSystemFont ? 0f : size / 10f;

    public static GameFont Load(Log log)
    {
        string? path = FindSystemFont();
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, RasterSize, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                log.Info($"UI font: {path}");
                return new GameFont(font, fromSystem: true);
            }
            log.Warning($"The font '{path}' could not be loaded; using the built-in font.");
        }
        else
            log.Warning($"No system font matches '{Pattern}'; using the built-in font.");
        return new GameFont(Raylib.GetFontDefault(), fromSystem: false);
    }

    public void Dispose()
    {
        if (IsSystemFont)
            Raylib.UnloadFont(Font);
    }

    private static string? FindSystemFont()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(Pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            string file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return process.ExitCode == 0 && Path.IsPathRooted(file) && File.Exists(file) ? file : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No fontconfig on this system.
            return null;
        }
    }
}
