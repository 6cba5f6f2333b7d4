/*
 * Gives race tests a working scene on a headless host. The constructor sets the static session
 * values, opens the host and loads the race, which calls Build to create the objects and wire them
 * to the controller. Tests then advance the host with FramesUntil and read the outcome through the
 * properties. Clock, Result and GetReady go through Controller, so they work only once Build has
 * run. Call Dispose at the end, as it disposes the host.
 */
using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Paths;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Game.Results;
using Spraywake.Game.Tests.Results;
using Spraywake.Game.Tests.Services;

namespace Spraywake.Game.Tests.Race;

/// <summary>
/// A small race scene registered as "WaterBoat" (with an empty "MainMenu" beside it): the controller,
/// four levels of course, spawn marker and path, four craft and riders, the HUD, the dialogs, the
/// clock with its starter, the pace boat and the result screen. The session is set before the scene
/// loads; the fixture is the game's runtime, with a recording address opener and its preference
/// store in memory unless a data folder is given.
/// </summary>
internal sealed class RaceScene : IDisposable
{
    /// <summary>
    /// Length of the course, craft, rider, spawn and path arrays. Level, craft and rider numbers
    /// count from 1, so 1 to 4 have an entry.
    /// </summary>
    public const int Levels = 4;

    public RaceScene(int level = 1, int car = 1, int rider = 1, string? dataDirectory = null)
    {
        // The session lives in statics that outlast a scene, so the reset comes first and this
        // race's own values go on top of it.
        GameConstants.RestoreProgramStart();
        GameConstants.levelNo = level;
        GameConstants.carNo = car;
        GameConstants.characterNo = rider;
        Host = GameHost.Open(Launcher, dataDirectory);
        Host.Runtime.Scenes.Register(SceneNames.Race, Build);
        Host.Runtime.Scenes.Register(SceneNames.MainMenu, _ => { });
        Host.LoadScene(SceneNames.Race);
    }

    public HeadlessHost Host { get; }

    public RecordingLauncher Launcher { get; } = new();

    /// <summary>
    /// Filled by Build, hence the null! start. A second load of the race would run Build again and
    /// replace Controller, Sound and PaceBoat with the new scene's objects.
    /// </summary>
    public GamePlayScript Controller { get; private set; } = null!;

    public SoundBank Sound { get; private set; } = null!;

    public CoursePathFollower PaceBoat { get; private set; } = null!;

    public Material Day { get; } = new("Day", ShaderKind.Sky, Color.White);

    public Material Night { get; } = new("Night", ShaderKind.Sky, Color.Black);

    public Countdown Clock => Controller.countdown;

    public GameOverScript Result => Controller.gameOverScript;

    public Text GetReady => Controller.getReady_text;

    /// <summary>
    /// Follows the host: once the main menu is loaded this is the menu's scene, while Controller
    /// still refers to the race's object.
    /// </summary>
    public Scene Scene => Host.Runtime.Scenes.ActiveScene;

    public float Heard => SoundBank.Heard(Host.Runtime);

    public float Click => Sound.Level(nameof(SoundManagerScript.buttonClick_Clip));

    /// <summary>Frames run until the condition holds.</summary>
    public int FramesUntil(Func<bool> condition, int maxFrames = 600) => Host.RunUntil(condition, maxFrames);

    private void Build(Scene scene)
    {
        Sound = SoundBank.Build(scene);
        GameObject Ui(string name, Transform? parent = null, bool active = true)
        {
            var made = scene.CreateUIObject(name, parent);
            made.SetActive(active);
            return made;
        }
        Text Label(string name, Transform? parent = null) => Ui(name, parent).AddComponent<Text>();
        // Numbers names from 1, so index 0 of the course array is Course1. The spread into an
        // array runs the query once, creating each object a single time.
        GameObject[] Hidden(string name) =>
            [.. Enumerable.Range(1, Levels).Select(i => { var o = scene.CreateGameObject(name + i); o.SetActive(false); return o; })];

        // Only the HUD root is switched off; the children made below stay active themselves, so
        // activating the root is enough to show them.
        var hud = Ui("Bike_UI", active: false);
        var panel = Ui("ClockPanel", hud.Transform);
        Ui("WarningSign", panel.Transform).AddComponent<Animator>().Enabled = false;
        var clockObject = scene.CreateGameObject("Countdown");
        var clock = clockObject.AddComponent<Countdown>();
        clock.text = Label("Clock", panel.Transform);
        clock.text.Content = "5:00";
        clock.soundManager_Script = Sound.Manager;
        clockObject.AddComponent<RaceClock>().countdown = clock;

        var spawns = new GameObject[Levels];
        var paths = new WaypointPath[Levels];
        for (int i = 0; i < Levels; i++)
        {
            // Spawns differ by level in place and heading, so a test can tell which one was used:
            // level 3 (i = 2) starts at (200, 0, 10) turned 60 degrees. The paths run 200 units
            // along +Z, whatever the heading.
            var start = new Vector3(100f * i, 0f, 10f);
            spawns[i] = scene.CreateGameObject($"Spawn{i + 1}");
            spawns[i].Transform.Position = start;
            spawns[i].Transform.Rotation = Euler.ToQuaternion(0f, 30f * i, 0f);
            paths[i] = scene.CreateGameObject($"Path{i + 1}").AddComponent<WaypointPath>();
            paths[i].SetPoints([start, start + new Vector3(0f, 0f, 200f)]);
        }

        var boat = scene.CreateGameObject("WayPointCar");
        PaceBoat = boat.AddComponent<CoursePathFollower>();
        PaceBoat.Speed = 15f;
        // Starts off, so the boat does not follow a course until other code enables it.
        PaceBoat.Enabled = false;

        var dialog = Ui("ObjectiveDialog");
        var c = Controller = scene.CreateGameObject("GamePlayScript").AddComponent<GamePlayScript>();
        c.getReady_text = Label("GetReady");
        c.getReady_text.Content = "Get ready";
        c.Star_Count_Text = Label("StarCount", hud.Transform);
        c.CheckPoint_Text = Label("CheckPointCount", hud.Transform);
        c.currentLevel_Text = Label("LevelNumber", hud.Transform);
        c.WayPointCar = boat;
        c.Player = scene.CreateGameObject("Player");
        c.loadingImages = Ui("Loading", active: false);
        c.soundManager_Script = Sound.Manager;
        c.gameOverScript = scene.CreateGameObject("GameOver").AddComponent<GameOverScript>();
        c.countdown = clock;
        c.Game_Objectives = Label("Objective", dialog.Transform);
        c.gameObjective_Dailog = dialog;
        c.LevelsObject = Hidden("Course");
        c.LevelSpawnPoint = spawns;
        c.bike = Hidden("Craft");
        c.surfer = Hidden("Rider");
        c.Path = paths;
        c.Bike_UI = hud;
        c.pauseDialog_UI = Ui("PauseDialog");
        c.countPause_Button = Ui("CountPauseButton");
        c.nightSkyMaterial = Night;
        c.daySkyMaterial = Day;
        ResultScreen.Build(c);
    }

    public void Dispose() => Host.Dispose();
}
