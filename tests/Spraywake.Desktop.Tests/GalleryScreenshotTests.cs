using System.Text.RegularExpressions;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Gallery;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.Tests.Art;

namespace Spraywake.Desktop.Tests;

/// <summary>
/// The galleries in the real window by day and by night: sky above the horizon, sea below it,
/// every craft in its colours, every icon on its tile, the night lamps alight, all within the
/// frame budget. Where things should be comes from the same scene run on the headless host.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed partial class GalleryScreenshotTests(VirtualDisplay display)
{
    private const int Width = 1280, Height = 720, Frames = 30;

    // One run of the game for each gallery, shared by the tests that look at it; they run one at a time.
    private static readonly Dictionary<string, Shot> Shots = [];

    [SkippableTheory]
    [InlineData(GalleryScene.Name)]
    [InlineData(GalleryScene.NightName)]
    public void The_whole_set_is_drawn_within_the_frame_budget(string scene)
    {
        var shot = Take(scene);

        var all = new PixelBox(0, 0, Width, Height).Pixels().Select(p => shot.Image[p.X, p.Y]).ToList();
        Assert.True(StandardDeviation(all) > 25, $"The picture's brightness varies by only {StandardDeviation(all):F1}: blank?");
        var match = FrameStatsLine().Match(shot.Run.Output);
        Assert.True(match.Success, $"No frame stats in the log:\n{shot.Run.Output}");
        Assert.InRange(int.Parse(match.Groups[1].Value), 10_000, 60_000);
        // Copies of one mesh in one look share a draw call, so the set takes far fewer calls than it has meshes.
        Assert.InRange(int.Parse(match.Groups[2].Value), 60, 150);
    }

    [SkippableFact]
    public void By_day_the_sky_is_blue_above_the_horizon_and_the_sea_shows_between_the_models()
    {
        var shot = Take(GalleryScene.Name);

        var (red, green, blue) = Average(shot.Sky());
        Assert.True(blue > 180 && blue - red > 50, $"The sky averages ({red:F0}, {green:F0}, {blue:F0}), not a day sky.");
        var sea = shot.Sea();
        (red, green, blue) = Average(sea);
        Assert.True(green > red + 50 && blue > red + 50, $"The open sea averages ({red:F0}, {green:F0}, {blue:F0}), not a sea colour.");
        Assert.True(StandardDeviation(sea) > 8, $"The sea's brightness varies by only {StandardDeviation(sea):F1}: no waves?");
    }

    [SkippableFact]
    public void By_day_every_craft_shows_its_main_colour()
    {
        var shot = Take(GalleryScene.Name);
        string[] kinds = ["Ridden craft", "Ridden rival", "Craft", "Rival craft"];

        foreach (var piece in ArtCatalog.All.Where(p => kinds.Any(kind => p.Name.StartsWith(kind, StringComparison.Ordinal))))
        {
            var paint = MeshFacts.MainColor(shot.View.Find(piece.Name));
            var box = shot.View.Box(piece.Name);
            int painted = box.Pixels().Count(p => shot.Image[p.X, p.Y].CouldBeLit(paint));
            Assert.True(painted > Math.Max(60, box.Area / 40), $"{piece.Name} shows {painted} pixels of its {Rgb.Of(paint)} in {box}.");
        }
    }

    [SkippableFact]
    public void The_tray_shows_each_icon_on_its_coloured_tile_and_the_sound_button()
    {
        var shot = Take(GalleryScene.Name);

        for (int i = 0; i < GalleryTray.TileIcons.Length; i++)
        {
            var icon = GalleryTray.TileIcons[i];
            var tileColor = GalleryTray.TileColor(i);
            var tile = Box(shot.Layout[$"{icon} Tile"].Rect);
            var picture = Box(shot.Layout[$"{icon} Icon"].Rect);
            int tinted = tile.Pixels().Count(p => shot.Image[p.X, p.Y].CouldBeLit(tileColor));
            int drawn = picture.Pixels().Count(p => !shot.Image[p.X, p.Y].CouldBeLit(tileColor));
            Assert.True(tinted > tile.Area * 0.3, $"The {icon} tile shows {tinted} of {tile.Area} pixels in its colour.");
            Assert.True(drawn > picture.Area * 0.1, $"The {icon} icon leaves its tile bare: {drawn} of {picture.Area} pixels.");
        }

        var button = Box(shot.Layout.Bounds(GalleryTray.SoundButtonName));
        Assert.True(button.Pixels().Count(p => shot.Image[p.X, p.Y].CouldBeLit(Scenes.Look.Palette.Coral)) > button.Area / 2, "The sound button is not coral.");
        Assert.True(button.Pixels().Count(p => shot.Image[p.X, p.Y] is { R: > 235, G: > 235, B: > 235 }) > 200, "The sound button has no white label.");
    }

    [SkippableFact]
    public void By_night_the_sky_and_sea_are_dark_and_the_night_lamps_glow_where_the_day_ones_do_not()
    {
        var shot = Take(GalleryScene.NightName);

        var sky = shot.Sky();
        Assert.True(sky.Average(p => p.Brightness) < 150, $"The night sky averages {sky.Average(p => p.Brightness):F0}.");
        var (red, green, blue) = Average(shot.Sea());
        Assert.True(blue > red + 15 && red + green + blue < 330, $"The night sea averages ({red:F0}, {green:F0}, {blue:F0}).");

        foreach (var (night, day) in (ReadOnlySpan<(string, string)>)[("Night lighthouse/Lamp", "Lighthouse/Lamp"), ("Night buoy/Lamp", "Buoy/Lamp")])
        {
            int lit = Brightest(shot, night), unlit = Brightest(shot, day);
            Assert.True(lit > 600 && lit > unlit + 150, $"{night} shines at {lit}, {day} at {unlit}.");
        }
    }

    private Shot Take(string scene)
    {
        display.Require();
        if (Shots.TryGetValue(scene, out var shot))
            return shot;
        using var folder = new TempFolder();
        string path = folder.File($"{scene}.png");
        // At full render scale the counts are the models' own: a smaller 3D picture adds its two
        // full-window passes (smoothing, stretch) to every frame whatever is on show.
        var run = GameProcess.Run(["--data-dir", folder.Path, "--scene", scene, "--width", $"{Width}", "--height", $"{Height}", "--mute",
            "--render-scale", "1", "--screenshot", path, "--frames", $"{Frames}"], display.ChildEnvironment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(path);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return Shots[scene] = new Shot(image, run, new SceneView(scene, Width, Height, Frames), new SceneLayout(scene, Width, Height));
    }

    private static int Brightest(Shot shot, string part) => shot.View.Box(part).Pixels().Max(p => shot.Image[p.X, p.Y].Brightness);

    private static PixelBox Box(UiRect rect) => new((int)rect.Min.X, (int)rect.Min.Y, (int)rect.Max.X, (int)rect.Max.Y);

    private static (double R, double G, double B) Average(List<Rgb> pixels) =>
        (pixels.Average(p => p.R), pixels.Average(p => p.G), pixels.Average(p => p.B));

    private static double StandardDeviation(List<Rgb> pixels)
    {
        double mean = pixels.Average(p => p.Brightness);
        return Math.Sqrt(pixels.Average(p => (p.Brightness - mean) * (p.Brightness - mean)));
    }

    [GeneratedRegex(@"Frame stats: (\d+) triangles, (\d+) draw calls")]
    private static partial Regex FrameStatsLine();

    /// <summary>A gallery's screenshot with where its models and its UI should be.</summary>
    private sealed record Shot(PngImage Image, ProgramRun Run, SceneView View, SceneLayout Layout)
    {
        // Room round models for the waves they ride, their spray and their glow.
        private const int Margin = 8;

        /// <summary>Pixels above the horizon that no model or text covers.</summary>
        public List<Rgb> Sky() => Open(0, (int)View.HorizonY - 15, [Box(Layout["Title"].Rect), Box(Layout["Light"].Rect)]);

        /// <summary>Pixels between the horizon and the tray that no model covers.</summary>
        public List<Rgb> Sea() => Open((int)View.HorizonY + 25, (int)Layout.Bounds("Icon Tray").Min.Y - 5, []);

        private List<Rgb> Open(int top, int bottom, PixelBox[] covered)
        {
            var models = View.ModelBoxes().Select(box => box.Grown(Margin)).Concat(covered).ToList();
            var open = new PixelBox(0, Math.Max(0, top), Width, Math.Min(Height, bottom)).Pixels()
                .Where(p => !models.Any(box => box.Contains(p.X, p.Y))).Select(p => Image[p.X, p.Y]).ToList();
            Assert.True(open.Count > 5000, $"Only {open.Count} open pixels between rows {top} and {bottom}.");
            return open;
        }
    }
}
