using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// Short messages for the player, such as a problem with the data folder: one at a time at the
/// bottom of the window for a few seconds each, over any scene and above every other canvas. It
/// lets the pointer through, so the game under it stays playable.
/// </summary>
public sealed class NoticeToast
{
    public const string ObjectName = "NoticeToast";

    /// <summary>How long each message stays, on the real-time clock, so a paused game does not hold it.</summary>
    public const double ShowSeconds = 8;

    /// <summary>Above the engine's own full-window panels.</summary>
    public const int SortOrder = Overlay.SortOrder + 100;

    public const float Width = 960f;
    public const float BottomMargin = 24f;
    public const float FontSize = 22f;

    private const double FadeInSeconds = 0.25;
    private const double FadeOutSeconds = 0.5;
    private const float Padding = 18f;
    private const float AccentWidth = 8f;
    private const float TextWidth = Width - 2 * Padding - AccentWidth;
    private const float SmallestFontSize = 12f;

    private readonly Runtime _runtime;
    private readonly Queue<string> _waiting = new();
    private readonly TextLayout _layout = new();
    private GameObject? _root;
    private RectTransform? _panelRect;
    private Image? _panel;
    private Image? _accent;
    private Text? _text;
    private double _shownAt;

    internal NoticeToast(Runtime runtime) => _runtime = runtime;

    /// <summary>The message on screen, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Shows a message from the next frame on, after those already waiting.</summary>
    public void Show(string message)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(message);
        _waiting.Enqueue(message);
    }

    /// <summary>Frame step, before Update: opens, fades, fits and closes the toast.</summary>
    internal void Update()
    {
        double now = _runtime.Time.UnscaledElapsed;
        if (_root is not null && (_root.IsDestroyed || now - _shownAt >= ShowSeconds))
        {
            Overlay.Close(_root);
            _root = null;
            Current = null;
        }
        if (_root is null && _waiting.TryDequeue(out var message))
            Open(message, now);
        if (_root is null)
            return;
        // Laid out each frame, since the window's font may only be known once it first draws.
        Fit();
        Fade(now - _shownAt);
    }

    private void Open(string message, double now)
    {
        _root = Overlay.Open(_runtime, ObjectName, shade: null, SortOrder);
        _panel = Overlay.Box(_root.Transform, ObjectName + "Panel", Vector2.Zero, new Vector2(Width, 0), Overlay.Panel, Overlay.ButtonRadius);
        _panel.RaycastTarget = false;
        _panelRect = _panel.RectTransform;
        _panelRect.AnchorMin = _panelRect.AnchorMax = new Vector2(0.5f, 0f);
        _panelRect.Pivot = new Vector2(0.5f, 0f);
        _panelRect.AnchoredPosition = new Vector2(0, BottomMargin);

        _accent = Overlay.Box(_panelRect, ObjectName + "Accent", Vector2.Zero, new Vector2(AccentWidth, 0), Overlay.Gold);
        _accent.RaycastTarget = false;
        var accentRect = _accent.RectTransform;
        accentRect.AnchorMin = new Vector2(0f, 0f);
        accentRect.AnchorMax = new Vector2(0f, 1f);
        accentRect.Pivot = new Vector2(0f, 0.5f);
        accentRect.SizeDelta = new Vector2(AccentWidth, -2 * Overlay.ButtonRadius);
        accentRect.AnchoredPosition = new Vector2(Padding / 2, 0);

        _text = Overlay.Label(_panelRect, ObjectName + "Text", message, Vector2.Zero, Vector2.Zero, FontSize, Overlay.Title, TextAnchor.MiddleLeft);
        var textRect = _text.RectTransform;
        textRect.Stretch(Padding);
        textRect.AnchoredPosition = new Vector2(AccentWidth / 2, 0);
        textRect.SizeDelta = new Vector2(-2 * Padding - AccentWidth, -2 * Padding);

        Current = message;
        _shownAt = now;
    }

    /// <summary>Grows the panel to the text's lines; a word too long for a line (a path) shrinks the font instead.</summary>
    private void Fit()
    {
        var metrics = _runtime.UI.FontMetrics;
        float size = FontSize;
        _layout.Break(_text!.Content, size, TextWidth, metrics);
        float widest = 0f;
        foreach (var line in _layout.Lines)
            widest = MathF.Max(widest, line.Width);
        if (widest > TextWidth)
        {
            size = MathF.Max(SmallestFontSize, size * TextWidth / widest);
            _layout.Break(_text.Content, size, TextWidth, metrics);
        }
        _text.FontSize = size;
        _panelRect!.SizeDelta = new Vector2(Width, _layout.Lines.Length * metrics.LineHeight(size) + 2 * Padding);
    }

    private void Fade(double age)
    {
        float alpha = (float)Math.Clamp(Math.Min(age / FadeInSeconds, (ShowSeconds - age) / FadeOutSeconds), 0, 1);
        _panel!.Color = Overlay.Panel with { A = Overlay.Panel.A * alpha };
        _accent!.Color = Overlay.Gold with { A = alpha };
        _text!.Color = Overlay.Title with { A = alpha };
    }
}
