using System.Globalization;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Preferences;
using Spraywake.Game.Core;
using Spraywake.Game.Services;
using Spraywake.Scenes;
using Spraywake.Scenes.Autopilot;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// A run of the game from a scene with what a player does in it, frame by frame: the command line
/// that plays it in the window up to its screenshot, and the same frames on the headless host,
/// where the layout of that last frame is read. Frame numbers count from the scene's first frame,
/// fast-forwarded ones included, as the program counts them.
/// </summary>
public sealed record ScriptedRun(string Scene, int Frames)
{
    private const double FrameSeconds = 1.0 / 60.0;
    // --press-ok's Enter, as the program presses it.
    private static readonly (Key, int, int)[] PressOk = [(Key.Enter, 2, 3)];

    public int? Level { get; init; }

    /// <summary>Frames played undrawn before the drawn ones; the screenshot is on the last of <see cref="Frames"/>.</summary>
    public int FastForwardFrames { get; init; }

    public double? Clock { get; init; }

    public bool PressesOk { get; init; }

    /// <summary>The game plays itself over the scripted input, as --autopilot has it.</summary>
    public bool Autopilot { get; init; }

    /// <summary>F9 opens the ad network's developer panel, as --developer has it.</summary>
    public bool Developer { get; init; }

    public IReadOnlyList<(string Button, int Frame)> Clicks { get; init; } = [];

    /// <summary>Keys held from their first frame through their last.</summary>
    public IReadOnlyList<(Key Key, int First, int Last)> Keys { get; init; } = [];

    /// <summary>What the data folder's store holds before the run.</summary>
    public Action<PreferenceStore>? Store { get; init; }

    /// <summary>What else the data folder holds before the run, such as a level's ghost; the headless host gets a folder of its own filled the same way.</summary>
    public Action<string>? Files { get; init; }

    public int TotalFrames => FastForwardFrames + Frames;

    /// <summary>
    /// Fills the data folder's store as <see cref="Store"/> says, through the engine's store, before
    /// the run; a level chosen on the command line is unlocked first, so the race is not practice.
    /// </summary>
    public void Prepare(string dataFolder)
    {
        Files?.Invoke(dataFolder);
        if (Store is null && Level is null)
            return;
        using var log = new Log(null, toConsole: false);
        using var store = PreferenceStore.Open(Path.Combine(dataFolder, RuntimeOptions.PreferencesFileName), log);
        Store?.Invoke(store);
        if (Level is int level && store.GetInt(PreferenceKeys.UnlockLevel) < level)
            store.SetInt(PreferenceKeys.UnlockLevel, level);
    }

    /// <summary>The program's arguments, from the scene on (the caller adds the data folder, the window and the screenshot).</summary>
    public List<string> Arguments()
    {
        var args = new List<string> { "--scene", Scene, "--frames", Number(Frames) };
        if (Level is int level)
            args.AddRange(["--level", Number(level)]);
        if (FastForwardFrames > 0)
            args.AddRange(["--fast-forward", (FastForwardFrames * FrameSeconds).ToString("R", CultureInfo.InvariantCulture)]);
        if (Clock is double clock)
            args.AddRange(["--clock", clock.ToString(CultureInfo.InvariantCulture)]);
        if (PressesOk)
            args.Add("--press-ok");
        if (Autopilot)
            args.Add("--autopilot");
        if (Developer)
            args.Add("--developer");
        foreach (var (button, frame) in Clicks)
            args.AddRange(["--click", $"{button}@{Number(frame)}"]);
        foreach (var (key, first, last) in Keys)
            args.AddRange(["--key", $"{key}@{Number(first)}-{Number(last)}"]);
        return args;
    }

    /// <summary>The layout of the run's last frame on the headless host; <paramref name="look"/> sees the host there too.</summary>
    public SceneLayout Layout(int width, int height, Action<HeadlessHost>? look = null)
    {
        GameConstants.RestoreProgramStart();
        GameSetup.ChooseRace(Level, craft: null, rider: null);
        using var folder = Files is null ? null : new TempFolder();
        if (folder is not null)
            Files!(folder.Path);
        return new SceneLayout(Scene, width, height, then: host =>
        {
            Replay(host);
            look?.Invoke(host);
        }, store: Store, pilot: Autopilot ? AutopilotDuty.PlayGame : null, practiceClock: (float?)Clock, developer: Developer, dataDirectory: folder?.Path);
    }

    /// <summary>Frames 2 on (the scene's load was the first), with the keys held and the buttons clicked on the frames the window has them.</summary>
    private void Replay(HeadlessHost host)
    {
        var keys = PressesOk ? [.. Keys, .. PressOk] : Keys;
        var clicks = new Queue<(string Button, int Frame)>(Clicks.OrderBy(c => c.Frame));
        for (int frame = 2; frame <= TotalFrames; frame++)
        {
            foreach (var (key, _, _) in keys)
                if (keys.Any(k => k.Key == key && frame >= k.First && frame <= k.Last))
                    host.Input.Hold(key);
                else
                    host.Input.Release(key);
            host.Frame();
            // The window moves the pointer on at the click's frame, and presses and lets go on the two after.
            if (clicks.TryPeek(out var click) && click.Frame == frame && frame + 2 <= TotalFrames)
            {
                clicks.Dequeue();
                host.ClickButton(click.Button);
                frame += 2;
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
