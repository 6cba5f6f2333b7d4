using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes.Autopilot;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.Tests.WaterBoat;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>
/// The game's scenes on a headless host, as a fresh program run set up as the game sets itself
/// up: the store in memory (set up by <c>before</c> ahead of the first scene) and addresses
/// recorded instead of opened.
/// </summary>
internal sealed class MenuHost : IDisposable
{
    public MenuHost(Action<PreferenceStore>? before = null, Vector2? windowSize = null, AutopilotDuty pilot = AutopilotDuty.SteerRaces)
    {
        GameConstants.RestoreProgramStart();
        (Host, Pilot) = Race.Piloted(new RuntimeOptions { LogToConsole = false, RethrowComponentErrors = true, ProcessLauncher = Opened }, pilot);
        GameSetup.Install(Host.Runtime);
        Host.Runtime.UI.WindowSize = windowSize ?? new Vector2(1280, 720);
        before?.Invoke(Host.Runtime.Preferences);
    }

    public HeadlessHost Host { get; }

    /// <summary>The autopilot over the host's input: playing the whole game, or switched off until a race is to be ridden.</summary>
    public AutopilotDevice Pilot { get; }

    public Runtime Runtime => Host.Runtime;

    public AddressLog Opened { get; } = new();

    public string SceneName => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Loads the menu scene and lets it settle into its first frames.</summary>
    public MenuHost OpenMenu()
    {
        Host.LoadScene(MainMenuScene.Name);
        Host.RunFrames(2);
        return this;
    }

    public GameObject Find(string name) => Runtime.Scenes.Find(name) ?? throw new InvalidOperationException($"Nothing named '{name}' is shown.");

    /// <summary>The object is shown, and when it is a button, a player could press it: nothing covers or clips its middle.</summary>
    public bool Shows(string name)
    {
        if (Runtime.Scenes.Find(name) is not { ActiveInHierarchy: true } shown)
            return false;
        if (shown.GetComponent<Button>() is null || shown.Transform is not RectTransform rect)
            return true;
        var ui = Runtime.UI;
        var hit = ui.Raycast(ui.CanvasToWindow(rect.CanvasBounds.Center));
        for (var node = hit?.transform; node is not null; node = node.Parent)
            if (node == shown.Transform)
                return true;
        return false;
    }

    public T Component<T>() where T : class =>
        Runtime.Scenes.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Holds a key or pad button for two frames and lets it go for one, as a tap reaches the game.</summary>
    public void Tap(Key key)
    {
        Host.Input.Hold(key);
        Host.RunFrames(2);
        Host.Input.Release(key);
        Host.Frame();
    }

    public void Tap(GamepadButton button)
    {
        Host.Input.Hold(button);
        Host.RunFrames(2);
        Host.Input.Release(button);
        Host.Frame();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>The addresses the game asked the system to open.</summary>
    internal sealed class AddressLog : IProcessLauncher
    {
        public List<string> Addresses { get; } = [];

        public void Launch(string program, IReadOnlyList<string> arguments) => Addresses.Add(arguments[^1]);
    }
}
