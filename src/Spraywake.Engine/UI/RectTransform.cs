using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// A UI rectangle placed inside its parent's rectangle by anchors (0–1 of the parent, y up),
/// a pivot, an anchored position (the local x and y) and a size added to the anchors' span.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the anchors' span, in canvas units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the anchors' reference point; the same as the local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    /// <summary>Pins all four edges to the parent's edges with the given margins.</summary>
    public void Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * margin);
    }

    /// <summary>The rectangle in its parent's rectangle, ignoring rotation and scale.</summary>
    public UiRect RectIn(UiRect parent)
    {
        var anchorLow = parent.Min + parent.Size * AnchorMin;
        var anchorHigh = parent.Min + parent.Size * AnchorMax;
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
        return new UiRect(pivotPoint - size * Pivot, size);
    }

    /// <summary>The rectangle in canvas units, placed through every parent up to the canvas.</summary>
    public UiRect CanvasRect(Vector2 canvasSize)
    {
        var whole = new UiRect(Vector2.Zero, canvasSize);
        if (gameObject.GetComponent<Canvas>() is not null)
            return whole;
        return RectIn(Parent is RectTransform parent ? parent.CanvasRect(canvasSize) : whole);
    }
}
