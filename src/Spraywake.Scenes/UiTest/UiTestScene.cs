using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using static Spraywake.Scenes.TopLeftUi;

namespace Spraywake.Scenes.UiTest;

/// <summary>
/// Every kind of UI the renderer draws, on one panel: text, buttons, radial and bar fills, a
/// sprite, wrapped text and a clipped scroll strip. A short tone plays just after it opens. Positions are
/// from the panel's top left, y down, in canvas units.
/// </summary>
public static class UiTestScene
{
    public const string Name = SceneNames.UiTest;

    public const float ToneFrequency = 660f;
    public const float ToneSeconds = 0.6f;
    public const float ToneDelay = 0.3f;

    public static readonly Color PanelColor = Color.FromHex("#1F3552");
    public static readonly Color TrackColor = Color.FromHex("#2E4A6E");
    public static readonly Color FillColor = Palette.Sun;
    public static readonly Color CaptionColor = Color.FromHex("#B9CBE0");
    public static readonly Color StripColor = Color.FromHex("#3D6FA8");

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

    public const float BarAmount = 0.7f;
    public const int StripButtons = 12;

    private const float GaugeSize = 90f;
    private const float GaugeStep = 110f;

    public static void Build(Scene scene)
    {
        scene.Environment.SkyMaterial = new Material("Day sky", ShaderKind.Sky, Palette.SkyZenith) { Emission = Palette.SkyHorizon };
        AddTone(scene);

        var canvas = scene.CreateUIObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panelRect = (RectTransform)scene.CreateUIObject("Panel", canvas.Transform).Transform;
        panelRect.SizeDelta = new Vector2(1180, 640);
        var panel = panelRect.gameObject;
        panel.AddComponent<FitPanel>();
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = PanelColor;
        panelImage.CornerRadius = 28;

        Label(panel, "Title", "UI test", 48, Color.White, TextAnchor.MiddleCenter, 40, 22, 1100, 64);
        Plain(panel, "Divider", TrackColor, 40, 100, 1100, 3);

        var status = Label(panel, "Status", "Click a button", 22, CaptionColor, TextAnchor.MiddleLeft, 48, 590, 600, 32);
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (name, label, color) = Buttons[i];
            var button = AddButton(panel, name, label, color, 32, 48, 130 + i * 100, 280, 80);
            button.OnClick.AddListener(() =>
            {
                status.Content = $"Clicked {label}";
                scene.Runtime.Log.Info($"UI test: clicked {label}.");
            });
        }

        AddBadge(panel.Transform.Find("Shop Button")!.gameObject);
        AddGauges(panel);
        AddCoin(panel);
        var wrapped = Label(panel, "Wrapped Text",
            "Wrapped text breaks between words to stay inside its box, however long the sentence grows.",
            22, CaptionColor, TextAnchor.UpperLeft, 880, 250, 260, 170);
        wrapped.Wrap = true;

        Label(panel, "Bar Caption", "Horizontal fill", 24, CaptionColor, TextAnchor.MiddleLeft, 48, 438, 280, 40);
        Plain(panel, "Bar Track", TrackColor, 380, 440, 760, 36).CornerRadius = 18;
        var bar = Plain(panel, "Bar Fill", Palette.Leaf, 380, 440, 760, 36);
        bar.CornerRadius = 18;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = BarAmount;

        Label(panel, "Strip Caption", "Scroll strip", 24, CaptionColor, TextAnchor.MiddleLeft, 48, 508, 280, 40);
        AddStrip(panel);
    }

    private static void AddTone(Scene scene)
    {
        int frames = (int)(ToneSeconds * AudioMixer.SampleRate);
        var samples = new float[frames];
        // Short fades at both ends keep the tone from clicking.
        int fade = AudioMixer.SampleRate / 100;
        for (int i = 0; i < frames; i++)
        {
            float envelope = MathF.Min(1f, MathF.Min(i, frames - 1 - i) / (float)fade);
            samples[i] = 0.3f * envelope * MathF.Sin(2f * MathF.PI * ToneFrequency * i / AudioMixer.SampleRate);
        }
        var tone = scene.CreateGameObject("Tone");
        tone.AddComponent<AudioSource>().Clip = new AudioClip("Tone", samples);
        tone.AddComponent<DelayedPlay>().Delay = ToneDelay;
    }

    /// <summary>A small tilted label over a button's corner: a turned rounded rectangle and its text.</summary>
    private static void AddBadge(GameObject button)
    {
        var badge = Plain(button, "New Badge", Palette.Sun, 0, 0, 70, 30);
        badge.CornerRadius = 10;
        var rect = badge.RectTransform;
        // Centred on the button's top right corner, a little inside it.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(-22, -4);
        // A negative turn about z leans it clockwise on the screen.
        rect.LocalEulerAngles = new Vector3(0, 0, -BadgeTilt);
        Label(badge.gameObject, "New Badge Label", "NEW", 18, PanelColor, TextAnchor.MiddleCenter, 0, 0, 70, 30);
    }

    private static void AddGauges(GameObject panel)
    {
        var disc = new Sprite(UiTestPictures.Disc());
        Label(panel, "Gauge Caption", "Radial fill", 24, CaptionColor, TextAnchor.MiddleLeft, 380, 122, 400, 32);
        for (int i = 0; i < Gauges.Length; i++)
        {
            var (amount, clockwise, label) = Gauges[i];
            float x = 380 + i * GaugeStep;

            Plain(panel, $"Round Track {i}", TrackColor, x, 160, GaugeSize, GaugeSize).Sprite = disc;
            Gauge(Plain(panel, $"Round Gauge {i}", FillColor, x, 160, GaugeSize, GaugeSize), amount, clockwise).Sprite = disc;
            Label(panel, $"Round Label {i}", label, 18, CaptionColor, TextAnchor.MiddleCenter, x - 10, 252, GaugeSize + 20, 26);

            Plain(panel, $"Square Track {i}", TrackColor, x, 292, GaugeSize, GaugeSize);
            Gauge(Plain(panel, $"Square Gauge {i}", FillColor, x, 292, GaugeSize, GaugeSize), amount, clockwise);
            Label(panel, $"Square Label {i}", label, 18, CaptionColor, TextAnchor.MiddleCenter, x - 10, 384, GaugeSize + 20, 26);
        }
    }

    private static Image Gauge(Image image, float amount, bool clockwise)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    private static void AddCoin(GameObject panel)
    {
        Plain(panel, "Coin", Color.White, 880, 130, 96, 96).Sprite = new Sprite(UiTestPictures.Coin());
        Label(panel, "Coin Count", "1,250", 40, FillColor, TextAnchor.MiddleLeft, 992, 130, 150, 96);
    }

    /// <summary>A masked viewport a little narrower than its row of buttons, scrolled a way in so both ends are cut.</summary>
    private static void AddStrip(GameObject panel)
    {
        var viewport = Plain(panel, "Strip Viewport", Color.FromHex("#182B44"), 380, 496, 760, 84);
        viewport.CornerRadius = 14;
        viewport.gameObject.AddComponent<RectMask>();
        var content = (RectTransform)panel.Scene.CreateUIObject("Strip Content", viewport.transform).Transform;
        Place(content, 0, 0, 12 + StripButtons * 150, 84);
        for (int i = 0; i < StripButtons; i++)
            AddButton(content.gameObject, $"Strip Button {i + 1}", $"{i + 1}", StripColor, 28, 12 + i * 150, 10, 138, 64);
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.HorizontalNormalizedPosition = 0.3f;
    }

    private static Button AddButton(GameObject parent, string name, string label, Color color, float fontSize, float x, float y, float width, float height)
    {
        var image = Plain(parent, name, color, x, y, width, height);
        image.CornerRadius = MathF.Min(20, height / 3);
        var button = image.gameObject.AddComponent<Button>();
        Label(image.gameObject, name + " Label", label, fontSize, Color.White, TextAnchor.MiddleCenter, 0, 0, width, height);
        return button;
    }
}
