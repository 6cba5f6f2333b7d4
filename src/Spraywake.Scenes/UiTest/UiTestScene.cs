/*
 * Build sets the sky, queues a one-shot tone, then lays a canvas, a 1180 by 640 panel and the
 * panel's pieces, top rows first. The button and gauge tables near the top of the class drive its
 * loops, while other positions are plain numbers chosen to line up with one another. Its helpers
 * keep no state: they receive the kit and the object to hang pieces on, and place them through
 * UiKit. Order matters in places: the badge looks up a button that the loop must have made, and
 * tracks are made before the fills that share their rectangles.
 */
using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.UiTest;

/// <summary>
/// Every kind of UI the renderer draws, on one panel: text, buttons, radial and bar fills, a
/// sprite, wrapped text and a clipped scroll strip. A short tone plays just after it opens. Positions are
/// from the top left of the panel (or of the piece they sit on), y down, in canvas units.
/// </summary>
public static class UiTestScene
{
    public const string Name = SceneNames.UiTest;

    public const float ToneFrequency = 660f;
    public const float ToneSeconds = 0.6f;
    public const float ToneDelay = 0.3f;

    public static readonly Color PanelColor = Palette.Navy;
    public static readonly Color TrackColor = Palette.NavyTrack;
    public static readonly Color FillColor = Palette.Sun;
    public static readonly Color CaptionColor = Palette.NavyCaption;
    public static readonly Color StripColor = Palette.Denim;

    /// <summary>The three buttons' object names and colours; the last shows how a held button looks.</summary>
    public static readonly (string Name, string Label, Color Color)[] Buttons =
    [
        ("Play Button", "Play", Palette.Coral),
        ("Shop Button", "Shop", Palette.Leaf),
        ("Pressed Button", "Pressed", Palette.Water * 0.78f),
    ];

    /// <summary>The radial gauges: amount and direction; each comes round (a disc sprite) and square (plain colour).</summary>
    public static readonly (float Amount, bool Clockwise, string Label)[] Gauges =
    [
        (0.25f, true, "25%"),
        (0.6f, true, "60%"),
        (0.6f, false, "60% ccw"),
        (1f, true, "100%"),
    ];

    /// <summary>Degrees the badge on the shop button leans clockwise.</summary>
    public const float BadgeTilt = 15f;

    /// <summary>
    /// Share of the 760 unit track that the bar covers, here 532 units.
    /// </summary>
    public const float BarAmount = 0.7f;
    public const int StripButtons = 12;

    /// <summary>
    /// A step of 110 leaves 20 units between gauges of 90; four of them run from x 380 to 800,
    /// short of the coin column at 880.
    /// </summary>
    private const float GaugeSize = 90f;
    private const float GaugeStep = 110f;

    public static void Build(Scene scene)
    {
        scene.Environment.SkyMaterial = new Material("Day sky", ShaderKind.Sky, Palette.SkyZenith) { Emission = Palette.SkyHorizon };
        AddTone(scene);

        var kit = new UiKit(scene, IconLibrary.Shared);
        var canvas = kit.Canvas("Canvas");
        var panel = kit.Box(canvas.Transform, "Panel", Centre, Vector2.Zero, new Vector2(1180, 640), PanelColor, 28).gameObject;
        // Because the whole panel is scaled, the positions below can stay fixed numbers whatever
        // the window's shape.
        panel.AddComponent<FitPanel>();

        kit.Label(panel.Transform, "Title", TopLeft, new Vector2(40, 22), new Vector2(1100, 64), "UI test", 48, Color.White, TextAnchor.MiddleCenter);
        kit.Box(panel.Transform, "Divider", TopLeft, new Vector2(40, 100), new Vector2(1100, 3), TrackColor);

        // Made before the buttons because their click handlers capture it and write to it.
        var status = kit.Label(panel.Transform, "Status", TopLeft, new Vector2(48, 590), new Vector2(600, 32), "Click a button", 22, CaptionColor,
            TextAnchor.MiddleLeft);
        for (int i = 0; i < Buttons.Length; i++)
        {
            // Declared inside the loop body so that each handler captures its own label; shared
            // variables would make all three buttons report the last one.
            var (name, label, color) = Buttons[i];
            // Tops fall at 130, 230 and 330, so with a height of 80 the last button ends at 410,
            // above the bar's row.
            var button = AddButton(kit, panel, name, label, color, 32, 48, 130 + i * 100, 280, 80);
            button.OnClick.AddListener(() =>
            {
                status.Content = $"Clicked {label}";
                scene.Runtime.Log.Info($"UI test: clicked {label}.");
            });
        }

        // The name must match the entry in Buttons, and the loop above must have run; a lookup
        // that finds nothing would fail here with a null reference.
        AddBadge(kit, panel.Transform.Find("Shop Button")!.gameObject);
        AddGauges(kit, panel);
        AddCoin(kit, panel);
        var wrapped = kit.Label(panel.Transform, "Wrapped Text", TopLeft, new Vector2(880, 250), new Vector2(260, 170),
            "Wrapped text breaks between words to stay inside its box, however long the sentence grows.", 22, CaptionColor, TextAnchor.UpperLeft);
        wrapped.Wrap = true;

        kit.Label(panel.Transform, "Bar Caption", TopLeft, new Vector2(48, 438), new Vector2(280, 40), "Horizontal fill", 24, CaptionColor,
            TextAnchor.MiddleLeft);
        kit.Box(panel.Transform, "Bar Track", TopLeft, new Vector2(380, 440), new Vector2(760, 36), TrackColor).CornerRadius = 18;
        // Same rectangle as the track, so what the fill leaves uncovered shows the track. The
        // image keeps its full size and FillAmount limits what is drawn.
        var bar = kit.Box(panel.Transform, "Bar Fill", TopLeft, new Vector2(380, 440), new Vector2(760, 36), Palette.Leaf);
        bar.CornerRadius = 18;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = BarAmount;

        kit.Label(panel.Transform, "Strip Caption", TopLeft, new Vector2(48, 508), new Vector2(280, 40), "Scroll strip", 24, CaptionColor,
            TextAnchor.MiddleLeft);
        AddStrip(kit, panel);
    }

    private static void AddTone(Scene scene)
    {
        // Whole samples, one channel's worth: at a rate of 48000, for example, 0.6 seconds gives
        // 28800.
        int frames = (int)(ToneSeconds * AudioMixer.SampleRate);
        var samples = new float[frames];
        // Short fades at both ends keep the tone from clicking.
        int fade = AudioMixer.SampleRate / 100;
        for (int i = 0; i < frames; i++)
        {
            // The distance to the nearer end, over the fade length and capped at 1, so the first
            // and last samples are 0. With a fade of 480 samples, sample 240 gets 0.5. The cast
            // matters: integer division would stay at 0 through the fade and then jump.
            float envelope = MathF.Min(1f, MathF.Min(i, frames - 1 - i) / (float)fade);
            samples[i] = 0.3f * envelope * MathF.Sin(2f * MathF.PI * ToneFrequency * i / AudioMixer.SampleRate);
        }
        var tone = scene.CreateGameObject("Tone");
        tone.AddComponent<AudioSource>().Clip = new AudioClip("Tone", samples);
        // DelayedPlay fetches the AudioSource from its own object, so the two components must
        // share this one.
        tone.AddComponent<DelayedPlay>().Delay = ToneDelay;
    }

    /// <summary>A small tilted label over a button's corner: a turned rounded rectangle and its text.</summary>
    private static void AddBadge(UiKit kit, GameObject button)
    {
        var badge = kit.Box(button.Transform, "New Badge", TopLeft, Vector2.Zero, new Vector2(70, 30), Palette.Sun);
        badge.CornerRadius = 10;
        // UiKit.Place gives the pivot the same value as the anchor; the badge needs them
        // different, so the placing from Box is replaced by hand and only its size is kept.
        var rect = badge.RectTransform;
        // Centred on the button's top right corner, a little inside it.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Set directly, so y is up here and nothing is flipped inward: the badge's middle lies 22
        // left of the corner and 4 below it. Before the tilt, the 70 by 30 badge reaches 13 past
        // the button's right edge and 11 above its top.
        rect.AnchoredPosition = new Vector2(-22, -4);
        // A negative turn about z leans it clockwise on the screen.
        rect.LocalEulerAngles = new Vector3(0, 0, -BadgeTilt);
        kit.Label(badge.transform, "New Badge Label", TopLeft, Vector2.Zero, new Vector2(70, 30), "NEW", 18, PanelColor, TextAnchor.MiddleCenter);
    }

    private static void AddGauges(UiKit kit, GameObject panel)
    {
        // One white disc serves the round tracks and gauges alike, each tinting it with its own
        // colour.
        var disc = new Sprite(UiTestPictures.Disc());
        kit.Label(panel.Transform, "Gauge Caption", TopLeft, new Vector2(380, 122), new Vector2(400, 32), "Radial fill", 24, CaptionColor,
            TextAnchor.MiddleLeft);
        for (int i = 0; i < Gauges.Length; i++)
        {
            var (amount, clockwise, label) = Gauges[i];
            float x = 380 + i * GaugeStep;

            kit.Box(panel.Transform, $"Round Track {i}", TopLeft, new Vector2(x, 160), new Vector2(GaugeSize, GaugeSize), TrackColor).Sprite = disc;
            Gauge(kit.Box(panel.Transform, $"Round Gauge {i}", TopLeft, new Vector2(x, 160), new Vector2(GaugeSize, GaugeSize), FillColor), amount,
                clockwise).Sprite = disc;
            // Starting 10 to the left and 20 wider keeps the label centred under its gauge; at 110
            // wide, neighbouring labels meet without overlapping.
            kit.Label(panel.Transform, $"Round Label {i}", TopLeft, new Vector2(x - 10, 252), new Vector2(GaugeSize + 20, 26), label, 18, CaptionColor,
                TextAnchor.MiddleCenter);

            kit.Box(panel.Transform, $"Square Track {i}", TopLeft, new Vector2(x, 292), new Vector2(GaugeSize, GaugeSize), TrackColor);
            Gauge(kit.Box(panel.Transform, $"Square Gauge {i}", TopLeft, new Vector2(x, 292), new Vector2(GaugeSize, GaugeSize), FillColor), amount, clockwise);
            kit.Label(panel.Transform, $"Square Label {i}", TopLeft, new Vector2(x - 10, 384), new Vector2(GaugeSize + 20, 26), label, 18, CaptionColor,
                TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// Turns a plain box into a radial fill starting at the top: 0.25 clockwise covers twelve to
    /// three o'clock, and 0.6 sweeps 216 degrees either way round. Returns the same image so a
    /// caller can go on to set its sprite.
    /// </summary>
    private static Image Gauge(Image image, float amount, bool clockwise)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    private static void AddCoin(UiKit kit, GameObject panel)
    {
        // White leaves the texture's own colours unchanged; the 64 pixel picture is shown 96 units
        // wide.
        kit.Box(panel.Transform, "Coin", TopLeft, new Vector2(880, 130), new Vector2(96, 96), Color.White).Sprite = new Sprite(UiTestPictures.Coin());
        kit.Label(panel.Transform, "Coin Count", TopLeft, new Vector2(992, 130), new Vector2(150, 96), "1,250", 40, FillColor, TextAnchor.MiddleLeft);
    }

    /// <summary>A masked viewport a little narrower than its row of buttons, scrolled a way in so both ends are cut.</summary>
    private static void AddStrip(UiKit kit, GameObject panel)
    {
        var viewport = kit.Box(panel.Transform, "Strip Viewport", TopLeft, new Vector2(380, 496), new Vector2(760, 84), Palette.DeepNavy);
        viewport.CornerRadius = 14;
        viewport.gameObject.AddComponent<RectMask>();
        // Twelve buttons at a pitch of 150 plus the leading 12 make 1812; the last button ends at
        // 1800, leaving 12 at the right as well.
        var content = (RectTransform)kit.Rect(viewport.transform, "Strip Content", TopLeft, Vector2.Zero, new Vector2(12 + StripButtons * 150, 84)).Transform;
        for (int i = 0; i < StripButtons; i++)
            AddButton(kit, content.gameObject, $"Strip Button {i + 1}", $"{i + 1}", StripColor, 28, 12 + i * 150, 10, 138, 64);
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // The content is 1052 wider than the viewport, so 0.3 scrolls it by about 316: the view
        // starts just inside button 3 and ends within button 8.
        scroll.HorizontalNormalizedPosition = 0.3f;
    }

    /// <summary>
    /// Builds a plain rounded button without the kit's sprite or tints, and leaves click handling
    /// to the caller; the strip's buttons get none.
    /// </summary>
    private static Button AddButton(UiKit kit, GameObject parent, string name, string label, Color color, float fontSize, float x, float y, float width,
        float height)
    {
        var image = kit.Box(parent.Transform, name, TopLeft, new Vector2(x, y), new Vector2(width, height), color);
        // Heights of 80 and 64 both reach the cap of 20; below 60 the radius shrinks with the
        // height.
        image.CornerRadius = MathF.Min(20, height / 3);
        var button = image.gameObject.AddComponent<Button>();
        kit.Label(image.transform, name + " Label", TopLeft, Vector2.Zero, new Vector2(width, height), label, fontSize, Color.White, TextAnchor.MiddleCenter);
        return button;
    }
}
