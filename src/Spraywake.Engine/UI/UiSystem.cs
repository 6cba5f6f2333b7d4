using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// The runtime's UI service: the window size the canvases scale to, the font metrics text is laid
/// out with, hit testing, the button and scroll events of each frame, and the frame's draw list.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly UiLayout _hitLayout = new();
    private readonly UiLayout _drawLayout = new();
    private readonly UiDrawBuilder _builder = new();
    private readonly UiDrawList _drawList = new();
    private readonly EventSystem _events;

    internal UiSystem(Runtime runtime) => _events = new EventSystem(this, runtime.Input);

    /// <summary>Window size in pixels; the host sets it (the headless host keeps 1280×720).</summary>
    public Vector2 WindowSize { get; set; } = Canvas.ReferenceResolution;

    /// <summary>The desktop host supplies its font's metrics; the default estimates them.</summary>
    public IFontMetrics FontMetrics { get; set; } = new FixedAdvanceFontMetrics();

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => Canvas.ScaleFactor(WindowSize);

    /// <summary>Every canvas's size in canvas units.</summary>
    public Vector2 CanvasSize => Canvas.CanvasSize(WindowSize);

    /// <summary>The button the pointer is holding, if any.</summary>
    public Button? PointerButton => _events.PointerButton;

    /// <summary>Window pixels (origin top left, y down) from canvas units (origin bottom left, y up).</summary>
    public Vector2 CanvasToWindow(Vector2 canvasPoint) => new(canvasPoint.X * Scale, WindowSize.Y - canvasPoint.Y * Scale);

    public Vector2 WindowToCanvas(Vector2 windowPoint) => new(windowPoint.X / Scale, (WindowSize.Y - windowPoint.Y) / Scale);

    /// <summary>The topmost raycast target under a window point, inside every clip above it; null over nothing.</summary>
    public Graphic? Raycast(Vector2 windowPoint)
    {
        SortCanvases();
        _hitLayout.Build(_canvases, CanvasSize, forDrawing: false);
        var point = WindowToCanvas(windowPoint);
        var nodes = _hitLayout.Nodes;
        for (int i = nodes.Length - 1; i >= 0; i--)
        {
            ref readonly var node = ref nodes[i];
            if (!node.Graphic.RaycastTarget || (node.Clipped && !node.Clip.Contains(point)))
                continue;
            if (Matrix3x2.Invert(node.ToCanvas, out var toLocal) && node.Rect.Contains(Vector2.Transform(point, toLocal)))
                return node.Graphic;
        }
        return null;
    }

    /// <summary>Lays out every canvas and fills the reused draw list; the renderer calls it once a frame.</summary>
    public UiDrawList BuildDrawList()
    {
        SortCanvases();
        _drawLayout.Build(_canvases, CanvasSize, forDrawing: true);
        _builder.Build(_drawLayout, _drawList, WindowSize, Scale, FontMetrics);
        return _drawList;
    }

    /// <summary>Frame step, before Update.</summary>
    internal void ProcessEvents() => _events.Process();

    internal IReadOnlyList<Canvas> Canvases => _canvases;

    internal IReadOnlyList<Button> Buttons => _events.Buttons;

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddButton(Button button) => _events.Add(button);

    /// <summary>The enabled focus navigators, whose shown focus takes the submit keys from the buttons' own bindings.</summary>
    internal List<FocusNavigator> Navigators { get; } = [];

    internal void RemoveButton(Button button) => _events.Remove(button);

    /// <summary>Whether the button is shown and interactable, ignoring what covers it.</summary>
    internal ButtonReach Visibility(Button button)
    {
        if (button.IsDestroyed || !button.gameObject.ActiveInHierarchy)
            return ButtonReach.Inactive;
        if (!button.Enabled)
            return ButtonReach.ComponentDisabled;
        var canvas = button.GetComponentInParent<Canvas>();
        if (canvas is null)
            return ButtonReach.NoCanvas;
        if (!canvas.Enabled)
            return ButtonReach.CanvasDisabled;
        return button.Interactable ? ButtonReach.Reachable : ButtonReach.NotInteractable;
    }

    /// <summary>Whether a player could press the button: shown, interactable, and what the pointer hits at its centre.</summary>
    internal ButtonReach Reach(Button button, out Graphic? hit)
    {
        hit = null;
        var visibility = Visibility(button);
        if (visibility != ButtonReach.Reachable)
            return visibility;
        if (button.transform is not RectTransform rect)
            return ButtonReach.NoTargetAtCentre;
        hit = Raycast(CanvasToWindow(rect.CanvasBounds.Center));
        if (hit is null)
            return ButtonReach.NoTargetAtCentre;
        return FindUp<Button>(hit) == button ? ButtonReach.Reachable : ButtonReach.Blocked;
    }

    /// <summary>The nearest enabled component of a type at or above an object, up to its canvas.</summary>
    internal static T? FindUp<T>(Component from) where T : Component
    {
        for (var node = from.transform; node is not null; node = node.Parent)
        {
            var obj = node.gameObject;
            if (obj.GetComponent<T>() is { Enabled: true } found)
                return found;
            if (obj.GetComponent<Canvas>() is not null)
                return null;
        }
        return null;
    }

    /// <summary>Stable, so equal orders keep the order the canvases were enabled in.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }
}
