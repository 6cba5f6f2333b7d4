using Spraywake.Engine.Application;
using Spraywake.Engine.Input;
using Spraywake.Engine.Navigation;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.Tweening;

namespace Spraywake.Engine;

/// <summary>
/// One running game: it owns every engine service and runs the frame. Nothing in the engine is
/// shared between runtimes, so tests may run many side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly RuntimeOptions _options;

    public Runtime(RuntimeOptions? options = null)
    {
        _options = options ?? new RuntimeOptions();
        string? logFile = _options.DataDirectory is null ? null : Path.Combine(_options.DataDirectory, RuntimeOptions.LogFileName);
        Log = new Log(logFile, _options.LogToConsole);
        Time = new Time();
        Input = new InputState(Log);
        Application = new ApplicationServices(Log, _options.ProcessLauncher);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Tweens = new TweenService(this);
        Navigation = new NavigationMap();
        Rendering = new RenderRegistry();
        Scenes = new SceneManager(this);
    }

    public Time Time { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public Log Log { get; }

    public ApplicationServices Application { get; }

    public TweenService Tweens { get; }

    public NavigationMap Navigation { get; }

    /// <summary>The live renderers, lights, cameras and particle systems, and the last frame's figures.</summary>
    public RenderRegistry Rendering { get; }

    public string? DataDirectory => _options.DataDirectory;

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

        // 3. Fixed steps from the accumulator; none while the time scale is 0.
        while (Time.BeginFixedStep())
        {
            try
            {
                Lifecycle.RunFixedUpdates();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        // 4. The frame's own work.
        Lifecycle.RunUpdates();
        Coroutines.ResumeAll();
        Tweens.Update();
        Lifecycle.RunLateUpdates();

        // 5. What was destroyed during the frame goes now.
        Lifecycle.FlushDestroys();

        // 6. Drawing, on hosts that have a window.
        Renderer?.Render(this);
    }

    /// <summary>Logs a failure in game code; returns false when the exception should escape.</summary>
    internal bool Report(Component? component, string callback, Exception error)
    {
        string where = component is null ? callback : $"{callback} of {component}";
        Log.Error($"{where} failed: {error}");
        return !_options.RethrowComponentErrors;
    }

    public void Dispose() => Log.Dispose();
}
