using Spraywake.Scenes.Art.Icons;

namespace Spraywake.Package;

/// <summary>The files a package carries beside the program, for the platform it is built for.</summary>
internal static class PackageFiles
{
    public const string PngName = "spraywake.png";
    public const string IcoName = "spraywake.ico";
    public const string DesktopEntryName = "spraywake.desktop";

    // The sizes Windows picks from for the taskbar, the title bar and Explorer's views.
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Writes the files into the folder; returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder, string runtime)
    {
        var written = new List<string>();
        void Save(string name, byte[] bytes)
        {
            string path = Path.Combine(folder, name);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }

        Save(PngName, PngFile.Encode(GameIconArt.Draw(GameIconArt.LargestSize)));
        if (runtime.StartsWith("win-", StringComparison.Ordinal))
            Save(IcoName, IcoFile.Encode([.. IcoSizes.Select(size => (size, PngFile.Encode(GameIconArt.Draw(size))))]));
        if (runtime.StartsWith("linux-", StringComparison.Ordinal))
            Save(DesktopEntryName, System.Text.Encoding.UTF8.GetBytes(DesktopEntry.Text));
        return written;
    }
}
