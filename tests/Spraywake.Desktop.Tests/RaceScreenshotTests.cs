using Spraywake.Desktop.Tests.Support;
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
public sealed class RaceScreenshotTests(VirtualDisplay display)
{
    private const int Width = 1280, Height = 720;

    [SkippableFact]
    public void A_day_race_opens_on_its_objective_dialog_under_a_blue_sky()
    {
        var (image, run) = Shoot(level: 1, frames: 30, pressOk: false, "day-objective.png");
        var layout = Layout(level: 1);

        RaceChecks.DaySky(image);
        RaceChecks.Objective(image, layout);
        RaceChecks.Budget(run);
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

        RaceChecks.NightSky(image);
        RaceChecks.Hud(image, layout);
        RaceChecks.Budget(run);
    }

    [SkippableFact]
    public void A_ramp_course_offers_the_jump_as_the_craft_flies_off_the_ramp()
    {
        var (image, run) = Shoot(level: 4, frames: 972, pressOk: true, "ramp-jump.png");
        // The same race on the headless host, run to the moment the ramp offers its button.
        var layout = Layout(level: 4, host =>
        {
            host.ClickButton(RaceObjects.OkButton);
            host.RunUntil(() => host.Runtime.Scenes.Find(RaceObjects.JumpButton) is not null, 60 * 30);
        });

        RaceChecks.JumpOffered(image, layout);
        RaceChecks.Budget(run);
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
}
