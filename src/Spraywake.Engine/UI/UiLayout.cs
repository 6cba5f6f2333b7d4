using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// Walks the canvases in sort order and each tree depth first, placing every rectangle, and keeps
/// the graphics in drawing order: parents under children, later siblings over earlier ones.
/// Reused every frame, so it allocates only to grow.
/// </summary>
internal sealed class UiLayout
{
    private UiNode[] _nodes = new UiNode[64];
    private int _count;

    public ReadOnlySpan<UiNode> Nodes => _nodes.AsSpan(0, _count);

    /// <param name="forDrawing">Apply the buttons' pressed and highlighted looks; hit tests go by the unpressed shape, so a hold never slips off a shrinking button.</param>
    public void Build(List<Canvas> canvases, Vector2 canvasSize, bool forDrawing)
    {
        _count = 0;
        var whole = RectTransform.CanvasRect(canvasSize);
        foreach (var canvas in canvases)
            Visit(canvas.transform, whole, Matrix3x2.Identity, isCanvas: true, clipped: false, clip: default, forDrawing);
    }

    private void Visit(Transform node, in UiRect parentRect, in Matrix3x2 parentToCanvas, bool isCanvas, bool clipped, UiRect clip, bool forDrawing)
    {
        var obj = node.gameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        UiRect rect;
        Matrix3x2 toCanvas;
        if (isCanvas)
        {
            rect = parentRect;
            toCanvas = parentToCanvas;
        }
        else if (node is RectTransform rectTransform)
            rectTransform.Place(parentRect, parentToCanvas, out rect, out toCanvas);
        else
            return;

        var components = obj.ComponentList;
        Button? button = null;
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // A canvas below another draws as its own root, or not at all while disabled.
            if (component is Canvas && !isCanvas)
                return;
            if (component.IsDestroyed || !component.Enabled)
                continue;
            if (component is Button b)
                button ??= b;
            else if (component is RectMask)
                masks = true;
        }

        var tint = Color.White;
        if (forDrawing && button is not null)
        {
            if (!button.Interactable)
                tint = button.DisabledTint;
            else if (button.IsPressed)
            {
                tint = button.PressedTint;
                toCanvas = Matrix3x2.CreateScale(button.PressedScale) * toCanvas;
            }
            else if (button.IsHighlighted)
            {
                tint = button.HighlightTint;
                toCanvas = Matrix3x2.CreateScale(button.HighlightScale) * toCanvas;
            }
        }
        if (masks)
        {
            var bounds = rect.Transformed(toCanvas);
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }

        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsDestroyed: false, Enabled: true } graphic)
                Add(graphic, rect, toCanvas, tint, clipped, clip);

        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], rect, toCanvas, isCanvas: false, clipped, clip, forDrawing);
    }

    private void Add(Graphic graphic, in UiRect rect, in Matrix3x2 toCanvas, Color tint, bool clipped, in UiRect clip)
    {
        if (_count == _nodes.Length)
            Array.Resize(ref _nodes, _count * 2);
        _nodes[_count++] = new UiNode { Graphic = graphic, Rect = rect, ToCanvas = toCanvas, Tint = tint, Clipped = clipped, Clip = clip };
    }
}
