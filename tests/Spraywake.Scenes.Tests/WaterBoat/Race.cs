using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Scenes.Autopilot;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// The real race scene on the headless host, set up as the game sets it up, for a session's level,
/// craft and rider; with the ways a player reaches it: buttons by name, held keys, and the course's
/// own frame to read where the craft is; and the autopilot's steering to ride it along its racing line.
/// </summary>
internal sealed class Race : IDisposable
{
    /// <param name="practiceClock">Seconds every race's clock starts with; null gives the level its own time.</param>
    /// <param name="options">The runtime's set-up, such as a data folder; null keeps everything in memory.</param>
    public Race(int level, int craft = 1, int rider = 1, float? practiceClock = null, RuntimeOptions? options = null)
        : this(Open(level, craft, rider, practiceClock, options))
    {
    }

    /// <summary>The race already loaded on a host, for the session's level, as a player's way through the menus reaches it.</summary>
    public Race(HeadlessHost host, AutopilotDevice pilot)
    {
        Host = host;
        Pilot = pilot;
        Layout = new CourseLayout(CourseCatalog.ForLevel(GameConstants.levelNo));
        Controller = Object(RaceObjects.Controller).GetComponent<GamePlayScript>()!;
        Craft = Controller.Player.GetComponent<player>()!;
        Body = Controller.Player.GetComponent<Rigidbody>()!;
        Boat = Controller.WayPointCar.GetComponent<CoursePathFollower>()!;
    }

    private Race((HeadlessHost Host, AutopilotDevice Pilot) piloted) : this(piloted.Host, piloted.Pilot)
    {
    }

    private static (HeadlessHost, AutopilotDevice) Open(int level, int craft, int rider, float? practiceClock, RuntimeOptions? options)
    {
        GameConstants.RestoreProgramStart();
        GameSetup.ChooseRace(level, craft, rider);
        var (host, pilot) = Piloted(options);
        GameSetup.Install(host.Runtime, practiceClock);
        host.LoadScene(WaterBoatScene.Name);
        return (host, pilot);
    }

    /// <summary>A host with the autopilot over its input: playing the whole game from the first frame, or, to steer races, off until a race is ridden.</summary>
    public static (HeadlessHost Host, AutopilotDevice Pilot) Piloted(RuntimeOptions? options, AutopilotDuty duty = AutopilotDuty.SteerRaces)
    {
        AutopilotDevice? pilot = null;
        var host = new HeadlessHost(options, input => pilot = new AutopilotDevice(input, duty) { Enabled = duty == AutopilotDuty.PlayGame });
        pilot!.Attach(host.Runtime);
        return (host, pilot);
    }

    public HeadlessHost Host { get; }

    public AutopilotDevice Pilot { get; }

    public Runtime Runtime => Host.Runtime;

    public CourseLayout Layout { get; }

    public GamePlayScript Controller { get; }

    public player Craft { get; }

    public Rigidbody Body { get; }

    public CoursePathFollower Boat { get; }

    public double Now => Runtime.Time.Elapsed;

    /// <summary>Any object of the scene by name, shown or hidden.</summary>
    public GameObject Object(string name) =>
        Runtime.Scenes.ActiveScene.RootObjects.Select(root => root.Transform.FindInHierarchy(name)).FirstOrDefault(found => found is not null)
        ?? throw new KeyNotFoundException($"The race has no object named '{name}'.");

    public bool Shows(string name) => Object(name).ActiveInHierarchy;

    public string TextOf(string name) => Object(name).GetComponent<Text>()!.Content;

    /// <summary>Presses the objective dialog's OK and runs to the frame that shows "GO".</summary>
    public void ToGo()
    {
        Host.ClickButton(RaceObjects.OkButton);
        Host.RunUntil(() => Controller.getReady_text.Content == "GO", 400, "GO");
    }

    /// <summary>Rides the race with the autopilot's steering until it is decided or the time is up; returns the worst miss of the racing line.</summary>
    public float Drive(double maxSeconds = 200)
    {
        Pilot.Enabled = true;
        for (int frame = 0; frame < maxSeconds * 60 && !GameConstants.isGameOver; frame++)
            Host.Frame();
        Pilot.Enabled = false;
        return Pilot.Steering?.WorstMiss ?? float.NaN;
    }

    /// <summary>
    /// Rides along <paramref name="line"/> (the offset wanted at each distance) with the steering
    /// keys until the race is decided or <paramref name="done"/> holds; returns the worst miss of that line.
    /// </summary>
    public float Follow(Func<float, float> line, Func<bool> done, double maxSeconds = 200)
    {
        var steering = new RacingLineSteering(Layout, Body, Boat, line);
        Ride(steering.Steer, done, maxSeconds);
        return steering.WorstMiss;
    }

    /// <summary>
    /// Rides the racing line, each steering decision reaching the keys <paramref name="delay"/>
    /// seconds late, until the race is decided; returns the worst miss of the line.
    /// </summary>
    public float FollowLate(double delay, double maxSeconds = 200)
    {
        var steering = new RacingLineSteering(Layout, Body, Boat);
        var late = new LateSteering(steering, delay);
        Ride(() => late.Steer(Now), () => false, maxSeconds);
        return steering.WorstMiss;
    }

    // Holds the keys the rider asks for, frame by frame, until the race is decided or the rider is done.
    private void Ride(Func<int> way, Func<bool> done, double maxSeconds)
    {
        for (int frame = 0; frame < maxSeconds * 60 && !GameConstants.isGameOver && !done(); frame++)
        {
            Steer(way());
            Host.Frame();
        }
        Host.Input.Release(Key.A);
        Host.Input.Release(Key.D);
    }

    /// <summary>Holds the steering key the steering asks for this frame, and lets go of the other.</summary>
    public void Steer(RacingLineSteering steering) => Steer(steering.Steer());

    private void Steer(int way)
    {
        Hold(Key.A, way < 0);
        Hold(Key.D, way > 0);
    }

    private void Hold(Key key, bool held)
    {
        if (held)
            Host.Input.Hold(key);
        else
            Host.Input.Release(key);
    }

    /// <summary>A key held for two frames and let go, as the window sees a short press.</summary>
    public void Tap(Key key)
    {
        Host.Input.Hold(key);
        Host.RunFrames(2);
        Host.Input.Release(key);
        Host.Frame();
    }

    /// <summary>The craft's distance along the course and its offset to the right of the centre line.</summary>
    public (float Distance, float Offset) Where() => Where(Body.Position);

    /// <summary>A point's distance along the course and its offset to the right of the centre line.</summary>
    public (float Distance, float Offset) Where(Vector3 at)
    {
        float distance = Layout.Path.NearestDistance(at);
        return (distance, Vector3.Dot(at - Layout.Path.PointAt(distance), Layout.Path.RightAt(distance)));
    }

    /// <summary>The craft's speed to the right across the course.</summary>
    public float Sideways() => Vector3.Dot(Body.Velocity, Layout.Path.RightAt(Where().Distance));

    /// <summary>The craft's height over the calm water.</summary>
    public float Height => Body.Position.Y;

    public void Dispose() => Host.Dispose();
}
