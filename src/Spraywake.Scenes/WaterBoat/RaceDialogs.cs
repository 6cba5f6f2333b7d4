using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art.Icons;
using static Spraywake.Scenes.WaterBoat.RaceUi;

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

    public RaceDialogs(RaceUi ui, int level, Color ribbon, string levelTime)
    {
        var messages = ui.Canvas("RaceMessages", sortOrder: 5);
        float readyY = -ObjectiveDrop + ObjectiveSize.Y / 2 + ReadyGap + ReadySize.Y / 2;
        var ready = ui.Node(RaceObjects.GetReady, messages.Transform, Centre, new Vector2(0, readyY), ReadySize);
        var plate = ready.AddComponent<Image>();
        plate.Color = ChipColor;
        plate.CornerRadius = 50;
        plate.RaycastTarget = false;
        GetReady = ready.AddComponent<Text>();
        GetReady.Content = RaceObjects.GetReadyText;
        GetReady.FontSize = 84f;
        GetReady.Color = Gold;

        var screens = ui.Canvas("RaceDialogs", sortOrder: 10);
        Objective = ui.Node(RaceObjects.ObjectiveDialog, screens.Transform, Centre, Vector2.Zero, Vector2.Zero);
        ((RectTransform)Objective.Transform).Stretch();
        var (panel, _) = ui.Dialog("ObjectivePanel", Objective.Transform, ObjectiveSize, ribbon,
            "LEVEL " + level.ToString(CultureInfo.InvariantCulture), new Vector2(0, -ObjectiveDrop));
        ObjectiveText = ui.Label(RaceObjects.ObjectiveText, panel.transform, Centre, new Vector2(0, 52), new Vector2(620, 100), "", 32f, Ink);
        ObjectiveText.Wrap = true;
        Fact(ui, panel.transform, "TargetFact", new Vector2(-150, -28), Icon.Check, Sea, "RINGS",
            Game.Core.LevelConstants.levelCheckPoints[level - 1].ToString(CultureInfo.InvariantCulture));
        Fact(ui, panel.transform, "TimeFact", new Vector2(150, -28), Icon.Star, Color.White, "TIME", levelTime);
        Ok = ui.Button(RaceObjects.OkButton, panel.transform, Bottom, new Vector2(0, 28), new Vector2(260, 84), Go, "OK", Icon.Play, 40f,
            keys: [Key.Enter], pads: [GamepadButton.South]);
        ((RectTransform)Ok.transform).Pivot = Bottom;

        Pause = ui.Node(RaceObjects.PauseDialog, screens.Transform, Centre, Vector2.Zero, Vector2.Zero);
        ((RectTransform)Pause.Transform).Stretch();
        ui.Shade("PauseShade", Pause.Transform);
        var (pausePanel, _) = ui.Dialog("PausePanel", Pause.Transform, new Vector2(480, 440), Orange, "PAUSED");
        Resume = ui.Button(RaceObjects.ResumeButton, pausePanel.transform, Centre, new Vector2(0, 50), new Vector2(340, 84), Go, "RESUME", Icon.Play, 34f,
            keys: [Key.Escape, Key.P], pads: [GamepadButton.Start]);
        Restart = ui.Button(RaceObjects.PauseRestartButton, pausePanel.transform, Centre, new Vector2(0, -50), new Vector2(340, 84), Sea, "RESTART", Icon.Restart, 34f);
        MainMenu = ui.Button(RaceObjects.PauseMainMenuButton, pausePanel.transform, Centre, new Vector2(0, -150), new Vector2(340, 84), Steel, "MAIN MENU", Icon.Home, 34f);

        Loading = ui.Canvas(RaceObjects.LoadingOverlay, sortOrder: 40, active: false);
        ui.Shade("LoadingShade", Loading.Transform, new Color(0.03f, 0.12f, 0.22f, 0.92f));
        Spinner(ui, Loading.Transform, Icon.SpinnerOuter, 170, -4f);
        Spinner(ui, Loading.Transform, Icon.SpinnerInner, 170, 6f);
        ui.Label("LoadingText", Loading.Transform, Centre, new Vector2(0, -140), new Vector2(400, 60), "Loading…", 40f, Color.White);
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

    /// <summary>A light tile with an icon (a white glyph takes the tint), a caption and a value: one of the level's targets.</summary>
    private static void Fact(RaceUi ui, Transform parent, string name, Vector2 position, Icon icon, Color tint, string caption, string value)
    {
        var tile = ui.Node(name, parent, Centre, position, new Vector2(260, 64)).AddComponent<Image>();
        tile.Color = new Color(0.12f, 0.65f, 0.79f, 0.14f);
        tile.CornerRadius = 22;
        tile.RaycastTarget = false;
        ui.Picture(name + "Icon", tile.transform, icon, new Vector2(0f, 0.5f), new Vector2(36, 0), 44, tint).RectTransform.Pivot = Centre;
        ui.Label(name + "Caption", tile.transform, new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(100, 56), caption, 24f, SoftInk, TextAnchor.MiddleLeft);
        ui.Label(name + "Value", tile.transform, new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(100, 56), value, 34f, Ink, TextAnchor.MiddleRight);
    }

    private static void Spinner(RaceUi ui, Transform parent, Icon ring, float size, float degreesPerTick)
    {
        var image = ui.Picture(ring.ToString(), parent, ring, Centre, new Vector2(0, 30), size, Gold);
        image.RectTransform.Pivot = Centre;
        image.gameObject.AddComponent<RectRotationScript>().rotationSpeed = degreesPerTick;
    }
}
