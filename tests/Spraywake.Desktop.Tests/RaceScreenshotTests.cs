using Spraywake.Desktop.Tests.Support;
using Spraywake.Game.Core;
using Spraywake.Scenes;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Desktop.Tests;

/// <summary>
/// The race in the real window: the objective dialog of a day race, the HUD of a night race under
/// way, and a jump on a ramp course the autopilot steers onto; each frame within the scene's budget of triangles and draw calls.
/// Where the UI lands comes from the same layout on the headless host.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class RaceScreenshotTests(VirtualDisplay display)
{
    private const int Width = 1280, Height = 720;

    [SkippableFact]
    public void A_day_race_opens_on_its_objective_dialog_under_a_blue_sky()
    {
        var (image, run) = Shoot(new ScriptedRun(WaterBoatScene.Name, 30) { Level = 1 }, "day-objective.png");
        var layout = Layout(level: 1);

        RaceChecks.DaySky(image);
        RaceChecks.Objective(image, layout);
        RaceChecks.Budget(run);
    }

    [SkippableFact]
    public void A_night_race_under_way_shows_the_hud_over_a_dark_sea()
    {
        var (image, run) = Shoot(new ScriptedRun(WaterBoatScene.Name, 330) { Level = 2, PressesOk = true }, "night-hud.png");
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
        display.Require();
        // The autopilot steers onto the ramp. The same race on the headless host, run to the moment
        // the ramp offers its button; the window a third of a second on, the button still offered.
        var race = new ScriptedRun(WaterBoatScene.Name, Frames: 2) { Level = 4, Autopilot = true };
        int offered = 0;
        var layout = race.Layout(Width, Height, look: host =>
            offered = race.TotalFrames + host.RunUntil(() => host.Runtime.Scenes.Find(RaceObjects.JumpButton) is not null, 60 * 40, "the jump offered"));
        var (image, run) = Shoot(race with { Frames = offered + 20 }, "ramp-jump.png");

        RaceChecks.JumpOffered(image, layout);
        RaceChecks.Budget(run);
    }

    private (PngImage Image, ProgramRun Run) Shoot(ScriptedRun race, string name)
    {
        display.Require();
        using var folder = new TempFolder();
        race.Prepare(folder.Path);
        string shot = ShotPath(name);
        var run = GameProcess.Run(["--data-dir", folder.Path, "--width", $"{Width}", "--height", $"{Height}", "--screenshot", shot, "--mute",
            .. race.Arguments()], display.ChildEnvironment);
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
