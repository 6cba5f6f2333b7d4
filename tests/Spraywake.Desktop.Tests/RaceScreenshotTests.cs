using System.Numerics;
using System.Text.RegularExpressions;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Desktop.Tests;

/// <summary>
/// The race in the real window: the objective dialog of a day race, the HUD of a night race under
/// way, and a jump on a ramp course; each frame within the scene's budget of triangles and draw calls.
/// Where the UI lands comes from the same layout on the headless host.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed partial class RaceScreenshotTests(VirtualDisplay display)
{
    private const int Width = 1280, Height = 720;

    [SkippableFact]
    public void A_day_race_opens_on_its_objective_dialog_under_a_blue_sky()
    {
        var (image, run) = Shoot(level: 1, frames: 30, pressOk: false, "day-objective.png");
        var layout = Layout(level: 1);

        foreach (int x in (int[])[4, Width - 4])
            Assert.True(image[x, 2] is { B: > 190 } sky && sky.B - sky.R > 50, $"The sky at x={x} is {image[x, 2]}, not blue.");
        var panel = layout.Bounds("ObjectivePanel");
        AssertNear(image, new Vector2(panel.Min.X + 0.03f * panel.Width, panel.Center.Y), Rgb.FromHex("#F2F4F7"), "the dialog's white panel", 24);
        var ok = layout.Bounds(RaceObjects.OkButton);
        Assert.True(Count(image, ok, p => p.G > 140 && p.G - p.R > 60 && p.G - p.B > 30) > ok.Width * ok.Height * 0.5,
            "The OK button is not green.");
        Assert.True(Count(image, layout[RaceObjects.ObjectiveText].Rect, p => p.Brightness < 200) > 400, "The objective's dark text does not show.");
        Assert.True(Count(image, layout[RaceObjects.GetReady].Rect, p => p.R > 200 && p.G > 150 && p.B < 110) > 1500, "GET READY is not written in gold.");
        AssertBudget(run);
    }

    [SkippableFact]
    public void A_night_race_under_way_shows_the_hud_over_a_dark_sea()
    {
        var (image, run) = Shoot(level: 2, frames: 330, pressOk: true, "night-hud.png");
        var layout = Layout(level: 2, host =>
        {
            host.ClickButton(RaceObjects.OkButton);
            host.RunSeconds(5);
        });

        var top = Region(new UiRect(0, 0, Width, Height / 5f));
        Assert.True(top.Average(p => image[p.X, p.Y].Brightness) < 200, "The night sky is not dark.");
        foreach (var name in (string[])[RaceObjects.Clock, RaceObjects.CheckpointCount])
            Assert.True(Count(image, layout[name].Rect, p => p.Brightness > 690) > 150, $"{name} shows no white figures.");
        Assert.True(Count(image, layout[RaceObjects.CoinCount].Rect, p => p.R > 220 && p.G > 170 && p.B < 110) > 60, "The coin count is not gold.");
        foreach (var button in (string[])[RaceObjects.LeftButton, RaceObjects.RightButton, RaceObjects.PauseButton])
            Assert.True(Count(image, layout.Bounds(button), p => p.Brightness > 700) > 150, $"{button} shows no white icon.");
        // The objective is gone and "GO" has cleared: the middle of the view is the race.
        var middle = Region(new UiRect(Width * 0.35f, Height * 0.45f, Width * 0.3f, Height * 0.1f));
        Assert.True(middle.Count(p => image[p.X, p.Y].Brightness > 690) < middle.Count / 3, "Something white covers the middle of the race.");
        AssertBudget(run);
    }

    [SkippableFact]
    public void A_ramp_course_offers_the_jump_as_the_craft_flies_off_the_ramp()
    {
        var (image, run) = Shoot(level: 4, frames: 892, pressOk: true, "ramp-jump.png");
        // The same race on the headless host, run to the moment the ramp offers its button.
        var layout = Layout(level: 4, host =>
        {
            host.ClickButton(RaceObjects.OkButton);
            host.RunUntil(() => host.Runtime.Scenes.Find(RaceObjects.JumpButton) is not null, 60 * 30);
        });

        var jump = layout.Bounds(RaceObjects.JumpButton);
        Assert.True(Count(image, jump, p => p.R > 200 && p.G is > 100 and < 190 && p.B < 90) > jump.Width * jump.Height * 0.3,
            "The orange jump button is not offered.");
        AssertBudget(run);
    }

    private (PngImage Image, ProgramRun Run) Shoot(int level, int frames, bool pressOk, string name)
    {
        display.Require();
        using var folder = new TempFolder();
        string shot = ShotPath(name);
        var args = new List<string>
        {
            "--data-dir", folder.Path, "--scene", WaterBoatScene.Name, "--level", $"{level}",
            "--width", $"{Width}", "--height", $"{Height}", "--screenshot", shot, "--frames", $"{frames}", "--mute",
        };
        if (pressOk)
            args.Add("--press-ok");
        var run = GameProcess.Run(args, display.ChildEnvironment);
        Assert.True(run.ExitCode == 0, run.ToString());
        return (PngImage.Load(shot), run);
    }

    /// <summary>Screenshots stay beside the test run's output, so a person can look at them afterwards.</summary>
    private static string ShotPath(string name)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "screenshots", "race");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    /// <summary>The race's layout on the headless host for the level, after <paramref name="play"/> has played it on.</summary>
    private static SceneLayout Layout(int level, Action<Engine.Hosting.HeadlessHost>? play = null)
    {
        GameConstants.RestoreProgramStart();
        GameSetup.ChooseRace(level, craft: null, rider: null);
        return new SceneLayout(WaterBoatScene.Name, Width, Height, then: play);
    }

    private static void AssertBudget(ProgramRun run)
    {
        var match = FrameStatsLine().Match(run.Output);
        Assert.True(match.Success, $"No frame stats in the log:\n{run.Output}");
        Assert.InRange(int.Parse(match.Groups[1].Value), 1000, 60_000);
        Assert.InRange(int.Parse(match.Groups[2].Value), 10, 250);
    }

    [GeneratedRegex(@"Frame stats: (\d+) triangles, (\d+) draw calls")]
    private static partial Regex FrameStatsLine();

    private static void AssertNear(PngImage image, Vector2 point, Rgb expected, string what, int tolerance)
    {
        var seen = image[(int)point.X, (int)point.Y];
        Assert.True(seen.IsNear(expected, tolerance), $"{what} at {point} is {seen}, not near {expected}.");
    }

    private static int Count(PngImage image, UiRect rect, Func<Rgb, bool> match) => Region(rect).Count(p => match(image[p.X, p.Y]));

    private static List<(int X, int Y)> Region(UiRect rect)
    {
        var pixels = new List<(int X, int Y)>();
        for (int y = Math.Max(0, (int)rect.Min.Y); y < Math.Min(Height, (int)rect.Max.Y); y++)
            for (int x = Math.Max(0, (int)rect.Min.X); x < Math.Min(Width, (int)rect.Max.X); x++)
                pixels.Add((x, y));
        return pixels;
    }
}
