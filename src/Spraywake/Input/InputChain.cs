using Spraywake.Engine;
using Spraywake.Engine.Input;
using Spraywake.Launch;
using Spraywake.Scenes.Autopilot;

namespace Spraywake.Input;

/// <summary>
/// The run's input, built in one place for the window and for a headless run alike: the device
/// underneath (the window's keyboard, mouse and pad, or nothing when headless), the scripted clicks
/// and keys over it, and with --autopilot the autopilot over both. The runtime reads <see cref="Device"/>.
/// </summary>
internal sealed class InputChain
{
    // The scene loads on the first frame; the press comes once it is up.
    private const int PressOkFrame = 2;

    public InputChain(IInputDevice device, LaunchOptions options)
    {
        IReadOnlyList<ScriptedKey> keys = options.PressOk ? [.. options.Keys, new ScriptedKey(Key.Enter, PressOkFrame)] : options.Keys;
        Script = new InputScript(device, options.Clicks, keys);
        Pilot = options.Autopilot ? new AutopilotDevice(Script) : null;
        Device = (IInputDevice?)Pilot ?? Script;
    }

    public IInputDevice Device { get; }

    public InputScript Script { get; }

    public AutopilotDevice? Pilot { get; }

    /// <summary>The runtime whose screens the script and the autopilot read; the devices are made before it.</summary>
    public void Attach(Runtime runtime)
    {
        Script.Attach(runtime);
        if (Pilot is null)
            return;
        Pilot.Attach(runtime);
        runtime.Log.Info("The autopilot plays the game.");
    }
}
