using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// A horizontal scroll view: the content slides sideways inside the viewport, by pointer drag, by
/// the wheel or by <see cref="HorizontalNormalizedPosition"/>, and never past its ends. Give the
/// viewport a <see cref="RectMask"/> to clip the content; the content should not be rotated.
/// </summary>
public sealed class ScrollRect : Component
{
    public RectTransform? Content { get; set; }

    /// <summary>Null uses the scroll view's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Canvas units moved per wheel notch; turning away from the user goes toward the start.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>0 shows the content's left end, 1 its right end; values outside 0–1 are clamped.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryMeasure(out var viewport, out var content))
                return 0f;
            float range = content.Width - viewport.Width;
            return range <= 0f ? 0f : Math.Clamp((viewport.Min.X - content.Min.X) / range, 0f, 1f);
        }
        set
        {
            if (!TryMeasure(out var viewport, out var content))
                return;
            float range = MathF.Max(content.Width - viewport.Width, 0f);
            float position = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            MoveContentBy(viewport.Min.X - position * range - content.Min.X);
        }
    }

    /// <summary>Slides the content by a distance in canvas units, stopping at its ends.</summary>
    public void ScrollBy(float canvasUnits)
    {
        if (!TryMeasure(out var viewport, out var content))
            return;
        float lowest = MathF.Min(viewport.Max.X - content.Width, viewport.Min.X);
        float left = Math.Clamp(content.Min.X + canvasUnits, lowest, viewport.Min.X);
        MoveContentBy(left - content.Min.X);
    }

    private RectTransform ViewportRect => Viewport ?? (RectTransform)transform;

    private bool TryMeasure(out UiRect viewport, out UiRect content)
    {
        viewport = default;
        content = default;
        if (Content is null || transform is not RectTransform)
            return false;
        viewport = ViewportRect.CanvasBounds;
        content = Content.CanvasBounds;
        return true;
    }

    /// <summary>Moves the content by canvas units, undoing the scale of the content's parent.</summary>
    private void MoveContentBy(float canvasUnits)
    {
        var content = Content!;
        float parentScale = content.Parent is RectTransform parent ? new Vector2(parent.LocalToCanvas.M11, parent.LocalToCanvas.M12).Length() : 1f;
        if (parentScale <= 0f)
            return;
        content.AnchoredPosition += new Vector2(canvasUnits / parentScale, 0f);
    }
}
