using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Physics;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Scenes;
using Spraywake.Scenes.Autopilot;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Bench.Race;

/// <summary>
/// The real race scene on the headless host, raced as a player would: past the objective and
/// "GO", then steering with the keys toward the course's racing line, so the craft passes rings,
/// coins and ramps and the rivals race alongside.
/// </summary>
internal sealed class RaceSession : IDisposable
{
    /// <summary>The last course: three rivals, every kind of course object.</summary>
    public const int Level = 20;

    private readonly RacingLineSteering _steering;

    private RaceSession(HeadlessHost host)
    {
        Host = host;
        Controller = host.Runtime.Scenes.FindObjectOfType<GamePlayScript>()!;
        _steering = new RacingLineSteering(
            new CourseLayout(CourseCatalog.ForLevel(Level)),
            Controller.Player.GetComponent<Rigidbody>()!,
            Controller.WayPointCar.GetComponent<CoursePathFollower>()!);
    }

    public HeadlessHost Host { get; }

    public GamePlayScript Controller { get; }

    public bool Decided => GameConstants.isGameOver;

    /// <summary>A fresh host with the race loaded and its first frame run, as choosing the level in the menus leads to.</summary>
    public static RaceSession Load()
    {
        var host = new HeadlessHost(new RuntimeOptions { LogToConsole = false });
        GameSetup.Install(host.Runtime);
        LoadOn(host);
        return new RaceSession(host);
    }

    /// <summary>Loads the race at <paramref name="level"/> on <paramref name="host"/> and runs the frame that builds it.</summary>
    public static void LoadOn(HeadlessHost host, int level = Level)
    {
        GameConstants.RestoreProgramStart();
        GameSetup.ChooseRace(level, 1, 1);
        host.LoadScene(WaterBoatScene.Name);
    }

    /// <summary>Confirms the objective and runs on to "GO", then <paramref name="seconds"/> more of racing.</summary>
    public void StartRacing(double seconds)
    {
        Host.ClickButton(RaceObjects.OkButton);
        Host.RunUntil(() => Controller.getReady_text.Content == "GO", 400, "GO");
        for (int i = 0; i < (int)(seconds * 60); i++)
            Frame();
    }

    /// <summary>Switches off everything the course holds, leaving the race's own objects: controller, HUD, clock, craft and pace boat.</summary>
    public void ClearCourse()
    {
        var course = Controller.LevelsObject[Level - 1].Transform;
        for (int i = 0; i < course.ChildCount; i++)
            course.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>One frame, the steering keys held as the racing line asks.</summary>
    public void Frame()
    {
        int way = _steering.Steer();
        Hold(Key.D, way > 0);
        Hold(Key.A, way < 0);
        Host.Frame();
    }

    public void Dispose() => Host.Dispose();

    private void Hold(Key key, bool held)
    {
        if (held)
            Host.Input.Hold(key);
        else
            Host.Input.Release(key);
    }
}
