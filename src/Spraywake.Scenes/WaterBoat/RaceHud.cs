using System.Numerics;
using Spraywake.Engine.Animation;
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
/// The race HUD: coins, checkpoints, level and clock along the top, the pause button in the
/// corner, the power-up gauges on the left, the hold-to-steer arrows bottom left, the reverse
/// buttons above them and the jump button bottom right. The riding part (<see cref="BikeUi"/>)
/// shows from "GO"; keys and the gamepad press the same buttons.
/// </summary>
internal sealed class RaceHud
{
    // The big HUD buttons keep their glyphs at a thumb's size, whatever room the button has.
    private const float GlyphSize = 56f;

    private static readonly Color SteerColor = Ink.WithAlpha(0.82f);
    private static readonly Color KeyHintColor = Color.White.WithAlpha(0.75f);

    public RaceHud(UiKit kit, string levelTime)
    {
        Root = kit.Canvas(RaceObjects.HudCanvas, sortOrder: 0);
        BikeUi = kit.Layer(Root.Transform, RaceObjects.BikeUi);
        var hud = BikeUi.Transform;

        // Under everything else, so the buttons stay on top of a glowing edge.
        LeftGlow = EdgeGlow(kit, hud, "StrayGlowLeft", Anchors.Left);
        RightGlow = EdgeGlow(kit, hud, "StrayGlowRight", Anchors.Right);
        Streaks = SpeedStreaks(kit, hud);

        var coins = kit.Chip(hud, "CoinChip", TopLeft, new Vector2(24, 24), new Vector2(190, 64));
        kit.Picture(coins.transform, "CoinIcon", Anchors.Left, new Vector2(36, 0), 52, Icon.Coin).RectTransform.Pivot = Centre;
        Coins = kit.Label(coins.transform, RaceObjects.CoinCount, Anchors.Left, new Vector2(74, 0), new Vector2(104, 56), "0", 38f, Sun, TextAnchor.MiddleLeft);

        var clock = kit.Chip(hud, "ClockChip", Top, new Vector2(0, 22), new Vector2(220, 72));
        // The clock finds its warning sign as the first child beside its label.
        var sign = kit.Rect(clock.transform, "WarningSign", Anchors.Left, new Vector2(38, 0), new Vector2(46, 46));
        ((RectTransform)sign.Transform).Pivot = Centre;
        var disc = sign.AddComponent<Image>();
        disc.Sprite = kit.Icons.Get(Icon.Circle);
        disc.Color = Orange;
        kit.Label(sign.Transform, "WarningMark", Centre, new Vector2(0, 2), new Vector2(46, 46), "!", 36f, Color.White);
        sign.AddComponent<Animator>().Enabled = false;
        sign.AddComponent<WarningBlink>();
        Clock = kit.Label(clock.transform, RaceObjects.Clock, Centre, new Vector2(18, 0), new Vector2(150, 64), levelTime, 44f, Color.White);

        LevelPanel = kit.Chip(hud, "LevelChip", TopRight, new Vector2(124, 24), new Vector2(210, 64)).gameObject;
        kit.Label(LevelPanel.Transform, "CheckpointCaption", Anchors.Left, new Vector2(18, 0), new Vector2(110, 56), "RINGS", 22f, Caption, TextAnchor.MiddleLeft);
        Checkpoints = kit.Label(LevelPanel.Transform, RaceObjects.CheckpointCount, Anchors.Right, new Vector2(16, 0), new Vector2(110, 56), "0/0", 38f, Color.White,
            TextAnchor.MiddleRight);
        var levelChip = kit.Chip(LevelPanel.Transform, "LevelNumberChip", Bottom, new Vector2(0, -44), new Vector2(150, 40));
        levelChip.RectTransform.Pivot = Top;
        kit.Label(levelChip.transform, "LevelCaption", Centre, new Vector2(-22, 0), new Vector2(90, 36), "LEVEL", 20f, Caption);
        Level = kit.Label(levelChip.transform, RaceObjects.LevelNumber, Centre, new Vector2(42, 0), new Vector2(50, 36), "1", 28f, Sun);

        var stray = kit.Box(hud, RaceObjects.StraySign, Top, new Vector2(0, 150), new Vector2(420, 84), Coral.WithAlpha(0.92f), 24f);
        stray.RectTransform.Pivot = Centre;
        stray.RaycastTarget = false;
        StraySign = stray.gameObject;
        kit.Label(stray.transform, "StrayText", Centre, Vector2.Zero, new Vector2(300, 80), StrayWarning.Text, 46f, Color.White);
        BackLeft = Centred(kit.Picture(stray.transform, "StrayBackLeft", Anchors.Left, new Vector2(44, 0), 56, Icon.ArrowLeft, Color.White));
        BackRight = Centred(kit.Picture(stray.transform, "StrayBackRight", Anchors.Right, new Vector2(44, 0), 56, Icon.ArrowRight, Color.White));

        var place = kit.Chip(hud, "PlaceChip", TopRight, new Vector2(124, 188), new Vector2(210, 56));
        Place = kit.Label(place.transform, RaceObjects.RacePlace, Centre, Vector2.Zero, new Vector2(190, 50), "1st", 32f, Sun);
        PlaceChip = place.gameObject;

        Pause = PauseButton(kit, hud, RaceObjects.PauseButton);
        // The same pause in the same corner for the get-ready count, while the riding HUD is still hidden.
        CountPause = PauseButton(kit, Root.Transform, RaceObjects.CountPauseButton);
        CountPause.gameObject.SetActive(false);

        (SpeedPanel, SpeedGauge) = Gauge(kit, hud, "SpeedUp", new Vector2(24, 104), Icon.SpeedUp, Azure, radial: true);
        var ring = kit.Picture(SpeedPanel.Transform, "SpeedUpFlash", Anchors.Left, new Vector2(42, 0), 70, Icon.SpinnerOuter, Sun);
        ring.RectTransform.Pivot = Centre;
        ring.Type = ImageType.Filled;
        ring.FillAmount = 0f;
        SpeedFill = SpeedPanel.AddComponent<PowerUpFillAmount>();
        SpeedFill.loadingfillbar = ring;
        (ReversePanel, ReverseGauge) = Gauge(kit, hud, "ReverseControl", new Vector2(24, 184), Icon.ReverseControl, Violet, radial: false);

        Left = HudButton(kit, hud, RaceObjects.LeftButton, BottomLeft, new Vector2(120, 120), new Vector2(170, 160), SteerColor, null, Icon.ArrowLeft,
            Controls.SteerLeft, keyHint: true);
        Right = HudButton(kit, hud, RaceObjects.RightButton, BottomLeft, new Vector2(310, 120), new Vector2(170, 160), SteerColor, null, Icon.ArrowRight,
            Controls.SteerRight, keyHint: true);
        ReverseLeft = HudButton(kit, hud, RaceObjects.ReverseLeftButton, BottomLeft, new Vector2(120, 300), new Vector2(150, 120), Violet,
            Controls.Name(Controls.ReversedLeft.Keys[0]), Icon.ArrowLeft, Controls.ReversedLeft);
        ReverseRight = HudButton(kit, hud, RaceObjects.ReverseRightButton, BottomLeft, new Vector2(310, 300), new Vector2(150, 120), Violet,
            Controls.Name(Controls.ReversedRight.Keys[0]), Icon.ArrowRight, Controls.ReversedRight);
        Jump = HudButton(kit, hud, RaceObjects.JumpButton, BottomRight, new Vector2(140, 130), new Vector2(200, 170), Orange, "JUMP", Icon.Jump,
            Controls.Jump, 34f, keyHint: true);
        foreach (var offered in (ReadOnlySpan<Button>)[ReverseLeft, ReverseRight, Jump])
            offered.gameObject.SetActive(false);

        var hint = kit.Chip(hud, RaceObjects.KeysHint, Bottom, new Vector2(0, 30), new Vector2(460, 54));
        hint.RaycastTarget = false;
        kit.Label(hint.transform, "KeysHintText", Centre, Vector2.Zero, new Vector2(440, 50), KeysHint.Line, 26f, Color.White);
        KeysHintChip = hint.gameObject;
        KeysHintChip.SetActive(false);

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

    /// <summary>
    /// Lies inside LevelPanel, as Checkpoints does, so hiding that panel removes both readings.
    /// </summary>
    public Text Level { get; }

    public Text Clock { get; }

    /// <summary>The "Turn back" sign, its two arrows and the two screen edges that glow when the rider strays.</summary>
    public GameObject StraySign { get; }

    public Image BackLeft { get; }

    public Image BackRight { get; }

    public Image LeftGlow { get; }

    public Image RightGlow { get; }

    /// <summary>The lines that fly out from the middle during a speed-up, hidden at rest.</summary>
    public Image[] Streaks { get; }

    /// <summary>The one line about the keys a new player's first race shows.</summary>
    public GameObject KeysHintChip { get; }

    /// <summary>The player's place among the rivals, "2nd of 3", and its chip.</summary>
    public Text Place { get; }

    public GameObject PlaceChip { get; }

    public Button Left { get; }

    public Button Right { get; }

    public Button ReverseLeft { get; }

    public Button ReverseRight { get; }

    public Button Jump { get; }

    public Button Pause { get; }

    public Button CountPause { get; }

    /// <summary>
    /// Parent of the dial, its icon and the flash ring, so its active flag alone shows or hides the
    /// whole gauge.
    /// </summary>
    public GameObject SpeedPanel { get; }

    public Image SpeedGauge { get; }

    public PowerUpFillAmount SpeedFill { get; }

    public GameObject ReversePanel { get; }

    public Image ReverseGauge { get; }

    private static Button PauseButton(UiKit kit, Transform parent, string name) =>
        kit.Button(parent, name, TopRight, new Vector2(24, 20), new Vector2(84, 76), Steel, icon: Icon.Pause,
            keys: Controls.Pause.Keys, pads: Controls.Pause.Pads);

    /// <summary>Binds the steering, reverse and jump buttons to the craft's handlers, press and release.</summary>
    public void Bind(player craft)
    {
        // Steering needs both halves of each pair: without the release listener, the craft would
        // never hear that the button was let go. Call this once per HUD, as each call adds
        // listeners.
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

    /// <summary>
    /// A big HUD button placed by its middle, pressed by the pointer or by <paramref name="control"/>'s
    /// keys and pad buttons; with <paramref name="keyHint"/>, its keys are named along its foot.
    /// </summary>
    private static Button HudButton(UiKit kit, Transform hud, string name, Vector2 corner, Vector2 middle, Vector2 size, Color color, string? caption,
        Icon icon, Control control, float fontSize = 30f, bool keyHint = false)
    {
        var button = kit.Button(hud, name, corner, middle, size, color, caption, icon, fontSize, control.Keys, control.Pads, GlyphSize);
        ((RectTransform)button.transform).Pivot = Centre;
        if (keyHint)
            kit.Label(button.transform, name + "Keys", Bottom, new Vector2(0, 6), new Vector2(size.X - 16, 30), string.Join("/", control.Keys.Select(Controls.Name)), 22f,
                KeyHintColor).RaycastTarget = false;
        return button;
    }

    /// <summary>A power-up gauge: its icon with a radial dial round it, or a bar beside it; hidden until the power-up is taken.</summary>
    private static (GameObject Panel, Image Gauge) Gauge(UiKit kit, Transform hud, string name, Vector2 position, Icon icon, Color color, bool radial)
    {
        var panel = kit.Chip(hud, name + "Panel", TopLeft, position, new Vector2(radial ? 84 : 250, 72));
        panel.gameObject.SetActive(false);
        var track = Centred(kit.Box(panel.transform, name + "Track", Anchors.Left, radial ? new Vector2(42, 0) : new Vector2(158, 0),
            radial ? new Vector2(60, 60) : new Vector2(160, 22), GaugeTrack));
        track.RaycastTarget = false;
        var gauge = Centred(kit.Box(panel.transform, name + "Gauge", Anchors.Left, track.RectTransform.AnchoredPosition, track.RectTransform.SizeDelta, color));
        gauge.Type = ImageType.Filled;
        gauge.RaycastTarget = false;
        if (radial)
        {
            track.Sprite = gauge.Sprite = kit.Icons.Get(Icon.Circle);
            gauge.FillMethod = FillMethod.Radial360;
            Centred(kit.Picture(panel.transform, name + "Icon", Anchors.Left, new Vector2(42, 0), 40, icon));
        }
        else
        {
            track.CornerRadius = gauge.CornerRadius = 11;
            gauge.FillMethod = FillMethod.Horizontal;
            gauge.FillOrigin = FillOrigin.Left;
            Centred(kit.Picture(panel.transform, name + "Icon", Anchors.Left, new Vector2(42, 0), 48, icon));
        }
        return (panel.gameObject, gauge);
    }

    /// <summary>A tall strip along one side of the screen that lets every tap through.</summary>
    private static Image EdgeGlow(UiKit kit, Transform hud, string name, Vector2 side)
    {
        var glow = kit.Box(hud, name, side, Vector2.Zero, new Vector2(90, 2000), Coral.WithAlpha(0.55f));
        glow.RaycastTarget = false;
        return glow;
    }

    /// <summary>Thin white streaks, each on its own spoke turned round the screen's middle; a streak runs out along its spoke's x.</summary>
    private static Image[] SpeedStreaks(UiKit kit, Transform hud)
    {
        const int count = 18;
        var streaks = new Image[count];
        for (int i = 0; i < count; i++)
        {
            // Evenly round, nudged so no two neighbours line up with the screen's edges.
            float turn = MathF.Tau * (i + 0.37f * (i % 3)) / count;
            var spoke = kit.Rect(hud, $"SpeedSpoke{i + 1}", Centre, Vector2.Zero, Vector2.Zero);
            spoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
            var streak = kit.Box(spoke.Transform, $"SpeedStreak{i + 1}", Centre, Vector2.Zero, new Vector2(150 + 40 * (i % 3), 5), Color.White.WithAlpha(0f), 2.5f);
            streak.RaycastTarget = false;
            streak.Enabled = false;
            streaks[i] = streak;
        }
        return streaks;
    }

    private static Image Centred(Image image)
    {
        image.RectTransform.Pivot = Centre;
        return image;
    }
}
