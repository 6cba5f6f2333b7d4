using Spraywake.Engine.Input;

namespace Spraywake.Engine.Hosting;

/// <summary>
/// Runs the frame loop with no window and no sound on a manual clock: every frame is exactly
/// <see cref="FrameSeconds"/> long, so runs are repeatable.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The length of a frame unless a test sets another: the 60 frames a second the game is made for.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    /// <param name="options">The runtime's set-up; its input device is replaced by the host's own.</param>
    /// <param name="wrapInput">Puts devices over the simulated input (an autopilot, say); the runtime reads the one returned.</param>
    public HeadlessHost(RuntimeOptions? options = null, Func<IInputDevice, IInputDevice>? wrapInput = null)
    {
        Input = new SimulatedInput();
        var device = wrapInput is null ? Input : wrapInput(Input);
        var settings = (options ?? new RuntimeOptions { LogToConsole = false, RethrowComponentErrors = true }) with { InputDevice = device };
        Runtime = new Runtime(settings);
    }

    public Runtime Runtime { get; }

    public SimulatedInput Input { get; }

    public double FrameSeconds { get; set; } = DefaultFrameSeconds;

    public void Frame() => Runtime.RunFrame(FrameSeconds);

    /// <summary>One frame of a given length, for stalls and odd frame times.</summary>
    public void Frame(double seconds) => Runtime.RunFrame(seconds);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Runs frames until the condition holds; returns how many ran. Throws when the cap is reached first.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? description = null)
    {
        for (int frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
                return frames;
            Frame();
        }
        if (condition())
            return maxFrames;
        throw new TimeoutException($"Gave up after {maxFrames} frames waiting for {description ?? "the condition"}.");
    }

    /// <summary>Loads a scene by name and runs the frame that builds it.</summary>
    public void LoadScene(string name)
    {
        Runtime.Scenes.LoadScene(name);
        Frame();
    }

    /// <summary>Puts the pointer on the named button's centre and holds it down for a frame; throws when a player could not press it.</summary>
    public void PressButton(string objectName) => ButtonDriver.Press(this, objectName);

    /// <summary>Lifts the pointer and runs a frame; the button clicks when the pointer is still on it.</summary>
    public void ReleaseButton(string objectName) => ButtonDriver.Release(this, objectName);

    public void ClickButton(string objectName)
    {
        PressButton(objectName);
        ReleaseButton(objectName);
    }

    public void Dispose() => Runtime.Dispose();
}
