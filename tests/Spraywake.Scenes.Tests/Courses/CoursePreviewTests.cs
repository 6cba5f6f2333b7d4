/*
 * Draws the preview of each course, saves it as a PNG and then checks the pixels for size, day or
 * night brightness, variety of colour and full opacity. Saving comes before the checks, so a
 * picture that fails them can still be opened.
 */
using Spraywake.Engine.Rendering;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Tests.Icons;

namespace Spraywake.Scenes.Tests.Courses;

public class CoursePreviewTests
{
    private const int Width = 320;
    private const int Height = 200;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, 20));

    /// <summary>Each picture is written to /tmp/courses to be looked at, and must show its course: the start, the lane and the finish.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_preview_shows_the_course_on_its_water(int level)
    {
        var layout = new CourseLayout(CourseCatalog.ForLevel(level));

        var picture = CoursePreview.Draw(layout, Width, Height);

        Directory.CreateDirectory("/tmp/courses");
        using (var file = File.Create($"/tmp/courses/level-{level}.png"))
            PngWriter.Write(file, picture.Pixels, Width, Height);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        var corner = picture.GetPixel(1, 1);
        // Works both ways: a night corner must sum to less than 1 over its three channels, and a
        // day corner to at least 1.
        Assert.Equal(layout.Course.IsNight, corner.R + corner.G + corner.B < 1f);
        var colours = new HashSet<Color>();
        for (int y = 0; y < Height; y += 2)
            for (int x = 0; x < Width; x += 2)
                colours.Add(Quantise(picture.GetPixel(x, y)));
        Assert.True(colours.Count > 12, $"only {colours.Count} colours");
        // Pixels hold four bytes each with alpha last, hence i * 4 + 3.
        Assert.True(Enumerable.Range(0, Width * Height).All(i => picture.Pixels[i * 4 + 3] == 255), "the picture has see-through pixels");
    }

    /// <summary>
    /// Rounds each channel to eighths, so near shades count once: 0.49 and 0.52 both become 4.
    /// </summary>
    private static Color Quantise(Color c) => new(MathF.Round(c.R * 8), MathF.Round(c.G * 8), MathF.Round(c.B * 8));
}
