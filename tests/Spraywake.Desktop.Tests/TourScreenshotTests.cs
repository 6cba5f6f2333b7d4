using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.Splash;
using Spraywake.Scenes.WaterBoat;
using static Spraywake.Desktop.Tests.Support.ImageChecks;
using static Spraywake.Scenes.MainMenu.LevelPanel;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;
using static Spraywake.Scenes.MainMenu.SelectionPanel;

namespace Spraywake.Desktop.Tests;

/// <summary>
/// The screenshot tour: every screen of the game in the real window, reached as a player reaches
/// it, from the splash through the menus and the purchase dialogs, the race by day and by night, a
/// jump, pause and the time-up offer, to the result screens and the platform overlays. Screens deep
/// in a race are reached by fast-forwarding the game undrawn. Each picture is kept in
/// <see cref="Artifacts.Screenshots"/> and checked for what must be on it where the same frames on
/// the headless host lay it out.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class TourScreenshotTests(VirtualDisplay display)
{
    private const int Width = 1280, Height = 720;

    // Frames drawn at the end of each run; the ones before are fast-forwarded.
    private const int Drawn = 6;

    private const int Second = 60;

    // The objective's OK goes down on the second frame; "GO" comes three seconds later.
    private const int Go = 3 * Second + 4;

    // The store of a player past the first run, as the menu screens have it.
    private static readonly MenuScreens.Screen ReturningPlayer = MenuScreens.All["main-menu"];

    /// <summary>A picture in the window, the layout of its frame, and what the program printed.</summary>
    private sealed record Shot(PngImage Image, SceneLayout Layout, ProgramRun Run);

    /// <summary>A stop of the tour: the run that reaches it, what its picture must show, and a look at the headless host there.</summary>
    private sealed record Stop(ScriptedRun Run, Action<Shot> Check, Action<HeadlessHost>? Look = null);

    /// <summary>The menu screens in the order a player meets them, under the tour's names.</summary>
    private static readonly (string Stop, string Screen)[] MenuStops =
    [
        ("03-settings", "settings"),
        ("04-exit-dialog", "exit"),
        ("05-craft-owned", "craft-owned"),
        ("06-craft-locked", "craft-locked"),
        ("07-rider-locked", "rider"),
        ("08-buy-craft", "purchase"),
        ("09-buy-rider", "purchase-rider"),
        ("10-not-enough-coins", "not-enough-coins"),
        ("11-not-enough-cash", "not-enough-cash"),
        ("12-video-offer", "video-offer"),
        ("14-levels-page-1", "levels"),
        ("15-levels-page-4", "level-page-4"),
        ("16-level-locked", "level-locked"),
        ("35-settings-video", "settings-video"),
        ("36-controls", "controls"),
    ];

    private static readonly string[] OtherStops =
    [
        "01-splash", "02-main-menu", "13-video-overlay", "17-objective", "18-get-ready", "19-race-day", "20-race-night", "21-jump",
        "22-pause", "23-revive", "24-result-failed", "25-result-complete", "26-rate-prompt", "27-consent", "28-achievements",
        "29-corridor-warning",
        "30-levels-with-stars", "31-jump-shadow", "32-speed-up", "33-crash-moment", "34-countdown", "38-ghost",
        "39-race-scale-1",
    ];

    public static TheoryData<string> Stops() => [.. OtherStops.Concat(MenuStops.Select(m => m.Stop)).Order()];

    [SkippableTheory]
    [MemberData(nameof(Stops))]
    public void Each_stop_of_the_tour_shows_what_a_player_sees_there(string name)
    {
        display.Require();
        var stop = For(name);
        var shot = Shoot(name, stop);

        // Not blank: even the flat pictures of the overlays hold a few dozen colours.
        Assert.True(MenuScreens.Colours(shot.Image) > 30, $"The picture holds only {MenuScreens.Colours(shot.Image)} colours.");
        stop.Check(shot);
    }

    private static Stop For(string name)
    {
        foreach (var (stop, screen) in MenuStops)
            if (stop == name)
                return Menu(MenuScreens.All[screen]);
        return name switch
        {
            "01-splash" => new(Forward(new ScriptedRun(SplashScene.Name, 40)), Splash),
            // The splash hands over to the main menu by itself.
            "02-main-menu" => new(Forward(new ScriptedRun(SplashScene.Name, 4 * Second) { Store = store => MenuScreens.Seed(store, ReturningPlayer) }),
                shot => MenuProblems(shot, ReturningPlayer)),
            "13-video-overlay" => new(Forward(MenuScreens.Run([.. MenuScreens.All["video-offer"].Steps, (RewardDialog + " Yes", 1.0)], ReturningPlayer)),
                shot => OverlayChecks.Video(shot.Image, shot.Layout)),
            "17-objective" => new(Forward(MenuScreens.Run([(PlayButton, 0), (ContinueButton, 2.2), (StartButton, 2.6)], ReturningPlayer)), shot =>
            {
                RaceChecks.DaySky(shot.Image);
                RaceChecks.Objective(shot.Image, shot.Layout);
            }),
            "18-get-ready" => new(Race(1, Go - 2 * Second + 30), shot =>
            {
                Assert.DoesNotContain(shot.Layout.Items, item => item.Graphic.gameObject.Name == "ObjectivePanel");
                Assert.Equal("3", shot.Layout.Text(RaceObjects.GetReady));
                RaceChecks.GoldLabel(shot.Image, shot.Layout, pixels: 300);
            }),
            "19-race-day" => new(Race(1, Go + 8 * Second), shot =>
            {
                RaceChecks.DaySky(shot.Image);
                RaceChecks.Hud(shot.Image, shot.Layout);
                RaceChecks.Budget(shot.Run);
            }),
            // The day race again with the 3D drawn at full size, to set beside the default scale's.
            "39-race-scale-1" => new(Race(1, Go + 8 * Second) with
            {
                Store = store =>
                {
                    MenuScreens.Seed(store, ReturningPlayer);
                    store.SetInt(Game.Core.PreferenceKeys.RenderScale, 100);
                },
            }, shot =>
            {
                RaceChecks.DaySky(shot.Image);
                RaceChecks.Hud(shot.Image, shot.Layout);
                RaceChecks.Budget(shot.Run);
            }),
            "20-race-night" => new(Race(2, Go + 150), shot =>
            {
                RaceChecks.NightSky(shot.Image);
                RaceChecks.Hud(shot.Image, shot.Layout);
                RaceChecks.Budget(shot.Run);
            }),
            "21-jump" => Jump(),
            "22-pause" => new(Race(1, Go + 3 * Second) with { Keys = [(Key.P, Go + 2 * Second, Go + 2 * Second + 1)] },
                shot => RaceChecks.Dialog(shot.Image, shot.Layout, "PausePanel", "PAUSED",
                    RaceObjects.ResumeButton, RaceObjects.PauseRestartButton, RaceObjects.PauseMainMenuButton)),
            // A practice clock of three seconds runs out three seconds after "GO".
            "23-revive" => new(Race(1, Go + 4 * Second) with { Clock = 3 },
                shot => RaceChecks.Dialog(shot.Image, shot.Layout, "RevivePanel", "TIME'S UP!", RaceObjects.ReviveYesButton, RaceObjects.ReviveNoButton)),
            // Steering hard left for four seconds leaves the pace boat more than 18 m behind on the right.
            "24-result-failed" => new(Race(1, Go + 6 * Second) with { Keys = [(Key.LeftArrow, Go + Second, Go + 5 * Second)] }, shot =>
            {
                RaceChecks.Dialog(shot.Image, shot.Layout, "GameOverPanel", Game.Results.GameOverScript.FailedTitle,
                    RaceObjects.ResultRestartButton, RaceObjects.ResultMainMenuButton, RaceObjects.AchievementsButton);
                Assert.Equal("0", shot.Layout.Text(RaceObjects.ResultReward));
                Assert.Equal(Game.Results.FailReason.Strayed.Words, shot.Layout.Text(RaceObjects.ResultReason));
                Assert.Equal("0/8", shot.Layout.Text(RaceObjects.ResultRings));
                Assert.DoesNotContain(shot.Layout.Items, item => item.Graphic.gameObject.Name == RaceObjects.ResultNewBest);
                Assert.DoesNotContain(shot.Layout.Items, item => item.Graphic.gameObject.Name == RaceObjects.NextButton);
            }),
            "25-result-complete" => Finished(rate: false, shot =>
            {
                RaceChecks.Dialog(shot.Image, shot.Layout, "GameOverPanel", Game.Results.GameOverScript.CompleteTitle,
                    RaceObjects.NextButton, RaceObjects.ResultRestartButton, RaceObjects.ResultMainMenuButton, RaceObjects.AchievementsButton);
                Assert.Equal("1000", shot.Layout.Text(RaceObjects.ResultReward));
                Assert.Equal(RaceObjects.NewBestText, shot.Layout.Text(RaceObjects.ResultNewBest));
                Assert.All(Enumerable.Range(1, 3), star => Assert.Contains(shot.Layout.Items, item => item.Graphic.gameObject.Name == $"Star{star}"));
                Assert.Equal("", shot.Layout.Text(RaceObjects.ResultReason));
            }),
            "26-rate-prompt" => Finished(rate: true, shot =>
            {
                RaceChecks.Dialog(shot.Image, shot.Layout, "RateUsPanel", "RATE US", RaceObjects.RateYesButton, RaceObjects.RateNoButton);
                foreach (int star in Enumerable.Range(1, 5))
                {
                    var rect = shot.Layout.Bounds($"RateStar{star}");
                    // A star fills a little under half its square.
                    Assert.True(Count(shot.Image, rect, p => p.R > 220 && p.G is > 100 and < 230 && p.B < 110) > Area(rect) * 0.2,
                        $"Star {star} at {rect} is not gold: {shot.Image[(int)rect.Center.X, (int)rect.Center.Y]} at its middle.");
                }
            }),
            // The developer panel's F9 opens it; it asks the ad network for its consent dialog, which shows once loaded.
            "27-consent" => new(Forward(new ScriptedRun(MainMenuScene.Name, 90)
            {
                Developer = true,
                Keys = [(Key.F9, 20, 21), (Key.F9, 40, 41)],
                Clicks = [("AdDebugLoadConsent", 30)],
                Store = store => MenuScreens.Seed(store, ReturningPlayer),
            }), shot => OverlayChecks.Consent(shot.Image, shot.Layout)),
            "28-achievements" => new(Forward(MenuScreens.Run([(AchievementsButton, 0.5)], ReturningPlayer)),
                shot => OverlayChecks.Achievements(shot.Image, shot.Layout, percent: 0)),
            "29-corridor-warning" => CorridorWarning(),
            // A returning player three levels in: their stars on the tiles, the fourth marked next, level 2's best time.
            "30-levels-with-stars" => new(Forward(MenuScreens.Run([(PlayButton, 0), (ContinueButton, 2.2), (LevelButton(2), 0.3)], ReturningPlayer) with
            {
                Store = store =>
                {
                    MenuScreens.Seed(store, ReturningPlayer);
                    store.SetInt(Game.Core.PreferenceKeys.UnlockLevel, 4);
                    foreach (var (level, stars) in new[] { (1, 3), (2, 2), (3, 1) })
                    {
                        store.SetInt(Game.Core.PreferenceKeys.Stars(level), stars);
                        store.SetInt(Game.Core.PreferenceKeys.BestTime(level), 50_000 + 1_000 * level);
                    }
                },
            }), shot =>
            {
                bool Drawn(string name) => shot.Layout.Items.Any(item => item.Graphic.gameObject.Name == name);
                Assert.Equal("Best 0:52.00", shot.Layout.Text(LevelPanel.BestTime));
                Assert.Equal([true, true, true, true, true, false, true, false, false],
                    Enumerable.Range(1, 3).SelectMany(level => Enumerable.Range(1, 3).Select(star => Drawn($"{LevelButton(level)} Star {star}"))));
                Assert.Equal([false, false, false, true], Enumerable.Range(1, 4).Select(level => Drawn($"{LevelButton(level)} {LevelPanel.NextMarkName}")));
            }),
            "31-jump-shadow" => JumpShadow(),
            "32-speed-up" => SpeedUp(),
            "33-crash-moment" => CrashMoment(),
            // A second after the objective's OK: "2", big in the middle, the first ring still in sight above it.
            "34-countdown" => new(Race(1, Go - Second + 20), shot =>
            {
                Assert.Equal("2", shot.Layout.Text(RaceObjects.GetReady));
                RaceChecks.GoldLabel(shot.Image, shot.Layout, pixels: 1500);
                var plate = shot.Layout[RaceObjects.GetReady].Rect;
                Assert.InRange(plate.Center.X, Width * 0.45f, Width * 0.55f);
                Assert.InRange(plate.Center.Y, Height * 0.3f, Height * 0.5f);
            }),
            "38-ghost" => Ghost(),
            _ => throw new ArgumentException($"The tour has no stop '{name}'.", nameof(name)),
        };
    }

    private static Stop Menu(MenuScreens.Screen screen) => new(Forward(MenuScreens.Run(screen)), shot => MenuProblems(shot, screen));

    private static void MenuProblems(Shot shot, MenuScreens.Screen screen)
    {
        var problems = MenuScreens.Problems(shot.Image, screen, shot.Layout);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void Splash(Shot shot)
    {
        var title = shot.Layout.Bounds(SplashScene.TitleName + " Text");
        int white = Count(shot.Image, title, p => p.R > 235 && p.G > 235 && p.B > 235);
        Assert.True(white > Area(title) * 0.05, $"The title shows {white} white pixels.");
        RaceChecks.DaySky(shot.Image);
    }

    /// <summary>
    /// A ramp course, the autopilot steering onto the first ramp, to the frame the craft rises past
    /// 4.5 m: the ramp just behind it and the jump still offered.
    /// </summary>
    private static Stop Jump()
    {
        const float high = 4.5f;
        var toGo = new ScriptedRun(WaterBoatScene.Name, Go) { Level = 5, Autopilot = true, Store = store => MenuScreens.Seed(store, ReturningPlayer) };
        int frame = FirstFrame(toGo, host => Craft(host).Position.Y >= high, seconds: 40);
        return new(Forward(toGo with { Frames = frame }), shot =>
        {
            RaceChecks.DaySky(shot.Image);
            RaceChecks.JumpOffered(shot.Image, shot.Layout);
            RaceChecks.Budget(shot.Run);
        }, Look: host => Assert.True(Craft(host).Position.Y >= high, "The craft is not in the air."));
    }

    /// <summary>A ramp course played by the autopilot, coming down from the first jump 2.5 m over the water: the shadow smaller and fainter than afloat on the water below, the view still a little high.</summary>
    private static Stop JumpShadow()
    {
        var toGo = new ScriptedRun(WaterBoatScene.Name, Go) { Level = 5, Autopilot = true, Store = store => MenuScreens.Seed(store, ReturningPlayer) };
        bool peaked = false;
        int frame = FirstFrame(toGo, host =>
        {
            var shadow = host.Runtime.Scenes.FindObjectOfType<CraftShadow>()!;
            peaked |= shadow.Height > 4f;
            return peaked && shadow.Height < 2.5f;
        }, seconds: 40);
        return new(Forward(toGo with { Frames = frame }), shot =>
        {
            RaceChecks.DaySky(shot.Image);
            RaceChecks.Budget(shot.Run);
        }, Look: host =>
        {
            var shadow = host.Runtime.Scenes.FindObjectOfType<CraftShadow>()!;
            Assert.InRange(shadow.Height, 1.8f, 2.5f);
            Assert.True(shadow.Shade.Color.A < CraftShadow.Darkest * 0.8f, "The shadow of a craft in the air is as dark as on the water.");
        });
    }

    /// <summary>The first course played by the autopilot, a second into the speed-up it rides through: the wide view and its streaks.</summary>
    private static Stop SpeedUp()
    {
        var toGo = new ScriptedRun(WaterBoatScene.Name, Go) { Level = 1, Autopilot = true, Store = store => MenuScreens.Seed(store, ReturningPlayer) };
        int frame = FirstFrame(toGo, host => host.Runtime.Scenes.FindObjectOfType<SpeedRush>()!.Rush > 0f, seconds: 60);
        return new(Forward(toGo with { Frames = frame + Second }), shot =>
        {
            RaceChecks.DaySky(shot.Image);
            RaceChecks.Budget(shot.Run);
            var streaks = shot.Layout.Items.Where(item => item.Graphic.gameObject.Name.StartsWith("SpeedStreak", StringComparison.Ordinal)).ToList();
            Assert.True(streaks.Count > 10, $"Only {streaks.Count} streaks are drawn.");
        }, Look: host =>
        {
            var rush = host.Runtime.Scenes.FindObjectOfType<SpeedRush>()!;
            Assert.Equal(1f, rush.Rush);
            Assert.Equal(50f + SpeedRush.Widening, rush.Camera.FieldOfView, 0.01f);
        });
    }

    /// <summary>
    /// The third course ridden hands off into its first buoy, half a second after the hit: the
    /// craft tumbling in its splash under a held view, the result panel not yet up.
    /// </summary>
    private static Stop CrashMoment()
    {
        var toGo = new ScriptedRun(WaterBoatScene.Name, Go) { Level = 3, PressesOk = true, Store = store => MenuScreens.Seed(store, ReturningPlayer) };
        int frame = FirstFrame(toGo, host => host.Runtime.Scenes.FindObjectOfType<CrashMoment>()!.HasCrashed, seconds: 60);
        return new(Forward(toGo with { Frames = frame + Second / 2 }), shot =>
        {
            RaceChecks.DaySky(shot.Image);
            Assert.DoesNotContain(shot.Layout.Items, item => item.Graphic.gameObject.Name == "GameOverPanel");
        }, Look: host =>
        {
            var crash = host.Runtime.Scenes.FindObjectOfType<CrashMoment>()!;
            Assert.True(crash.Tumbled > 90f, $"The craft has turned over only {crash.Tumbled:F0} degrees.");
            Assert.True(host.Runtime.Scenes.FindObjectOfType<ResultEntrance>()!.IsWaiting);
        });
    }

    /// <summary>A night course, the rider holding right from a second after "GO", half a second after the warning first shows.</summary>
    private static Stop CorridorWarning()
    {
        var toGo = new ScriptedRun(WaterBoatScene.Name, Go + Second)
        {
            Level = 2,
            PressesOk = true,
            Keys = [(Key.RightArrow, Go + Second, Go + 10 * Second)],
            Store = store => MenuScreens.Seed(store, ReturningPlayer),
        };
        int frame = FirstFrame(toGo, host => host.Runtime.Scenes.Find(RaceObjects.StraySign)!.GetComponent<Engine.UI.Image>()!.Enabled, seconds: 5);
        return new(Forward(toGo with { Frames = frame + Second / 2 }), shot =>
        {
            RaceChecks.NightSky(shot.Image);
            RaceChecks.StrayWarning(shot.Image, shot.Layout, side: 1);
            RaceChecks.Budget(shot.Run);
        });
    }

    /// <summary>
    /// Level 1 played by the autopilot to its finish, and the result dialog as it shows; or, on the
    /// third completion, the rate prompt a moment after it opens: each before the autopilot answers it.
    /// </summary>
    private static Stop Finished(bool rate, Action<Shot> check)
    {
        var store = (Engine.Preferences.PreferenceStore s) =>
        {
            MenuScreens.Seed(s, ReturningPlayer);
            // Two completions before: the counter stands at 2.
            if (rate)
                s.SetInt(Game.Core.PreferenceKeys.RateUs, 2);
        };
        var toGo = new ScriptedRun(WaterBoatScene.Name, Go) { Level = 1, Autopilot = true, Store = store };
        string shown = rate ? RaceObjects.RateDialog : RaceObjects.ResultDialog;
        int frame = FirstFrame(toGo, host => host.Runtime.Scenes.Find(shown) is not null, seconds: 90);
        // The autopilot presses next a few frames after the result shows; the rate prompt it leaves for longer.
        return new(Forward(toGo with { Frames = frame + (rate ? Second / 2 : 2) }), check);
    }

    /// <summary>
    /// Level 1 raced again with the player's best run of it beside them as a ghost: the player rides
    /// the middle, hands off, to the first moment the ghost's line is three metres away.
    /// </summary>
    private static Stop Ghost()
    {
        const float apart = 3f;
        var toGo = new ScriptedRun(WaterBoatScene.Name, Go + Second)
        {
            Level = 1,
            PressesOk = true,
            Store = store => MenuScreens.Seed(store, ReturningPlayer),
            Files = WithBestRunOfLevel1,
        };
        int frame = FirstFrame(toGo, host => GhostGap(host) >= apart, seconds: 30);
        return new(Forward(toGo with { Frames = frame }), shot =>
        {
            RaceChecks.DaySky(shot.Image);
            RaceChecks.Hud(shot.Image, shot.Layout);
            RaceChecks.Budget(shot.Run);
        }, Look: host => Assert.InRange(GhostGap(host), apart, 15f));
    }

    /// <summary>How far the ghost rides from the player's craft.</summary>
    private static float GhostGap(HeadlessHost host)
    {
        var ghost = host.Runtime.Scenes.Find(GhostCraft.Name);
        Assert.True(ghost is { ActiveInHierarchy: true }, "No ghost rides.");
        return System.Numerics.Vector3.Distance(ghost.Transform.Position, Craft(host).Position);
    }

    // Level 1 as the autopilot rides it, kept by the game itself at its new best: the run a returning player races.
    private static readonly Lazy<byte[]> LevelOneBest = new(() =>
    {
        using var folder = new TempFolder();
        var run = GameProcess.Run(["--headless", "--data-dir", folder.Path, "--scene", WaterBoatScene.Name, "--level", "1", "--autopilot", "--frames", "4200"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return File.ReadAllBytes(Game.Race.GhostFile.PathFor(folder.Path, 1));
    });

    private static void WithBestRunOfLevel1(string dataFolder)
    {
        string path = Game.Race.GhostFile.PathFor(dataFolder, 1);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, LevelOneBest.Value);
    }

    private static Engine.SceneGraph.Transform Craft(HeadlessHost host) => host.Runtime.Scenes.Find(RaceObjects.Player)!.Transform;

    /// <summary>
    /// The first frame, counted as the run counts them, on which the race shows what is asked after
    /// the run's own frames: found on the headless host, where the same frames play the same race.
    /// </summary>
    private static int FirstFrame(ScriptedRun run, Func<HeadlessHost, bool> shows, int seconds)
    {
        int frames = 0;
        bool found = false;
        run.Layout(Width, Height, look: host =>
        {
            while (!(found = shows(host)) && frames < seconds * Second)
            {
                host.Frame();
                frames++;
            }
        });
        Assert.True(found, $"The race did not get there within {seconds} s.");
        return run.TotalFrames + frames;
    }

    /// <summary>A race of the level from its objective, confirmed at once, to the frame given.</summary>
    private static ScriptedRun Race(int level, int frames) =>
        Forward(new ScriptedRun(WaterBoatScene.Name, frames) { Level = level, PressesOk = true, Store = store => MenuScreens.Seed(store, ReturningPlayer) });

    /// <summary>The same run with all but its last few frames fast-forwarded.</summary>
    private static ScriptedRun Forward(ScriptedRun run) =>
        run with { FastForwardFrames = run.TotalFrames - Drawn, Frames = Drawn };

    private Shot Shoot(string name, Stop stop)
    {
        using var folder = new TempFolder();
        stop.Run.Prepare(folder.Path);
        string path = Path.Combine(Artifacts.Screenshots, name + ".png");
        File.Delete(path);
        var run = GameProcess.Run(["--data-dir", folder.Path, "--width", $"{Width}", "--height", $"{Height}", "--mute", "--screenshot", path,
            .. stop.Run.Arguments()], display.ChildEnvironment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(path);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return new Shot(image, stop.Run.Layout(Width, Height, stop.Look), run);
    }
}
