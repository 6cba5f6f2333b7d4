using System.Numerics;
using System.Text.RegularExpressions;
using Spraywake.Engine.UI;
using Spraywake.Scenes.WaterBoat;
using static Spraywake.Desktop.Tests.Support.ImageChecks;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// What a picture of the race must show where the race's layout on the headless host puts it: the
/// sky, the objective dialog, the HUD, the jump button, the race's dialogs; and the frame's budget.
/// </summary>
public static partial class RaceChecks
{
    /// <summary>A dialog's white panel, as the window shows it.</summary>
    public static readonly Rgb Panel = Rgb.FromHex("#F2F4F7");

    public static void DaySky(PngImage image)
    {
        foreach (int x in (int[])[4, image.Width - 4])
            Assert.True(image[x, 2] is { B: > 190 } sky && sky.B - sky.R > 50, $"The sky at x={x} is {image[x, 2]}, not blue.");
    }

    public static void NightSky(PngImage image)
    {
        var top = new UiRect(0, 0, image.Width, image.Height / 5f);
        Assert.True(Pixels(top).Average(p => image[p.X, p.Y].Brightness) < 200, "The night sky is not dark.");
    }

    /// <summary>The objective dialog: its white panel, the green OK, the dark objective text and GET READY in gold above.</summary>
    public static void Objective(PngImage image, SceneLayout layout)
    {
        var panel = layout.Bounds("ObjectivePanel");
        AssertNear(image, new Vector2(panel.Min.X + 0.03f * panel.Width, panel.Center.Y), Panel, "the dialog's white panel", 24);
        var ok = layout.Bounds(RaceObjects.OkButton);
        Assert.True(Count(image, ok, p => p.G > 140 && p.G - p.R > 60 && p.G - p.B > 30) > ok.Width * ok.Height * 0.5,
            "The OK button is not green.");
        Assert.True(Count(image, layout[RaceObjects.ObjectiveText].Rect, p => p.Brightness < 200) > 400, "The objective's dark text does not show.");
        GoldLabel(image, layout);
    }

    /// <summary>The get-ready label's gold writing: "GET READY" covers some 1500 pixels, a figure of the countdown fewer.</summary>
    public static void GoldLabel(PngImage image, SceneLayout layout, int pixels = 1500) =>
        Assert.True(Count(image, layout[RaceObjects.GetReady].Rect, p => p.R > 200 && p.G > 150 && p.B < 110) > pixels,
            $"'{layout.Text(RaceObjects.GetReady)}' is not written in gold.");

    /// <summary>The HUD of a race under way: white clock and ring figures, the gold coin count, white icons on the buttons, a clear middle.</summary>
    public static void Hud(PngImage image, SceneLayout layout)
    {
        foreach (var name in (string[])[RaceObjects.Clock, RaceObjects.CheckpointCount])
            Assert.True(Count(image, layout[name].Rect, p => p.Brightness > 690) > 150, $"{name} shows no white figures.");
        Assert.True(Count(image, layout[RaceObjects.CoinCount].Rect, p => p.R > 220 && p.G > 170 && p.B < 110) > 60, "The coin count is not gold.");
        foreach (var button in (string[])[RaceObjects.LeftButton, RaceObjects.RightButton, RaceObjects.PauseButton])
            Assert.True(Count(image, layout.Bounds(button), p => p.Brightness > 700) > 150, $"{button} shows no white icon.");
        // The objective is gone and "GO" has cleared: the middle of the view is the race.
        var middle = new UiRect(image.Width * 0.35f, image.Height * 0.45f, image.Width * 0.3f, image.Height * 0.1f);
        Assert.True(Count(image, middle, p => p.Brightness > 690) < Area(middle) / 3, "Something white covers the middle of the race.");
    }

    /// <summary>The coral "Turn back" sign with white writing, and the edge on the stray side (+1 right) glowing coral over the water.</summary>
    public static void StrayWarning(PngImage image, SceneLayout layout, int side)
    {
        bool Coral(Rgb p) => p.R > 170 && p.G is > 60 and < 150 && p.B < 140 && p.R > p.B + 50;
        var sign = layout[RaceObjects.StraySign].Rect;
        Assert.True(Count(image, sign, Coral) > Area(sign) * 0.4, "The Turn back sign is not coral.");
        Assert.True(Count(image, layout["StrayText"].Rect, p => p.Brightness > 700) > 300, "The sign has no white writing.");
        Assert.Equal("Turn back", layout.Text("StrayText"));
        Assert.True(Count(image, layout.Bounds(side > 0 ? "StrayBackLeft" : "StrayBackRight"), p => p.Brightness > 700) > 100, "The sign has no arrow back.");
        var edge = new UiRect(side > 0 ? image.Width - 30 : 0, image.Height * 0.3f, 30, image.Height * 0.4f);
        var far = new UiRect(side > 0 ? 0 : image.Width - 30, image.Height * 0.3f, 30, image.Height * 0.4f);
        Assert.True(Count(image, edge, p => p.R > p.B) > Area(edge) * 0.8, "The edge strayed to does not glow.");
        Assert.True(Count(image, far, p => p.R > p.B) < Area(far) * 0.2, "The other edge glows too.");
    }

    public static void JumpOffered(PngImage image, SceneLayout layout)
    {
        var jump = layout.Bounds(RaceObjects.JumpButton);
        Assert.True(Count(image, jump, p => p.R > 200 && p.G is > 100 and < 190 && p.B < 90) > jump.Width * jump.Height * 0.3,
            "The orange jump button is not offered.");
    }

    /// <summary>
    /// A dialog of the race: its white panel beside the title ribbon, its title in the given words,
    /// and each button's face mostly in its tint under some light, with its white caption on it.
    /// </summary>
    public static void Dialog(PngImage image, SceneLayout layout, string panel, string title, params string[] buttons)
    {
        var box = layout.Bounds(panel);
        AssertNear(image, new Vector2(box.Min.X + 0.03f * box.Width, box.Center.Y), Panel, $"{panel}'s white margin", 24);
        Assert.True(layout.Items.Exists(item => item.Kind == UiDrawKind.Text && item.Line.ToString() == title && box.Contains(item.Rect.Center)),
            $"{panel} is not titled '{title}'.");
        var problems = new List<string>();
        foreach (string button in buttons)
        {
            var face = layout[button];
            double painted = Count(image, face.Rect, p => p.CouldBeLit(face.Color)) / (double)Area(face.Rect);
            if (painted < 0.4)
                problems.Add($"{button} is only {painted:P0} its colour");
            int white = Count(image, layout.Bounds(button), p => p.R > 235 && p.G > 235 && p.B > 235);
            if (white < Area(face.Rect) * 0.02)
                problems.Add($"{button}'s caption shows {white} white pixels");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The frame stayed within the race scene's budget of triangles and draw calls.</summary>
    public static void Budget(ProgramRun run)
    {
        var match = FrameStatsLine().Match(run.Output);
        Assert.True(match.Success, $"No frame stats in the log:\n{run.Output}");
        Assert.InRange(int.Parse(match.Groups[1].Value), 1000, 60_000);
        Assert.InRange(int.Parse(match.Groups[2].Value), 10, 250);
    }

    [GeneratedRegex(@"Frame stats: (\d+) triangles, (\d+) draw calls")]
    private static partial Regex FrameStatsLine();
}
