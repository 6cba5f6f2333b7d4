using System.Globalization;
using Spraywake.Engine.Input;
using Spraywake.Engine.Paths;
using Spraywake.Engine.Physics;
using Spraywake.Engine.UI;
using Spraywake.Game.Results;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Autopilot;

/// <summary>
/// One race scene as the autopilot plays it: OK on the objective, the ride along the shown course's racing line
/// with the steering keys and the jump key when a ramp offers it, the HUD read while riding, and
/// the result dialog read into a report and left by the way the autopilot chooses.
/// </summary>
internal sealed class RaceRoute(SceneObjects objects)
{
    private const int JumpKeyFrames = 2;

    private RacingLineSteering? _steering;
    private bool _jumpShown;
    private int _jumpFrames;
    private bool _revived;
    private string _coins = "0";
    private string _checkpoints = "0/0";
    private string _clock = "0:00";

    /// <summary>The race's own steering, from its first riding frame.</summary>
    public RacingLineSteering? Steering => _steering;

    /// <summary>The finished race, from the frame its result dialog shows.</summary>
    public LevelReport? Report { get; private set; }

    /// <summary>Which result button to press, once the report is read; none stays on the dialog.</summary>
    public string? Leave { get; set; }

    /// <summary>Holds the steering and jump keys while the riding HUD shows; true while it does.</summary>
    public bool Ride(InputSample sample)
    {
        if (!objects.Shows(RaceObjects.BikeUi))
        {
            _jumpShown = false;
            _jumpFrames = 0;
            return false;
        }
        _steering ??= StartSteering();
        int way = _steering.Steer();
        sample.Keys[(int)Key.A] |= way < 0;
        sample.Keys[(int)Key.D] |= way > 0;

        // One press each time a ramp offers the jump, held long enough for the game to see it.
        bool shown = objects.Shows(RaceObjects.JumpButton);
        if (shown && !_jumpShown)
            _jumpFrames = JumpKeyFrames;
        _jumpShown = shown;
        if (_jumpFrames > 0)
        {
            sample.Keys[(int)Key.W] = true;
            _jumpFrames--;
        }

        _coins = objects.Text(RaceObjects.CoinCount);
        _checkpoints = objects.Text(RaceObjects.CheckpointCount);
        _clock = objects.Text(RaceObjects.Clock);
        return true;
    }

    /// <summary>Answers whatever dialog the race shows; true on the frame a click starts.</summary>
    public bool Answer(UiSystem ui, PointerHand hand)
    {
        if (objects.Shows(RaceObjects.ResultDialog))
        {
            if (objects.Shows(RaceObjects.RateDialog))
                return hand.Click(ui, objects.Button(RaceObjects.RateNoButton));
            Report ??= Read();
            return Leave is { } button && hand.Click(ui, objects.Button(button));
        }
        if (objects.Shows(RaceObjects.ReviveDialog))
        {
            // A player out of time takes the extra seconds; the report says so.
            _revived = true;
            return hand.Click(ui, objects.Button(RaceObjects.ReviveYesButton));
        }
        if (objects.Shows(RaceObjects.PauseDialog))
            return hand.Click(ui, objects.Button(RaceObjects.ResumeButton));
        if (objects.Shows(RaceObjects.ObjectiveDialog))
            return hand.Click(ui, objects.Button(RaceObjects.OkButton));
        return false;
    }

    private RacingLineSteering StartSteering()
    {
        var layout = ShownCourse();
        var craft = objects.Get(RaceObjects.Player)?.GetComponent<Rigidbody>() ?? throw Missing(RaceObjects.Player);
        var paceBoat = objects.Get(RaceObjects.PaceBoat)?.GetComponent<PathFollower>() ?? throw Missing(RaceObjects.PaceBoat);
        return new RacingLineSteering(layout, craft, paceBoat);
    }

    /// <summary>The course the race shows, whichever it is.</summary>
    private CourseLayout ShownCourse() =>
        objects.Scene.RootObjects.Select(root => root.GetComponent<CourseDressing>())
            .FirstOrDefault(course => course is { gameObject.ActiveSelf: true })?.Layout ?? throw Missing("course");

    private LevelReport Read()
    {
        string title = objects.Text(RaceObjects.ResultTitle);
        var result = title switch
        {
            GameOverScript.CompleteTitle => LevelResult.Complete,
            GameOverScript.FailedTitle => LevelResult.Failed,
            GameOverScript.TimeUpTitle => LevelResult.TimeUp,
            _ => LevelResult.Lost,
        };
        var (passed, target) = Fraction(_checkpoints);
        return new LevelReport(Level(), result, passed, target, Number(_coins), _clock, _revived, CourseMeasures.Of(ShownCourse()));
    }

    private int Level() => Number(objects.Text(RaceObjects.LevelNumber));

    private static (int Passed, int Target) Fraction(string text)
    {
        int slash = text.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? (Number(text), 0) : (Number(text[..slash]), Number(text[(slash + 1)..]));
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static InvalidOperationException Missing(string name) => new($"The race scene has no '{name}' to ride.");
}
