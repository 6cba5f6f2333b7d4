using Spraywake.Engine;
using Spraywake.Engine.Input;
using Spraywake.Launch;

namespace Spraywake.Input;

/// <summary>
/// The devices a run reads its input through, built in one place for the window and for a headless
/// run alike: the source (the window's keyboard, mouse and pad, or nothing), then the run's own
/// scripted clicks and keys over it. The runtime samples <see cref="Device"/>, the outermost.
/// </summary>
internal sealed class InputChain
{
    // The scene loads on the first frame; the press comes once it is up.
    private const int PressOkFrame = 2;

    private InputChain(InputScript script)
    {
        Script = script;
        Device = script;
    }

    public IInputDevice Device { get; }

    public InputScript Script { get; }

    public static InputChain Build(LaunchOptions options, IInputDevice source)
    {
        IReadOnlyList<ScriptedKey> keys = options.PressOk ? [.. options.Keys, new ScriptedKey(Key.Enter, PressOkFrame)] : options.Keys;
        return new InputChain(new InputScript(source, options.Clicks, keys));
    }

    /// <summary>Hands the runtime to the devices that look at its scenes; it is made after them.</summary>
    public void Attach(Runtime runtime) => Script.Attach(runtime);
}
