using Spraywake.Engine.Ads;
using Spraywake.Engine.Application;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Navigation;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.Social;
using Spraywake.Engine.Tweening;
using Spraywake.Engine.UI;

namespace Spraywake.Engine;

/// <summary>
/// One running game: it owns every engine service and runs the frame. Nothing in the engine is
/// shared between runtimes, so tests may run many side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly RuntimeOptions _options;
    private readonly DataFolderLock? _folderLock;

    public Runtime(RuntimeOptions? options = null)
    {
        _options = options ?? new RuntimeOptions();
        bool heldElsewhere = false;
        if (_options.DataDirectory is { } folder)
            (_folderLock, heldElsewhere) = DataFolderLock.Take(folder);
        // A second game on the folder leaves the first one's log file alone too.
        string? logFile = _options.DataDirectory is null || heldElsewhere ? null : Path.Combine(_options.DataDirectory, RuntimeOptions.LogFileName);
        Log = new Log(logFile, _options.LogToConsole);
        if (_options.FirstLogLine is { } firstLine)
            Log.Info(firstLine);
        Time = new Time();
        Input = new InputState(Log);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Tweens = new TweenService(this);
        Navigation = new NavigationMap();
        Rendering = new RenderRegistry();
        Scenes = new SceneManager(this);
        Audio = new AudioMixer(_options.MuteAudio);
        Notices = new NoticeToast(this);
        Application = new ApplicationServices(Log, _options.ProcessLauncher, Notices.Show);
        Preferences = OpenPreferences(heldElsewhere);
        UI = new UiSystem(this);
        // One notice for the data folder: a store problem says all a player needs; the log's is the rest.
        if ((Preferences.RecoveryNotice ?? Log.FileProblem) is { } storageNotice)
            Notices.Show(storageNotice);
        Ads = new AdNetwork(this);
        Social = new SocialPlatform(this);
        Physics = new PhysicsWorld(this);
    }

    public Time Time { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public UiSystem UI { get; }

    /// <summary>Short messages shown over any scene, such as a problem with the data folder.</summary>
    public NoticeToast Notices { get; }

    public Log Log { get; }

    public PhysicsWorld Physics { get; }

    public ApplicationServices Application { get; }

    public TweenService Tweens { get; }

    public NavigationMap Navigation { get; }

    /// <summary>The live renderers, lights, cameras and particle systems, and the last frame's figures.</summary>
    public RenderRegistry Rendering { get; }

    public AudioMixer Audio { get; }

    /// <summary>The persisted key-value store; in memory when the runtime has no data folder.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>The simulated ad network; its consent answer is kept beside the preferences.</summary>
    public AdNetwork Ads { get; }

    /// <summary>The social-platform interface, served by the local game-services platform once activated.</summary>
    public SocialPlatform Social { get; }

    public string? DataDirectory => _options.DataDirectory;

    /// <summary>Fullscreen and the window's size and place, for a windowed host to carry out.</summary>
    public WindowSettings Window { get; } = new();

    /// <summary>Set by a windowed host; the headless host draws nothing.</summary>
    public IFrameRenderer? Renderer { get; set; }

    internal Lifecycle Lifecycle { get; }

    internal CoroutineScheduler Coroutines { get; }

    /// <summary>Runs one frame, the whole frame order in one place.</summary>
    public void RunFrame(double realDeltaSeconds)
    {
        // 1. Input and clock.
        Input.NextFrame(_options.InputDevice);
        Time.BeginFrame(realDeltaSeconds);

        // 2. Scene loads, then Start for everything enabled since the last frame.
        Scenes.ProcessPendingLoads();
        Lifecycle.RunPendingStarts();

        // 3. Fixed steps from the accumulator; none while the time scale is 0. Each runs FixedUpdate,
        //    then the physics step and its trigger and collision callbacks.
        while (Time.BeginFixedStep())
        {
            try
            {
                Lifecycle.RunFixedUpdates();
                // A scene being left has no more contacts to report: nothing in it may decide anything now.
                if (!Scenes.ActiveScene.IsBeingLeft)
                    Physics.Step(Time.FixedDeltaTime);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        // 4. The frame's own work: UI events first, so button handlers run before Update.
        UI.ProcessEvents();
        // The ad network and game-services platform deliver what is due, also before Update.
        Ads.Update();
        Social.Update();
        Notices.Update();
        Lifecycle.RunUpdates();
        Coroutines.ResumeAll();
        Tweens.Update();
        Lifecycle.RunLateUpdates();

        // 5. What was destroyed during the frame goes now.
        Lifecycle.FlushDestroys();

        // 6. Drawing, on hosts that have a window.
        Renderer?.Render(this);

        // 7. Sound for the frame's real time, so a time scale of 0 does not stop it.
        Audio.MixFrame(Time.UnscaledElapsed);
    }

    /// <summary>The folder's store, read-only when another game holds the folder; trouble during the run becomes a notice.</summary>
    private PreferenceStore OpenPreferences(bool heldElsewhere)
    {
        if (_options.DataDirectory is not { } folder)
            return PreferenceStore.InMemory(Log, Notices.Show);
        string path = Path.Combine(folder, RuntimeOptions.PreferencesFileName);
        return heldElsewhere
            ? PreferenceStore.OpenReadOnly(path, "is in use by another Spraywake running on the same data folder", Log, Notices.Show)
            : PreferenceStore.Open(path, Log, Notices.Show);
    }

    /// <summary>Logs a failure in game code; returns false when the exception should escape.</summary>
    internal bool Report(Component? component, string callback, Exception error)
    {
        string where = component is null ? callback : $"{callback} of {component}";
        Log.Error($"{where} failed: {error}");
        return !_options.RethrowComponentErrors;
    }

    public void Dispose()
    {
        Preferences.Dispose();
        Physics.Dispose();
        Log.Dispose();
        _folderLock?.Dispose();
    }
}
