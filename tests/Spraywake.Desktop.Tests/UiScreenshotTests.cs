using System.Numerics;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.UiTest;
using static Spraywake.Desktop.Tests.Support.ImageChecks;

namespace Spraywake.Desktop.Tests;

/// <summary>
/// The UI test scene in the real window: each kind of draw item shows where the engine laid it
/// out, in its colours. Positions come from the same layout on the headless host.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class UiScreenshotTests(VirtualDisplay display)
{
    private static readonly Rgb Panel = Rgb.Of(UiTestScene.PanelColor);
    private static readonly Rgb Fill = Rgb.Of(UiTestScene.FillColor);

    // One run of the game for each window, shared by the tests that look at it; they run one at a time.
    private static readonly Dictionary<(int, int, bool), (PngImage, SceneLayout)> Shots = [];

    // The round gauges' disc leaves a pixel of its picture clear all round.
    private static readonly float DiscShare = MathF.PI / 4f * MathF.Pow(1f - 2f / UiTestPictures.Size, 2);

    public static TheoryData<int, int, bool> Windows => new()
    {
        { 1280, 720, false },
        { 1600, 900, false },
        // Squarer than the reference: the panel shrinks to fit.
        { 1024, 768, false },
        // The monitor's size, whatever the display has.
        { 0, 0, true },
    };

    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public void Every_kind_of_UI_item_is_drawn_where_the_layout_puts_it(int width, int height, bool fullscreen)
    {
        display.Require();
        if (fullscreen)
            (width, height) = ScreenSize();
        var (image, layout) = Shoot(width, height, fullscreen);

        var panel = layout["Panel"].Rect;
        AssertNear(image, new Vector2(panel.Min.X + 0.02f * panel.Width, panel.Center.Y), Panel, "the panel's left margin");

        foreach (var (name, _, color) in UiTestScene.Buttons)
        {
            var button = layout[name].Rect;
            AssertNear(image, new Vector2(button.Min.X + 0.04f * button.Width, button.Center.Y), Rgb.Of(color), name);
            int white = Count(image, button, p => p.R > 235 && p.G > 235 && p.B > 235);
            Assert.True(white > button.Width * button.Height * 0.01, $"{name}'s label shows {white} white pixels.");
        }

        for (int i = 0; i < UiTestScene.Gauges.Length; i++)
        {
            AssertRadial(image, layout, $"Round Track {i}", i, DiscShare);
            AssertRadial(image, layout, $"Square Track {i}", i, 1f);
        }

        var track = layout["Bar Track"].Rect;
        var row = new UiRect(track.Min.X, track.Center.Y, track.Width, 1);
        double filled = Count(image, row, p => p.IsNear(Rgb.Of(Scenes.Look.Palette.Leaf), 12)) / (double)Area(row);
        Assert.InRange(filled, UiTestScene.BarAmount - 0.03, UiTestScene.BarAmount + 0.03);

        Assert.True(Count(image, layout["Title"].Rect, p => p.R > 235 && p.G > 235 && p.B > 235) > 100, "The title shows no white text.");
    }

    [SkippableFact]
    public void A_sprite_shows_its_procedural_picture_upright()
    {
        display.Require();
        var (image, layout) = Shoot(1280, 720, fullscreen: false);
        var coin = layout["Coin"].Rect;
        float texel = coin.Width / UiTestPictures.Size;
        Vector2 At(Vector2 texture) => coin.Min + texture * texel;

        AssertNear(image, coin.Center, Rgb.Of(UiTestPictures.CoinFace), "the coin's face", tolerance: 16);
        AssertNear(image, At(new Vector2(UiTestPictures.Size / 2f, 4f)), Rgb.Of(UiTestPictures.CoinRim), "the coin's rim", tolerance: 24);
        // The glint sits at the upper left: a picture drawn upside down or mirrored would put it elsewhere.
        var glint = image[(int)At(UiTestPictures.CoinGlint).X, (int)At(UiTestPictures.CoinGlint).Y];
        var mirrored = At(new Vector2(UiTestPictures.Size) - UiTestPictures.CoinGlint);
        Assert.True(glint.Brightness > image[(int)mirrored.X, (int)mirrored.Y].Brightness + 120, $"The glint is {glint}.");
    }

    [SkippableFact]
    public void A_masked_scroll_strip_cuts_its_buttons_at_the_viewport_edges()
    {
        display.Require();
        var (image, layout) = Shoot(1280, 720, fullscreen: false);
        var strip = Rgb.Of(UiTestScene.StripColor);

        var cut = layout.Items.Where(item => item.Kind == UiDrawKind.Quad && item.Clipped && item.Graphic.gameObject.Name.StartsWith("Strip Button")
            && (item.Rect.Min.X < item.Clip.Min.X || item.Rect.Max.X > item.Clip.Max.X)).ToList();
        Assert.Equal(2, cut.Count);
        foreach (var item in cut)
        {
            bool left = item.Rect.Min.X < item.Clip.Min.X;
            float edge = left ? item.Clip.Min.X : item.Clip.Max.X;
            float inward = left ? 4f : -4f;
            AssertNear(image, new Vector2(edge + inward, item.Rect.Center.Y), strip, "a cut strip button inside the viewport");
            AssertNear(image, new Vector2(edge - inward, item.Rect.Center.Y), Panel, "the panel beside the viewport");
        }
    }

    [SkippableFact]
    public void A_turned_item_is_drawn_turned_clockwise_about_its_origin()
    {
        display.Require();
        var (image, layout) = Shoot(1280, 720, fullscreen: false);
        var badge = layout["New Badge"];
        Assert.Equal(UiTestScene.BadgeTilt, badge.Rotation, 3);

        // Near the badge's four corners, clear of its label: inside only if it leans the right way.
        var half = badge.Rect.Size / 2f * new Vector2(0.8f, 0.6f);
        var turn = Matrix3x2.CreateRotation(badge.Rotation * MathF.PI / 180f, badge.Origin);
        foreach (var corner in (Vector2[])[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
        {
            var point = Vector2.Transform(badge.Rect.Center + corner * half, turn);
            AssertNear(image, point, Rgb.Of(Scenes.Look.Palette.Sun), "the turned badge", tolerance: 10);
        }
    }

    private (PngImage Image, SceneLayout Layout) Shoot(int width, int height, bool fullscreen)
    {
        if (Shots.TryGetValue((width, height, fullscreen), out var shot))
            return shot;
        using var folder = new TempFolder();
        string path = folder.File("ui.png");
        string[] size = fullscreen ? ["--fullscreen"] : ["--width", $"{width}", "--height", $"{height}"];
        var run = GameProcess.Run(["--data-dir", folder.Path, "--scene", UiTestScene.Name, .. size, "--mute", "--screenshot", path, "--frames", "10"],
            display.ChildEnvironment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        return Shots[(width, height, fullscreen)] = (image, new SceneLayout(UiTestScene.Name, width, height));
    }

    private (int Width, int Height) ScreenSize()
    {
        using var pointer = XPointer.Open(display.DisplayName, out string? unavailable);
        Prerequisite.Require(unavailable, "the X client libraries");
        return pointer!.ScreenSize;
    }

    /// <summary>
    /// Counts the fill colour in each quarter of a gauge's square (its track's, which a fan's item
    /// does not carry), in the order the fill sweeps them from the top: whole quarters hold
    /// <paramref name="full"/> of their area, untouched ones none.
    /// </summary>
    private static void AssertRadial(PngImage image, SceneLayout layout, string track, int gauge, float full)
    {
        var (amount, clockwise, _) = UiTestScene.Gauges[gauge];
        string name = track.Replace("Track", "Gauge");
        var rect = layout[track].Rect;
        var centre = rect.Center;
        var half = rect.Size / 2f;
        var topRight = new UiRect(centre.X, rect.Min.Y, half.X, half.Y);
        var bottomRight = new UiRect(centre.X, centre.Y, half.X, half.Y);
        var bottomLeft = new UiRect(rect.Min.X, centre.Y, half.X, half.Y);
        var topLeft = new UiRect(rect.Min.X, rect.Min.Y, half.X, half.Y);
        UiRect[] sweep = clockwise ? [topRight, bottomRight, bottomLeft, topLeft] : [topLeft, bottomLeft, bottomRight, topRight];

        var covered = sweep.Select(quarter => Count(image, quarter, p => p.IsNear(Fill, 12)) / (double)Area(quarter)).ToArray();
        string report = $"{name} ({amount:P0}, {(clockwise ? "clockwise" : "counter-clockwise")}) covers its quarters {string.Join(", ", covered.Select(c => c.ToString("F2")))}.";
        for (int k = 0; k < 4; k++)
        {
            float expected = Math.Clamp(4 * amount - k, 0f, 1f);
            if (expected == 1f)
                // Soft edges take a little off.
                Assert.True(covered[k] > full - 0.08 && covered[k] < full + 0.02, report);
            // An edge on a quarter's border may spill a line of pixels over it.
            else if (expected == 0f)
                Assert.True(covered[k] < 0.05, report);
            else
                Assert.True(covered[k] > 0.1 && covered[k] < full - 0.1, report);
        }
    }
}
