using Spraywake.Desktop.Tests.Support;

namespace Spraywake.Desktop.Tests;

/// <summary>The real window under a display: what the demo scene's screenshot shows.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ScreenshotTests(VirtualDisplay display)
{
    private static readonly Rgb SkyZenith = Rgb.FromHex("#2F86D6");

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Screenshot_shows_the_sky_the_lit_shapes_where_they_stand_and_the_title(int width, int height)
    {
        display.Require();
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, "shots", "demo.png");

        var run = GameProcess.Run(
            ["--data-dir", folder.Path, "--width", $"{width}", "--height", $"{height}", "--screenshot", shot, "--frames", "10"],
            display.ChildEnvironment);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(folder.File("spraywake.log")), "The log belongs in the data folder.");
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));

        foreach (int x in (int[])[2, width / 2, width - 3])
            Assert.True(image[x, 1].IsNear(SkyZenith, 8), $"Top of the window at x={x} is {image[x, 1]}, not the sky's zenith {SkyZenith}.");

        var crate = Find(image, p => p.R > 170 && p.R - p.G > 70 && p.R - p.B > 70);
        var buoy = Find(image, p => p.R > 170 && p.G > 130 && p.R - p.B > 110 && p.G - p.B > 60);
        var post = Find(image, p => p.G - p.R > 35 && p.G - p.B > 15);
        Assert.True(crate.Count > 200, $"The coral crate covers {crate.Count} pixels.");
        Assert.True(buoy.Count > 200, $"The yellow buoy covers {buoy.Count} pixels.");
        Assert.True(post.Count > 200, $"The green post covers {post.Count} pixels.");

        // The crate stands at −X and the post at +X, with the camera looking along +Z.
        Assert.True(MeanX(crate) < width / 2.0, $"The crate is at x={MeanX(crate):F0}; it belongs left of the middle.");
        Assert.True(MeanX(post) > width / 2.0, $"The post is at x={MeanX(post):F0}; it belongs right of the middle.");

        // The sun shines from the right (+X): the post's right side is the bright one.
        double middle = MeanX(post);
        double left = post.Where(p => p.X < middle - 3).Average(p => image[p.X, p.Y].Brightness);
        double right = post.Where(p => p.X > middle + 3).Average(p => image[p.X, p.Y].Brightness);
        Assert.True(right > left * 1.2, $"The post's sunny side averages {right:F0}, its shaded side {left:F0}.");

        // The white title is drawn over the sky near the top.
        var title = Find(image, p => p.R > 235 && p.G > 235 && p.B > 235, maxY: height / 4);
        Assert.True(title.Count > 300, $"The title covers {title.Count} white pixels at the top.");
    }

    private static List<(int X, int Y)> Find(PngImage image, Func<Rgb, bool> match, int? maxY = null)
    {
        var found = new List<(int X, int Y)>();
        for (int y = 0; y < (maxY ?? image.Height); y++)
            for (int x = 0; x < image.Width; x++)
                if (match(image[x, y]))
                    found.Add((x, y));
        return found;
    }

    private static double MeanX(List<(int X, int Y)> pixels) => pixels.Average(p => p.X);
}
