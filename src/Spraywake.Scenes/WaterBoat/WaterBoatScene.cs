using System.Numerics;
using Spraywake.Engine.Paths;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Game.Results;
using Spraywake.Game.Services;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.Sound;
using Spraywake.Scenes.Ui;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The race scene, built for the session's level, craft and rider: twenty course objects with
/// their spawn markers, paths and respawn records, the pace boat with its guide, the craft with its riders, the
/// chase camera, the sky and light, the sounds, the HUD and every dialog, all wired to the race
/// controller, the clock and the result screen. What shows at first is the controller's set-up:
/// the objective dialog and the get-ready label.
/// </summary>
public static class WaterBoatScene
{
    public const string Name = SceneNames.Race;

    // The guide boat rides this far ahead of the unseen pace boat, at this size, so it shows the line without hiding the rings on it.
    private const float GuideLead = 14f;
    private const float GuideScale = 0.6f;

    /// <summary>The race of the session's level over the twenty courses; <paramref name="practiceClock"/> (seconds) replaces every level's time.</summary>
    public static void Build(Scene scene, float? practiceClock) => Build(scene, GameConstants.levelNo, CourseLayouts.Of, practiceClock);

    /// <summary>The race of <paramref name="level"/>, with each level's course from <paramref name="courses"/> (1-based).</summary>
    public static void Build(Scene scene, int level, Func<int, CourseLayout> courses, float? practiceClock)
    {
        var layout = courses(level);
        var art = new ArtCache(scene);
        var ui = new UiKit(scene, IconLibrary.Shared);

        var day = Skies.Day();
        var night = Skies.Night();
        scene.Environment.SkyMaterial = layout.Course.IsNight ? night : day;
        var sun = scene.CreateGameObject(RaceObjects.Sun).AddComponent<Light>();
        RaceLighting.Apply(scene.Environment, sun, layout.Course.IsNight);
        var lighting = sun.gameObject.AddComponent<RaceLighting>();
        lighting.NightSky = night;
        lighting.Sun = sun;

        var sound = RaceSound.Build(scene);
        var controller = scene.CreateGameObject(RaceObjects.Controller).AddComponent<GamePlayScript>();
        var result = scene.CreateGameObject(RaceObjects.ResultScreen).AddComponent<GameOverScript>();
        // Hears the video the result screen asks for, and pays its reward to that screen.
        scene.CreateGameObject(RaceObjects.AdListener).AddComponent<AdEventListener>().gameOverScript = result;

        var paths = new WaypointPath[LevelConstants.LevelCount];
        var spawns = new GameObject[paths.Length];
        var respawns = new GamePlayScript.CheckPoints[paths.Length];
        for (int i = 0; i < paths.Length; i++)
            (paths[i], spawns[i], respawns[i]) = CourseMarks(scene, art, i + 1, courses(i + 1));

        var boat = scene.CreateGameObject(RaceObjects.PaceBoat);
        boat.Transform.Position = paths[level - 1].GetPointAtDistance(0f);
        var follower = boat.AddComponent<CoursePathFollower>();
        follower.Speed = CourseRules.PaceSpeed;
        follower.Enabled = false;
        var guide = scene.CreateGameObject(RaceObjects.PaceGuide);
        var lane = guide.AddComponent<PaceBoatLane>();
        lane.Follower = follower;
        lane.Layout = layout;
        lane.Path = paths[level - 1];
        lane.Lead = GuideLead;
        PaceBoatModel.Build(art, guide.Transform).Transform.LocalScale = new Vector3(GuideScale);

        var rig = new CraftRig(art);
        var start = spawns[level - 1].Transform;
        rig.Player.Transform.Position = start.Position;
        rig.Player.Transform.Rotation = start.Rotation;
        var chase = RaceCamera.Build(scene, art, rig.Views.Transform, level, courses);
        CraftShadow.Build(art, rig.Player.Transform);

        string levelTime = LevelConstants.levelTime_LS[(level - 1) % LevelConstants.levelTime_LS.Length].TrimStart('0');
        var hud = new RaceHud(ui, levelTime);
        var dialogs = new RaceDialogs(ui, level, layout.Course.IsNight ? Palette.Violet : Palette.Sea, levelTime, layout.Course.RivalLanes.Count);
        var screens = new ResultScreens(ui);
        Focus(ui, hud, dialogs, screens);

        var clockObject = scene.CreateGameObject(RaceObjects.Countdown);
        var clock = clockObject.AddComponent<Countdown>();
        clock.text = hud.Clock;
        clock.soundManager_Script = sound;
        clock.gameOverScript = result;
        var raceClock = clockObject.AddComponent<RaceClock>();
        raceClock.countdown = clock;
        raceClock.startSeconds = practiceClock;
        var timeOut = clockObject.AddComponent<TimeOut>();
        timeOut.countdown = clock;
        timeOut.gameOverScript = result;

        var race = new RaceContext
        {
            Art = art,
            Controller = controller,
            Result = result,
            Craft = rig.Craft,
            Sound = sound,
            JumpButton = hud.Jump.gameObject,
            SpeedPanel = hud.SpeedPanel,
            SpeedFill = hud.SpeedFill,
        };
        var courseObjects = new GameObject[paths.Length];
        for (int i = 0; i < courseObjects.Length; i++)
        {
            courseObjects[i] = scene.CreateGameObject($"Course {i + 1}");
            courseObjects[i].SetActive(false);
            var dressing = courseObjects[i].AddComponent<CourseDressing>();
            dressing.Layout = courses(i + 1);
            dressing.Race = race;
            dressing.PaceLane = lane;
            dressing.CraftGap = CraftRig.Gap;
        }
        var riders = rig.SeatRiders(art, race);
        GhostCraft.Build(race, level, clock, raceClock, rig.Model.Transform);

        controller.getReady_text = dialogs.GetReady;
        controller.Star_Count_Text = hud.Coins;
        controller.CheckPoint_Text = hud.Checkpoints;
        controller.WayPointCar = boat;
        controller.Player = rig.Player;
        controller.checkpoints = respawns;
        controller.loadingImages = dialogs.Loading;
        controller.soundManager_Script = sound;
        controller.gameOverScript = result;
        controller.countdown = clock;
        controller.Game_Objectives = dialogs.ObjectiveText;
        controller.gameObjective_Dailog = dialogs.Objective;
        controller.LevelsObject = courseObjects;
        controller.LevelSpawnPoint = spawns;
        controller.bike = rig.Models;
        controller.bikerMan = riders;
        controller.surfer = riders;
        controller.Path = paths;
        controller.Bike_UI = hud.BikeUi;
        controller.pauseDialog_UI = dialogs.Pause;
        controller.currentLevel_Text = hud.Level;
        controller.nightSkyMaterial = night;
        controller.daySkyMaterial = day;

        result.gamePlayScript = controller;
        result.soundManager_Script = sound;
        result.loading_Image = dialogs.Loading;
        result.gamePlay_UI = hud.Root;
        result.levelpanel = hud.LevelPanel;
        result.GP_Track = sound.gamePlayTrack;
        result.WayPointCar = boat;
        result.SkiGirl = rig.RiderFigure;
        result.PathFollower = follower;
        result.courseRings = layout.OfKind(CourseKinds.Ring).Count();
        result.courseCoins = layout.OfKind(CourseKinds.Coin).Count();
        screens.Bind(result);

        var craft = rig.Craft;
        craft.gamePlayScript = controller;
        craft.gameOverScript = result;
        craft.PathFollowerScript = follower;
        craft.Reverse_Control_Bar = hud.ReversePanel;
        craft.Speed_Control_Bar = hud.SpeedPanel;
        craft.HealthBar = hud.ReverseGauge;
        craft.SpeedHealthBar = hud.SpeedGauge;
        craft.reverseleft_button = hud.ReverseLeft.gameObject;
        craft.reverseright_button = hud.ReverseRight.gameObject;
        craft.Gp_Track = sound.gamePlayTrack;
        rig.Spring.Path = paths[level - 1];
        rig.Spring.Boat = follower;

        hud.Bind(craft);
        rig.Feel(result, chase.Camera, hud.Streaks);
        hud.BikeUi.AddComponent<KeysHint>().Chip = hud.KeysHintChip;
        var entrance = screens.Dialog.AddComponent<ResultEntrance>();
        entrance.Result = result;
        entrance.Panel = screens.Panel;
        entrance.Veil = screens.Dialog.GetComponent<Image>()!;
        var warning = hud.BikeUi.AddComponent<StrayWarning>();
        warning.PaceBoat = follower;
        warning.Path = paths[level - 1];
        warning.Rider = rig.RiderFigure.Transform;
        warning.Sign = hud.StraySign;
        warning.BackLeft = hud.BackLeft;
        warning.BackRight = hud.BackRight;
        warning.LeftGlow = hud.LeftGlow;
        warning.RightGlow = hud.RightGlow;
        warning.Beep = RaceSound.Source(hud.BikeUi, SoundNames.TimerWarning, 0.7f);
        var place = hud.PlaceChip.AddComponent<RacePosition>();
        place.PaceBoat = follower;
        place.CraftGap = CraftRig.Gap;
        place.Rivals = race.RivalPaces;
        place.Label = hud.Place;
        hud.PlaceChip.SetActive(layout.Course.RivalLanes.Count > 0);
        dialogs.Bind(controller);
        hud.Pause.OnClick.AddListener(controller.PauseButton_OnClick);
        hud.CountPause.OnClick.AddListener(controller.PauseButton_OnClick);
        controller.countPause_Button = hud.CountPause.gameObject;
    }

    /// <summary>
    /// A level's path for the pace boat, its spawn marker and its respawn points (one per ring), each
    /// turned as the craft rides: its own forward to the left of the course.
    /// </summary>
    private static (WaypointPath Path, GameObject Spawn, GamePlayScript.CheckPoints Respawns) CourseMarks(Scene scene, ArtCache art, int level, CourseLayout layout)
    {
        var path = scene.CreateGameObject($"Path {level}").AddComponent<WaypointPath>();
        path.SetPoints(layout.Path.WorldPoints);

        var spawn = layout.Course.Spawn;
        var marker = Parts.Node(art, $"Spawn {level}", null, spawn.Position, new Vector3(0f, spawn.Yaw - 90f, 0f));

        var points = Parts.Node(art, $"Respawns {level}", null);
        var respawns = layout.OfKind(CourseKinds.Ring)
            .Select(ring => Parts.Node(art, $"Respawn {ring.Index + 1}", points.Transform, ring.Position with { Y = 0f }, new Vector3(0f, ring.Yaw - 90f, 0f)))
            .ToArray();
        return (path, marker, new GamePlayScript.CheckPoints { LevelNo = level, spawnPoints = respawns });
    }

    /// <summary>
    /// The keyboard and pad focus over the dialogs. The HUD is left out: its keys drive it, and
    /// the arrows that steer must not move a ring over it.
    /// </summary>
    private static void Focus(UiKit ui, RaceHud hud, RaceDialogs dialogs, ResultScreens screens)
    {
        var focus = FocusRing.Build(ui);
        focus.LeftOut.Add(hud.Root.Transform);
        focus.Preferred.AddRange([dialogs.Ok, dialogs.Resume]);
        foreach (var preferred in (ReadOnlySpan<GameObject>)[screens.Next, screens.ReviveYes, screens.RateYes, screens.Restart])
            focus.Preferred.Add(preferred.GetComponent<Engine.UI.Button>()!);
    }
}
