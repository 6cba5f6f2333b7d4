using Spraywake.Engine;
using Spraywake.Engine.Ads;
using Spraywake.Engine.Input;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Autopilot;

/// <summary>
/// Plays the game over another input device, only as a player could: it reads the screen and
/// the course, and writes pointer moves, clicks on shown buttons and held keys into each frame's
/// sample. With <see cref="AutopilotDuty.PlayGame"/> it goes from the splash through the menus
/// to level 1 and races every level in turn to the last one's result, restarting a lost race up
/// to <see cref="Tries"/> times; it logs one line per race. The same device runs in the window
/// and on the headless host.
/// </summary>
public sealed class AutopilotDevice(IInputDevice device, AutopilotDuty duty = AutopilotDuty.PlayGame) : IInputDevice
{
    /// <summary>Races tried at a level before the autopilot gives up on the game.</summary>
    public const int Tries = 3;

    /// <summary>Frames (a minute at 60 a second) with nothing to press and no race under way before it gives up.</summary>
    private const int StuckFrames = 60 * 60;

    private readonly PointerHand _hand = new();
    private readonly List<LevelReport> _reports = [];
    private Runtime? _runtime;
    private SceneObjects? _objects;
    private MenuRoute? _menu;
    private RaceRoute? _race;
    private int _level = 1;
    private int _failures;
    private int _idleFrames;

    /// <summary>Off, the device passes the input beneath through untouched.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Every race ridden to its result, in order, retries included.</summary>
    public IReadOnlyList<LevelReport> Reports => _reports;

    /// <summary>The last level's result is in, or the autopilot has given up (<see cref="Failure"/> says why).</summary>
    public bool Finished { get; private set; }

    public string? Failure { get; private set; }

    /// <summary>The steering of the race under way or last ridden in the scene shown.</summary>
    public RacingLineSteering? Steering => _race?.Steering;

    /// <summary>The runtime whose screens it reads; the device is made before it.</summary>
    public void Attach(Runtime runtime) => _runtime = runtime;

    public void Sample(InputSample sample)
    {
        device.Sample(sample);
        if (!Enabled || Finished || _runtime is null)
            return;
        var scene = _runtime.Scenes.ActiveScene;
        if (_objects?.Scene != scene)
            Enter(scene);
        bool riding = _race?.Ride(sample) ?? false;
        if (duty != AutopilotDuty.PlayGame)
            return;
        bool clicked = !_hand.Busy && Decide(_runtime, riding);
        _hand.Write(sample);
        _idleFrames = riding || clicked || _hand.Busy ? 0 : _idleFrames + 1;
        if (_idleFrames > StuckFrames)
            GiveUp($"The autopilot found nothing to press on the {scene.Name} screen for a minute.");
    }

    private void Enter(Scene scene)
    {
        _objects = new SceneObjects(scene);
        _menu = scene.Name == MainMenuScene.Name ? new MenuRoute(_objects) : null;
        _race = scene.Name == WaterBoatScene.Name ? new RaceRoute(_objects) : null;
    }

    private bool Decide(Runtime runtime, bool riding)
    {
        var ui = runtime.UI;
        // The ads' consent dialog can come over any screen but a race under way.
        if (!riding && runtime.Scenes.Find(AdNetwork.ConsentDialogName) is not null)
            return _hand.Click(ui, runtime.Scenes.Find(AdNetwork.ConsentDeclineButton)?.GetComponent<Button>());
        if (_menu is not null)
            return _menu.Step(ui, _hand, _level);
        if (_race is null)
            return false;
        bool clicked = _race.Answer(ui, _hand);
        if (_race.Report is { } report && _race.Leave is null && !Finished)
            Choose(runtime, report);
        return clicked;
    }

    /// <summary>On to the next level, the same again, or the end.</summary>
    private void Choose(Runtime runtime, LevelReport report)
    {
        _reports.Add(report);
        runtime.Log.Info("Autopilot: " + report);
        if (report.Complete)
        {
            _failures = 0;
            _level = report.Level + 1;
            if (report.Level == LevelConstants.LevelCount)
            {
                Finished = true;
                runtime.Log.Info("Autopilot: the last level is complete.");
            }
            else
                _race!.Leave = RaceObjects.NextButton;
            return;
        }
        if (++_failures >= Tries)
        {
            GiveUp($"The autopilot could not complete level {report.Level} in {Tries} tries; the last: {report}.");
            return;
        }
        _race!.Leave = RaceObjects.ResultRestartButton;
    }

    private void GiveUp(string why)
    {
        Failure = why;
        Finished = true;
        _runtime!.Log.Error(why);
    }
}
