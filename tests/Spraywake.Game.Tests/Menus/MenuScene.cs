using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;
using Spraywake.Game.Services;
using Spraywake.Game.Tests.Services;

namespace Spraywake.Game.Tests.Menus;

/// <summary>
/// A small menu scene registered as "MainMenu" (with an empty "WaterBoat" beside it): the main-menu
/// panel with its dialogs and sound images, the craft and rider selection on the showcase camera,
/// the level selection on its own panel, and an ad listener for the selection. The session starts
/// as a fresh program run; <c>before</c> may change it and the store before the scene first loads.
/// The fixture is the game's runtime, with a recording address opener and its preference store in
/// memory unless a data folder is given.
/// </summary>
internal sealed class MenuScene : IDisposable
{
    // Prefixes of the lines the engine and its stand-ins write.
    private static readonly string[] EngineLines = ["Ads: ", "Game services: ", "Scene '", "Opened ", "Quit requested."];

    public MenuScene(Action<PreferenceStore>? before = null, string? dataDirectory = null)
    {
        GameConstants.RestoreProgramStart();
        Host = GameHost.Open(Launcher, dataDirectory);
        Host.Runtime.Scenes.Register(SceneNames.MainMenu, Build);
        Host.Runtime.Scenes.Register(SceneNames.Race, _ => { });
        before?.Invoke(Store);
        Host.LoadScene(SceneNames.MainMenu);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public PreferenceStore Store => Host.Runtime.Preferences;

    public RecordingLauncher Launcher { get; } = new();

    public SoundBank Sound { get; private set; } = null!;

    public MainMenuScript Menu { get; private set; } = null!;

    public LevelSelectionScript Levels { get; private set; } = null!;

    public CarSelectionScript Selection { get; private set; } = null!;

    public AdEventListener Listener { get; private set; } = null!;

    public Scene Scene => Host.Runtime.Scenes.ActiveScene;

    /// <summary>How many button clicks sound in the last frame's mix, when nothing else sounds.</summary>
    public int ClicksHeard => (int)MathF.Round(SoundBank.Heard(Runtime) / Sound.Level(nameof(SoundManagerScript.buttonClick_Clip)));

    /// <summary>Whether the clip of that sound-manager field sounds in the last frame's mix; each clip is its own power of two.</summary>
    public bool Hears(string clipField) => (long)MathF.Floor(SoundBank.Heard(Runtime) / Sound.Level(clipField)) % 2 == 1;

    public bool Logged(string line) => Runtime.Log.Recent.Contains(line);

    /// <summary>What the game itself logged after the first <paramref name="mark"/> lines, the engine's own lines left out.</summary>
    public List<string> GameLinesSince(int mark) =>
        [.. Runtime.Log.Recent.Skip(mark).Where(line => !EngineLines.Any(line.StartsWith))];

    private void Build(Scene scene)
    {
        Sound = SoundBank.Build(scene);
        var canvas = scene.CreateUIObject("Canvas");
        canvas.AddComponent<Canvas>();
        var showcase = scene.CreateGameObject("MainMenuObjects");
        var snowBoards = scene.CreateGameObject("SnowBoards");
        snowBoards.SetActive(false);

        var mainPanel = Ui(scene, "MainMenuPanel", canvas.Transform);
        var selectionPanel = Ui(scene, "CarSelectionPanel", canvas.Transform, active: false);
        var levelPanel = Ui(scene, "LevelSelectionPanel", canvas.Transform, active: false);

        var m = Menu = scene.CreateGameObject("MainMenu").AddComponent<MainMenuScript>();
        m.mainMenu_UI = mainPanel;
        m.levelSelection_UI = levelPanel;
        m.carSelectionUI = selectionPanel;
        m.exit_Dialog = Ui(scene, "ExitDialog", mainPanel.Transform);
        m.Setting_Dialog = Ui(scene, "SettingsDialog", mainPanel.Transform, active: false);
        m.Sound_On_Image = Ui(scene, "SoundOn", mainPanel.Transform);
        m.Sound_Off_Image = Ui(scene, "SoundOff", mainPanel.Transform, active: false);
        m.soundManager_Script = Sound.Manager;

        Selection = SelectionPanel.Build(scene, selectionPanel, Sound.Manager);
        Selection.MainMenu_UI = mainPanel;
        Selection.LevelSelection_UI = levelPanel;
        Levels = LevelPanel.Build(levelPanel, Sound.Manager, selectionPanel, showcase, snowBoards);

        Listener = scene.CreateGameObject("AdEventListener").AddComponent<AdEventListener>();
        Listener.carselection = Selection;
    }

    public static GameObject Ui(Scene scene, string name, Transform? parent, bool active = true)
    {
        var made = scene.CreateUIObject(name, parent);
        made.SetActive(active);
        return made;
    }

    public static Text Label(Scene scene, string name, Transform parent, string content = "")
    {
        var label = Ui(scene, name, parent).AddComponent<Text>();
        label.Content = content;
        return label;
    }

    /// <summary>A control with an image, for the tinted arrows and page buttons.</summary>
    public static GameObject Tinted(Scene scene, string name, Transform parent)
    {
        var made = Ui(scene, name, parent);
        made.AddComponent<Image>();
        return made;
    }

    public static RectTransform Rect(GameObject obj, Vector2 size)
    {
        var rect = (RectTransform)obj.Transform;
        rect.SizeDelta = size;
        return rect;
    }

    public void Dispose() => Host.Dispose();
}
