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

    private GameFont(Font font, bool owned)
    {
        Font = font;
        IsOwned = owned;
    }

    public Font Font { get; }

    /// <summary>False for raylib's built-in font, which raylib unloads itself.</summary>
    public bool IsOwned { get; }

    /// <summary>Extra space between glyphs: the built-in font needs some, a TrueType font none.</summary>
    public float Spacing(float size) => IsOwned ? 0f : size / 10f;

    public static GameFont Load(Log log)
    {
        string? path = FindSystemFont();
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, RasterSize, null!, 0);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                log.Info($"UI font: {path}");
                return new GameFont(font, owned: true);
            }
            log.Warning($"The font '{path}' could not be loaded; using the built-in font.");
        }
        else
            log.Warning($"No system font matches '{Pattern}'; using the built-in font.");
        return new GameFont(Raylib.GetFontDefault(), owned: false);
    }

    public void Dispose()
    {
        if (IsOwned)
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
