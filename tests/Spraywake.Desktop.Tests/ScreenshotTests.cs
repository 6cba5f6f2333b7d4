/*
 * Starts the game in a window for 30 frames, loads the screenshot it saves and judges the picture
 * by colour and position instead of comparing it with a stored one. Both tests get their picture
 * from Screenshot, cut it up with Region or search it with Find, and assert on averages, pixel
 * counts and mean positions. Row 0 is the top of the picture, and most areas are fractions of its
 * size. The day test also reads the frame's drawing cost from the game's output.
 */
using System.Text.RegularExpressions;
using Spraywake.Desktop.Tests.Support;

namespace Spraywake.Desktop.Tests;

/// <summary>The real window under a display: what the day and night demo scenes' screenshots show.</summary>
[Collection(DisplayCollection.Name)]
public sealed partial class ScreenshotTests(VirtualDisplay display)
{
    /// <summary>
    /// The sizes are 16:9 and 4:3, so every area below must suit both shapes. The pixel counts
    /// asked for do not shrink with the smaller picture.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void By_day_the_sky_is_blue_the_waves_move_the_sun_glints_and_the_shapes_stand_where_placed(int width, int height)
    {
        var (image, run) = Screenshot("Demo", width, height);

        // Blue must lead red by more than 60, so white or grey fails however bright it is.
        foreach (int x in (int[])[2, width / 2])
            Assert.True(image[x, 1] is { B: > 200 } top && top.B - top.R > 60, $"Top of the window at x={x} is {image[x, 1]}, not sky blue.");
        Assert.True(image[2, height * 3 / 10].Brightness > image[2, 1].Brightness + 40, "The sky does not lighten toward the horizon.");

        // Water at the bottom left: sea colours, and waves rather than one flat colour.
        var water = Region(image, 0, height * 8 / 10, width / 5, height);
        var (red, green, blue) = (water.Average(p => p.R), water.Average(p => p.G), water.Average(p => p.B));
        Assert.True(green > red + 60 && blue > red + 60, $"The bottom left averages ({red:F0}, {green:F0}, {blue:F0}), not a sea colour.");
        // One flat colour would give 0 here.
        Assert.True(StandardDeviation(water) > 12, $"The water's brightness varies by only {StandardDeviation(water):F1}.");

        // The sun stands ahead on the right: its glint lights the water there.
        var glint = Region(image, width * 72 / 100, height * 6 / 10, width, height);
        // Mirrors the glint area in the same rows: at width 1280 it takes columns 0 to 357 against
        // 921 to 1279. The near equal sizes let raw sparkle counts be compared.
        var away = Region(image, 0, height * 6 / 10, width * 28 / 100, height);
        Assert.True(glint.Average(p => p.Brightness) > away.Average(p => p.Brightness) * 1.1,
            $"The glint side averages {glint.Average(p => p.Brightness):F0}, the far side {away.Average(p => p.Brightness):F0}.");
        // The added 100 matters when the far side has few sparkles: with 0 there, a single one
        // would pass a bare ratio. With 20 there, more than 160 are needed.
        Assert.True(Sparkles(glint) > 3 * Sparkles(away) + 100, $"{Sparkles(glint)} sparkles on the glint side, {Sparkles(away)} away from it.");

        // These searches go by colour alone, the post's only in the lower 45% of the picture.
        // Anything else in the scene with a matching colour would add to the count and shift the
        // mean position.
        var crate = Find(image, p => p.R > 170 && p.R - p.G > 70 && p.R - p.B > 70);
        var ball = Find(image, p => p.R > 170 && p.G > 130 && p.R - p.B > 110 && p.G - p.B > 60);
        var post = Find(image, p => p.G - p.R > 50 && p.G - p.B > 25, minY: height * 55 / 100);
        // The counts are checked before the positions because Min, Max and Average throw on an
        // empty list.
        Assert.True(crate.Count > 200, $"The coral crate covers {crate.Count} pixels.");
        Assert.True(ball.Count > 200, $"The yellow ball covers {ball.Count} pixels.");
        Assert.True(post.Count > 200, $"The green post covers {post.Count} pixels.");
        // The crate floats at −X and the post stands at +X, with the camera looking along +Z.
        Assert.True(MeanX(crate) < width / 2.0, $"The crate is at x={MeanX(crate):F0}; it belongs left of the middle.");
        Assert.True(MeanX(post) > width / 2.0, $"The post is at x={MeanX(post):F0}; it belongs right of the middle.");
        // The sun shines from the right (+X): the post's right edge is the bright one.
        int postLeft = post.Min(p => p.X), postRight = post.Max(p => p.X), quarter = (postRight - postLeft) / 4;
        // Compares the outer quarters of the post. Spanning x 900 to 940, the quarter is 10, so
        // the left slice is 900 to 909 and the right one 931 to 940. A span under 4 gives a
        // quarter of 0 and empty slices, on which Average throws.
        double left = post.Where(p => p.X < postLeft + quarter).Average(p => image[p.X, p.Y].Brightness);
        double right = post.Where(p => p.X > postRight - quarter).Average(p => image[p.X, p.Y].Brightness);
        Assert.True(right > left * 1.2, $"The post's sunny side averages {right:F0}, its shaded side {left:F0}.");

        Assert.True(FountainPixels(image) > 30, $"The fountain's sparkles cover {FountainPixels(image)} pixels.");
        // Sky that passes the first check has red below 195, so it cannot count as white here.
        var title = Find(image, p => p.R > 235 && p.G > 235 && p.B > 235, maxY: height / 4, minX: width / 3, maxX: width * 2 / 3);
        Assert.True(title.Count > 300, $"The title covers {title.Count} white pixels at the top.");

        var (triangles, drawCalls) = FrameStats(run);
        // The lower bounds fail a scene that drew next to nothing, the upper ones a scene that has
        // grown too costly.
        Assert.InRange(triangles, 1000, 60_000);
        Assert.InRange(drawCalls, 5, 250);
    }

    [SkippableFact]
    public void By_night_the_sky_is_dark_with_stars_and_the_lamps_and_fountain_still_shine()
    {
        const int width = 1280, height = 720;
        var (image, _) = Screenshot("DemoNight", width, height);

        var sky = Region(image, 0, 0, width, height / 4);
        Assert.True(sky.Average(p => p.Brightness) < 160, $"The night sky averages {sky.Average(p => p.Brightness):F0}.");
        // Searches rows 3 to 251, further down than the quarter averaged above.
        int stars = Stars(image, height * 35 / 100);
        Assert.True(stars >= 20, $"Only {stars} stars shine in the night sky.");

        // Lamps glow in their own colours though the light is dim: port orange, starboard green.
        var port = Find(image, p => p.R > 200 && p.G is > 80 and < 225 && p.B < 140 && p.R - p.B > 110);
        // No pixel counts as both lamps: the orange test needs red above 200, and green leading
        // that by 70 would pass 255.
        var starboard = Find(image, p => p.G > 180 && p.G - p.R > 70 && p.G - p.B > 20);
        Assert.True(port.Count > 15, $"The orange lamps cover {port.Count} bright pixels.");
        Assert.True(starboard.Count > 15, $"The green lamps cover {starboard.Count} bright pixels.");
        Assert.True(FountainPixels(image) > 30, $"The fountain's sparkles cover {FountainPixels(image)} pixels.");
    }

    private (PngImage Image, ProgramRun Run) Screenshot(string scene, int width, int height)
    {
        display.Require();
        using var folder = new TempFolder();
        // Nothing here creates the shots folder, so the game has to.
        string shot = Path.Combine(folder.Path, "shots", $"{scene}.png");

        // The look itself, drawn at full size: the tour shows the race at the default render scale.
        var run = GameProcess.Run(
            ["--data-dir", folder.Path, "--scene", scene, "--width", $"{width}", "--height", $"{height}", "--render-scale", "1", "--screenshot", shot, "--frames", "30"],
            display.ChildEnvironment);

        // Checked before the picture is loaded, so a failed run shows its own output rather than a
        // missing file.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(folder.File("spraywake.log")), "The log belongs in the data folder.");
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        // The folder is disposed on return, so the image must not need its file any more.
        return (image, run);
    }

    /// <summary>
    /// Takes the first stats line in standard output: "Frame stats: 12000 triangles, 85 draw calls"
    /// gives (12000, 85). Rewording that line in the game breaks the day test.
    /// </summary>
    private static (int Triangles, int DrawCalls) FrameStats(ProgramRun run)
    {
        var match = FrameStatsLine().Match(run.Output);
        Assert.True(match.Success, $"No frame stats in the log:\n{run.Output}");
        return (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value));
    }

    [GeneratedRegex(@"Frame stats: (\d+) triangles, (\d+) draw calls")]
    private static partial Regex FrameStatsLine();

    /// <summary>
    /// Counts pink pixels, where green is the weakest channel: (255, 120, 180) counts, while a
    /// yellow (255, 200, 60) does not.
    /// </summary>
    private static int FountainPixels(PngImage image) =>
        Find(image, p => p.R > 170 && p.R - p.G > 60 && p.B - p.G > 15).Count;

    private static int Sparkles(List<Rgb> pixels) => pixels.Count(p => p.R > 225 && p.G > 235 && p.B > 235);

    /// <summary>Bright pixels above <paramref name="maxY"/> with few bright neighbours: stars, not the moon or the title.</summary>
    private static int Stars(PngImage image, int maxY)
    {
        // The window around a pixel reaches 3 each way, so the loops keep 3 off the top and sides,
        // and maxY may be at most the height less 3.
        bool Bright(int x, int y) => image[x, y].Brightness > 300;
        int stars = 0;
        for (int y = 3; y < maxY; y++)
            for (int x = 3; x < image.Width - 3; x++)
            {
                if (!Bright(x, y))
                    continue;
                // Counts the pixel itself too, so the limit of 9 lets a 3 by 3 star through, while
                // a 4 by 4 block has 16 and is dropped.
                int near = 0;
                for (int dy = -3; dy <= 3; dy++)
                    for (int dx = -3; dx <= 3; dx++)
                        if (Bright(x + dx, y + dy))
                            near++;
                // Count each star once, at its first bright pixel.
                if (near <= 9 && !Bright(x - 1, y) && !Bright(x, y - 1) && !Bright(x - 1, y - 1) && !Bright(x + 1, y - 1))
                    stars++;
            }
        return stars;
    }

    /// <summary>
    /// Right and bottom are exclusive. An empty area gives an empty list, on which the callers'
    /// Average throws.
    /// </summary>
    private static List<Rgb> Region(PngImage image, int left, int top, int right, int bottom)
    {
        var pixels = new List<Rgb>();
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                pixels.Add(image[x, y]);
        return pixels;
    }

    /// <summary>
    /// Divides by the full count: half the pixels at 100 and half at 130 give a mean of 115 and a
    /// deviation of 15.
    /// </summary>
    private static double StandardDeviation(List<Rgb> pixels)
    {
        double mean = pixels.Average(p => p.Brightness);
        return Math.Sqrt(pixels.Average(p => (p.Brightness - mean) * (p.Brightness - mean)));
    }

    /// <summary>
    /// The upper bounds are exclusive, and null means the picture's edge. Without a match the list
    /// is empty, not null.
    /// </summary>
    private static List<(int X, int Y)> Find(PngImage image, Func<Rgb, bool> match, int minY = 0, int? maxY = null, int minX = 0, int? maxX = null)
    {
        var found = new List<(int X, int Y)>();
        for (int y = minY; y < (maxY ?? image.Height); y++)
            for (int x = minX; x < (maxX ?? image.Width); x++)
                if (match(image[x, y]))
                    found.Add((x, y));
        return found;
    }

    /// <summary>
    /// Throws on an empty list, so check the count first.
    /// </summary>
    private static double MeanX(List<(int X, int Y)> pixels) => pixels.Average(p => p.X);
}
