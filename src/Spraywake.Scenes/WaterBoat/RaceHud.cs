using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art.Icons;
using static Spraywake.Scenes.WaterBoat.RaceUi;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The race HUD: coins, checkpoints, level and clock along the top, the pause button in the
/// corner, the power-up gauges on the left, the hold-to-steer arrows bottom left, the reverse
/// buttons above them and the jump button bottom right. The riding part (<see cref="BikeUi"/>)
/// shows from "GO"; keys and the gamepad press the same buttons.
/// </summary>
internal sealed class RaceHud
{

    private static readonly Color SpeedColor = Color.FromHex("#2F8BFF");
    private static readonly Color SteerColor = Ink.WithAlpha(0.82f);
    private static readonly Color TrackColor = new(1f, 1f, 1f, 0.18f);

    public RaceHud(RaceUi ui, string levelTime)
    {
        Root = ui.Canvas(RaceObjects.HudCanvas, sortOrder: 0);
        BikeUi = ui.Node(RaceObjects.BikeUi, Root.Transform, Centre, Vector2.Zero, Vector2.Zero);
        ((RectTransform)BikeUi.Transform).Stretch();
        var hud = BikeUi.Transform;

        var coins = ui.Chip("CoinChip", hud, TopLeft, new Vector2(24, -24), new Vector2(190, 64));
        ui.Picture("CoinIcon", coins.transform, Icon.Coin, new Vector2(0f, 0.5f), new Vector2(36, 0), 52).RectTransform.Pivot = Centre;
        Coins = ui.Label(RaceObjects.CoinCount, coins.transform, new Vector2(0f, 0.5f), new Vector2(74, 0), new Vector2(104, 56), "0", 38f, Gold, TextAnchor.MiddleLeft);
        Coins.RectTransform.Pivot = new Vector2(0f, 0.5f);

        var clock = ui.Chip("ClockChip", hud, Top, new Vector2(0, -22), new Vector2(220, 72));
        // The clock finds its warning sign as the first child beside its label.
        var sign = ui.Node("WarningSign", clock.transform, new Vector2(0f, 0.5f), new Vector2(38, 0), new Vector2(46, 46), Centre);
        var disc = sign.AddComponent<Image>();
        disc.Sprite = ui.Icons.Get(Icon.Circle);
        disc.Color = Orange;
        ui.Label("WarningMark", sign.Transform, Centre, new Vector2(0, 2), new Vector2(46, 46), "!", 36f, Color.White);
        sign.AddComponent<Animator>().Enabled = false;
        sign.AddComponent<WarningBlink>();
        Clock = ui.Label(RaceObjects.Clock, clock.transform, Centre, new Vector2(18, 0), new Vector2(150, 64), levelTime, 44f, Color.White);

        LevelPanel = ui.Chip("LevelChip", hud, TopRight, new Vector2(-124, -24), new Vector2(210, 64)).gameObject;
        ui.Label("CheckpointCaption", LevelPanel.Transform, new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(110, 56), "RINGS", 22f, new Color(1f, 1f, 1f, 0.75f), TextAnchor.MiddleLeft)
            .RectTransform.Pivot = new Vector2(0f, 0.5f);
        Checkpoints = ui.Label(RaceObjects.CheckpointCount, LevelPanel.Transform, new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(110, 56), "0/0", 38f, Color.White, TextAnchor.MiddleRight);
        Checkpoints.RectTransform.Pivot = new Vector2(1f, 0.5f);
        var levelChip = ui.Chip("LevelNumberChip", LevelPanel.Transform, Bottom, new Vector2(0, -44), new Vector2(150, 40), Top);
        ui.Label("LevelCaption", levelChip.transform, Centre, new Vector2(-22, 0), new Vector2(90, 36), "LEVEL", 20f, new Color(1f, 1f, 1f, 0.75f));
        Level = ui.Label(RaceObjects.LevelNumber, levelChip.transform, Centre, new Vector2(42, 0), new Vector2(50, 36), "1", 28f, Gold);

        Pause = PauseButton(ui, RaceObjects.PauseButton, hud, active: true);
        // The same pause in the same corner for the get-ready count, while the riding HUD is still hidden.
        CountPause = PauseButton(ui, RaceObjects.CountPauseButton, Root.Transform, active: false);

        (SpeedPanel, SpeedGauge) = Gauge(ui, hud, "SpeedUp", new Vector2(24, -104), Icon.SpeedUp, SpeedColor, radial: true);
        var ring = ui.Node("SpeedUpFlash", SpeedPanel.Transform, new Vector2(0f, 0.5f), new Vector2(42, 0), new Vector2(70, 70), Centre).AddComponent<Image>();
        ring.Sprite = ui.Icons.Get(Icon.SpinnerOuter);
        ring.Color = Gold;
        ring.Type = ImageType.Filled;
        ring.FillAmount = 0f;
        ring.RaycastTarget = false;
        SpeedFill = SpeedPanel.AddComponent<PowerUpFillAmount>();
        SpeedFill.loadingfillbar = ring;
        (ReversePanel, ReverseGauge) = Gauge(ui, hud, "ReverseControl", new Vector2(24, -184), Icon.ReverseControl, Violet, radial: false);

        Left = ui.Button(RaceObjects.LeftButton, hud, BottomLeft, new Vector2(120, 120), new Vector2(170, 160), SteerColor, "", Icon.ArrowLeft,
            keys: [Key.LeftArrow, Key.A], pads: [GamepadButton.DpadLeft]);
        Right = ui.Button(RaceObjects.RightButton, hud, BottomLeft, new Vector2(310, 120), new Vector2(170, 160), SteerColor, "", Icon.ArrowRight,
            keys: [Key.RightArrow, Key.D], pads: [GamepadButton.DpadRight]);
        foreach (var arrow in (ReadOnlySpan<Button>)[Left, Right])
            ((RectTransform)arrow.transform).Pivot = Centre;
        ReverseLeft = ui.Button(RaceObjects.ReverseLeftButton, hud, BottomLeft, new Vector2(120, 300), new Vector2(150, 120), Violet, "Q", Icon.ArrowLeft, 30f,
            keys: [Key.Q], pads: [GamepadButton.LeftShoulder], active: false);
        ReverseRight = ui.Button(RaceObjects.ReverseRightButton, hud, BottomLeft, new Vector2(310, 300), new Vector2(150, 120), Violet, "E", Icon.ArrowRight, 30f,
            keys: [Key.E], pads: [GamepadButton.RightShoulder], active: false);
        foreach (var reverse in (ReadOnlySpan<Button>)[ReverseLeft, ReverseRight])
            ((RectTransform)reverse.transform).Pivot = Centre;
        Jump = ui.Button(RaceObjects.JumpButton, hud, BottomRight, new Vector2(-140, 130), new Vector2(200, 170), Orange, "JUMP", Icon.Jump, 34f,
            keys: [Key.UpArrow, Key.W], pads: [GamepadButton.South], active: false);
        ((RectTransform)Jump.transform).Pivot = Centre;

        var stick = BikeUi.AddComponent<StickSteering>();
        stick.Left = Left;
        stick.Right = Right;
        BikeUi.SetActive(false);
    }

    /// <summary>The HUD canvas: what the result screen hides when it shows.</summary>
    public GameObject Root { get; }

    /// <summary>The riding HUD, hidden until "GO".</summary>
    public GameObject BikeUi { get; }

    /// <summary>The checkpoints and level panel, which a completion clears away first.</summary>
    public GameObject LevelPanel { get; }

    public Text Coins { get; }

    public Text Checkpoints { get; }

    public Text Level { get; }

    public Text Clock { get; }

    public Button Left { get; }

    public Button Right { get; }

    public Button ReverseLeft { get; }

    public Button ReverseRight { get; }

    public Button Jump { get; }

    public Button Pause { get; }

    public Button CountPause { get; }

    public GameObject SpeedPanel { get; }

    public Image SpeedGauge { get; }

    public PowerUpFillAmount SpeedFill { get; }

    public GameObject ReversePanel { get; }

    public Image ReverseGauge { get; }

    private static Button PauseButton(RaceUi ui, string name, Transform parent, bool active)
    {
        var pause = ui.Button(name, parent, TopRight, new Vector2(-24, -20), new Vector2(84, 76), Steel, "", Icon.Pause,
            keys: [Key.Escape, Key.P], pads: [GamepadButton.Start], active: active);
        ((RectTransform)pause.transform).Pivot = TopRight;
        return pause;
    }

    /// <summary>Binds the steering, reverse and jump buttons to the craft's handlers, press and release.</summary>
    public void Bind(player craft)
    {
        Left.OnPress.AddListener(craft.Left);
        Left.OnRelease.AddListener(craft.Leftoff);
        Right.OnPress.AddListener(craft.Right);
        Right.OnRelease.AddListener(craft.Rightoff);
        ReverseLeft.OnPress.AddListener(craft.reverseLeft);
        ReverseLeft.OnRelease.AddListener(craft.reverseLeftoff);
        ReverseRight.OnPress.AddListener(craft.reverseRight);
        ReverseRight.OnRelease.AddListener(craft.reverseRightoff);
        // One launch a press, the moment the finger goes down.
        Jump.OnPress.AddListener(craft.Jump);
    }

    /// <summary>A power-up gauge: its icon with a radial dial round it, or a bar beside it; hidden until the power-up is taken.</summary>
    private static (GameObject Panel, Image Gauge) Gauge(RaceUi ui, Transform hud, string name, Vector2 position, Icon icon, Color color, bool radial)
    {
        var panel = ui.Chip(name + "Panel", hud, TopLeft, position, new Vector2(radial ? 84 : 250, 72));
        panel.gameObject.SetActive(false);
        var track = ui.Node(name + "Track", panel.transform, new Vector2(0f, 0.5f), radial ? new Vector2(42, 0) : new Vector2(158, 0),
            radial ? new Vector2(60, 60) : new Vector2(160, 22), Centre).AddComponent<Image>();
        track.Color = TrackColor;
        track.RaycastTarget = false;
        var gauge = ui.Node(name + "Gauge", panel.transform, new Vector2(0f, 0.5f), track.RectTransform.AnchoredPosition, track.RectTransform.SizeDelta, Centre)
            .AddComponent<Image>();
        gauge.Color = color;
        gauge.Type = ImageType.Filled;
        gauge.RaycastTarget = false;
        if (radial)
        {
            track.Sprite = gauge.Sprite = ui.Icons.Get(Icon.Circle);
            gauge.FillMethod = FillMethod.Radial360;
            ui.Picture(name + "Icon", panel.transform, icon, new Vector2(0f, 0.5f), new Vector2(42, 0), 40).RectTransform.Pivot = Centre;
        }
        else
        {
            track.CornerRadius = gauge.CornerRadius = 11;
            gauge.FillMethod = FillMethod.Horizontal;
            gauge.FillOrigin = FillOrigin.Left;
            ui.Picture(name + "Icon", panel.transform, icon, new Vector2(0f, 0.5f), new Vector2(42, 0), 48).RectTransform.Pivot = Centre;
        }
        return (panel.gameObject, gauge);
    }
}
