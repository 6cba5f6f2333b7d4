using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The race's own screens: the objective dialog with its OK button, the get-ready label above it,
/// the pause dialog and the loading overlay. Which of them show when the scene loads is the
/// controller's set-up: the objective and the label, nothing else.
/// </summary>
internal sealed class RaceDialogs
{
    private static readonly Vector2 ObjectiveSize = new(720, 380);

    // The objective sits below the middle so the get-ready label has the room above it, under the
    // HUD's clock, which shows while the label still says GO.
    private const float ObjectiveDrop = 100;

    // Wide enough for "GET READY" in the big type with a margin on each side.
    private static readonly Vector2 ReadySize = new(580, 120);
    private const float ReadyGap = 24;

    public RaceDialogs(UiKit kit, int level, Color ribbon, string levelTime, int rivals)
    {
        var messages = kit.Canvas("RaceMessages", sortOrder: 5);
        float readyY = -ObjectiveDrop + ObjectiveSize.Y / 2 + ReadyGap + ReadySize.Y / 2;
        var plate = kit.Box(messages.Transform, RaceObjects.GetReady, Centre, new Vector2(0, readyY), ReadySize, Chip, 50);
        plate.RaycastTarget = false;
        GetReady = plate.gameObject.AddComponent<Text>();
        GetReady.Content = RaceObjects.GetReadyText;
        GetReady.FontSize = 84f;
        GetReady.Color = Sun;

        var screens = kit.Canvas("RaceDialogs", sortOrder: 10);
        Objective = kit.Layer(screens.Transform, RaceObjects.ObjectiveDialog);
        var look = plate.gameObject.AddComponent<CountdownLook>();
        look.Objective = Objective;
        var (panel, _) = kit.TitledPanel(Objective.Transform, "ObjectivePanel", new Vector2(0, -ObjectiveDrop), ObjectiveSize, ribbon,
            "LEVEL " + level.ToString(CultureInfo.InvariantCulture));
        ObjectiveText = kit.Label(panel.transform, RaceObjects.ObjectiveText, Centre, new Vector2(0, 52), new Vector2(620, 100), "", 32f, Ink);
        ObjectiveText.Wrap = true;
        // Two tiles side by side, or three narrower ones when rivals race too.
        float pitch = rivals > 0 ? 230 : 300, width = rivals > 0 ? 224 : 260;
        Fact(kit, panel.transform, "TargetFact", new Vector2(-pitch / (rivals > 0 ? 1 : 2), -28), Icon.Check, Sea, "RINGS",
            Game.Core.LevelConstants.levelCheckPoints[level - 1].ToString(CultureInfo.InvariantCulture), width);
        Fact(kit, panel.transform, "TimeFact", new Vector2(rivals > 0 ? 0 : pitch / 2, -28), Icon.Star, Color.White, "TIME", levelTime, width);
        if (rivals > 0)
            Fact(kit, panel.transform, "RivalsFact", new Vector2(pitch, -28), Icon.Trophy, Sun, "RIVALS", rivals.ToString(CultureInfo.InvariantCulture), width);
        Ok = kit.Button(panel.transform, RaceObjects.OkButton, Bottom, new Vector2(0, 28), new Vector2(260, 84), Go, "OK", Icon.Play, 40f,
            keys: Controls.Confirm.Keys, pads: Controls.Confirm.Pads);

        Pause = kit.Veiled(screens.Transform, RaceObjects.PauseDialog);
        var (pausePanel, _) = kit.TitledPanel(Pause.Transform, "PausePanel", Vector2.Zero, new Vector2(480, 440), Orange, "PAUSED");
        Resume = kit.Button(pausePanel.transform, RaceObjects.ResumeButton, Centre, new Vector2(0, 50), new Vector2(340, 84), Go, "RESUME", Icon.Play, 34f,
            keys: Controls.Pause.Keys, pads: Controls.Pause.Pads);
        Restart = kit.Button(pausePanel.transform, RaceObjects.PauseRestartButton, Centre, new Vector2(0, -50), new Vector2(340, 84), Sea, "RESTART",
            Icon.Restart, 34f);
        MainMenu = kit.Button(pausePanel.transform, RaceObjects.PauseMainMenuButton, Centre, new Vector2(0, -150), new Vector2(340, 84), Steel, "MAIN MENU",
            Icon.Home, 34f);

        Loading = kit.Canvas(RaceObjects.LoadingOverlay, sortOrder: 40);
        var veil = kit.Veiled(Loading.Transform, "LoadingShade", LoadingShade);
        Spinner(kit, veil.Transform, Icon.SpinnerOuter, 170, -4f);
        Spinner(kit, veil.Transform, Icon.SpinnerInner, 170, 6f);
        kit.Label(veil.Transform, "LoadingText", Centre, new Vector2(0, -140), new Vector2(400, 60), "Loading…", 40f, Color.White);
        Loading.SetActive(false);
    }

    public Text GetReady { get; }

    public GameObject Objective { get; }

    public Text ObjectiveText { get; }

    public Button Ok { get; }

    public GameObject Pause { get; }

    public Button Resume { get; }

    public Button Restart { get; }

    public Button MainMenu { get; }

    public GameObject Loading { get; }

    /// <summary>Binds the dialogs' buttons to the race controller.</summary>
    public void Bind(GamePlayScript race)
    {
        Ok.OnClick.AddListener(race.Ok_Button_For_GameObjective);
        Resume.OnClick.AddListener(race.ResumeButton_OnClick);
        Restart.OnClick.AddListener(race.RestartButton_OnClick);
        MainMenu.OnClick.AddListener(race.MainMenuButton_OnClick);
    }

    /// <summary>A light tile with an icon (a white glyph takes the tint), a caption and a value: a level's target or a race's figure. Returns the value.</summary>
    internal static Text Fact(UiKit kit, Transform parent, string name, Vector2 position, Icon icon, Color tint, string caption, string value, float width = 260)
    {
        var tile = kit.Box(parent, name, Centre, position, new Vector2(width, 64), Tile, 22);
        tile.RaycastTarget = false;
        kit.Picture(tile.transform, name + "Icon", Left, new Vector2(36, 0), 44, icon, tint).RectTransform.Pivot = Centre;
        kit.Label(tile.transform, name + "Caption", Left, new Vector2(70, 0), new Vector2(100, 56), caption, width < 260 ? 20f : 24f, MutedInk, TextAnchor.MiddleLeft);
        return kit.Label(tile.transform, name + "Value", Right, new Vector2(20, 0), new Vector2(Math.Max(100, width - 160), 56), value, 34f, Ink, TextAnchor.MiddleRight);
    }

    private static void Spinner(UiKit kit, Transform parent, Icon ring, float size, float degreesPerTick)
    {
        var image = kit.Picture(parent, ring.ToString(), Centre, new Vector2(0, 30), size, ring, Sun);
        image.gameObject.AddComponent<RectRotationScript>().rotationSpeed = degreesPerTick;
    }
}
