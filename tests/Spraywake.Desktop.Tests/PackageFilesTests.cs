/*
 * Checks the files that packaging puts beside a build by writing them to a temporary folder or
 * encoding them in memory, then reading the result back. Icon pictures are drawn afresh at the
 * size under test and compared with what Raylib decodes, so encoder and decoder must agree on
 * every pixel. The ICO container is parsed by hand here, and each picture found in it goes through
 * the same comparison as the single PNG. The desktop entry is checked as text only.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Package;
using Spraywake.Scenes.Art.Icons;

namespace Spraywake.Desktop.Tests;

/// <summary>The icon files and menu entry written beside a published build, read back by the window library's own decoder.</summary>
public sealed class PackageFilesTests
{
    [Theory]
    [InlineData("linux-x64", new[] { PackageFiles.PngName, PackageFiles.DesktopEntryName })]
    [InlineData("win-x64", new[] { PackageFiles.PngName, PackageFiles.IcoName })]
    [InlineData("osx-arm64", new[] { PackageFiles.PngName })]
    public void Each_platform_gets_its_own_files(string runtime, string[] expected)
    {
        using var folder = new TempFolder();

        var written = PackageFiles.Write(folder.Path, runtime);

        // Both the returned paths and the folder's real contents must match, so a file written but
        // not reported fails too. Sorting makes the order of writing irrelevant.
        Assert.Equal(expected.Order(), written.Select(Path.GetFileName).Order());
        Assert.Equal(expected.Order(), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_png_holds_the_drawn_icon_pixel_for_pixel()
    {
        var drawn = GameIconArt.Draw(GameIconArt.LargestSize);

        AssertSamePicture(drawn, PngFile.Encode(drawn));
    }

    [Fact]
    public void The_ico_holds_one_png_a_size_each_where_its_directory_says()
    {
        using var folder = new TempFolder();
        PackageFiles.Write(folder.Path, "win-x64");
        var ico = File.ReadAllBytes(Path.Combine(folder.Path, PackageFiles.IcoName));

        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow the 6-byte header: the third (i = 2) starts at byte 38,
            // with its length at 46 and its offset, counted from the file's start, at 50.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the ICO format stores that size as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            AssertSamePicture(GameIconArt.Draw(size), ico.AsSpan(offset, length).ToArray());
            sizes.Add(size);
        }
        // These also fail an empty directory, for which the loop above would check nothing.
        Assert.Contains(16, sizes);
        Assert.Contains(32, sizes);
        Assert.Contains(256, sizes);
    }

    [Fact]
    public void The_desktop_entry_runs_the_program_beside_it_with_its_icon()
    {
        // Splitting on '\n' alone leaves any '\r' on the line, so the whole-line matches below
        // also require Unix line endings.
        var lines = DesktopEntry.Text.Split('\n');

        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Type=Application", lines);
        Assert.Contains("Name=Spraywake", lines);
        Assert.Contains($"Exec=\"{DesktopEntry.FolderMark}/Spraywake\"", lines);
        Assert.Contains($"Icon={DesktopEntry.FolderMark}/{PackageFiles.PngName}", lines);
        Assert.Contains(lines, line => line.StartsWith("Categories=", StringComparison.Ordinal) && line.Contains("Game;"));
    }

    private static void AssertSamePicture(Engine.Rendering.Texture drawn, byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        // The decoded image is native memory, so it is released even when an assertion throws.
        try
        {
            Assert.Equal((drawn.Width, drawn.Height), (image.Width, image.Height));
            for (int y = 0; y < drawn.Height; y++)
                for (int x = 0; x < drawn.Width; x++)
                {
                    var read = Raylib.GetImageColor(image, x, y);
                    // Pixels run row by row, four bytes each in RGBA order: in a 16-pixel icon,
                    // (3, 2) starts at (2 * 16 + 3) * 4 = 140.
                    int i = (y * drawn.Width + x) * 4;
                    Assert.True(read.R == drawn.Pixels[i] && read.G == drawn.Pixels[i + 1] && read.B == drawn.Pixels[i + 2] && read.A == drawn.Pixels[i + 3],
                        $"Pixel ({x}, {y}) of the {drawn.Width}-pixel icon reads back as {read}.");
                }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
