using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// A UI rectangle placed inside its parent's rectangle by anchors (0–1 of the parent, y up),
/// a pivot, an anchored position (the local x and y) and a size added to the anchors' span.
/// It turns about its pivot by the local z rotation and scales by the local x and y scale;
/// the other rotation axes are not used by the UI.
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

    /// <summary>The rectangle in its own space: the pivot is the origin, y up, in canvas units.</summary>
    public UiRect Rect
    {
        get
        {
            Resolve(out var rect, out _);
            return rect;
        }
    }

    /// <summary>Maps points of <see cref="Rect"/> into canvas units (origin at the canvas's lower left).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Resolve(out _, out var toCanvas);
            return toCanvas;
        }
    }

    /// <summary>The bounds of the rectangle on its canvas, rotation and scale included.</summary>
    public UiRect CanvasBounds
    {
        get
        {
            Resolve(out var rect, out var toCanvas);
            return rect.Transformed(toCanvas);
        }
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

    /// <summary>The rectangle in the parent's rectangle and space, ignoring rotation and scale.</summary>
    public UiRect RectIn(UiRect parent)
    {
        var anchorLow = parent.Min + parent.Size * AnchorMin;
        var anchorHigh = parent.Min + parent.Size * AnchorMax;
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
        return new UiRect(pivotPoint - size * Pivot, size);
    }

    /// <summary>Places this rectangle in its parent's: its own rectangle and its map into canvas units.</summary>
    internal void Place(in UiRect parentRect, in Matrix3x2 parentToCanvas, out UiRect rect, out Matrix3x2 toCanvas)
    {
        var inParent = RectIn(parentRect);
        var pivotPoint = inParent.Min + inParent.Size * Pivot;
        rect = new UiRect(inParent.Min - pivotPoint, inParent.Size);
        // A rotation about z alone is (0, 0, sin θ/2, cos θ/2).
        var turn = LocalRotation;
        float angle = 2f * MathF.Atan2(turn.Z, turn.W);
        var scale = LocalScale;
        toCanvas = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(pivotPoint)
            * parentToCanvas;
    }

    /// <summary>The whole canvas, for a canvas's own object and for rectangles with no rectangle above them.</summary>
    internal static UiRect CanvasRect(Vector2 canvasSize) => new(Vector2.Zero, canvasSize);

    private void Resolve(out UiRect rect, out Matrix3x2 toCanvas)
    {
        if (gameObject.GetComponent<Canvas>() is not null)
        {
            rect = CanvasRect(gameObject.Runtime.UI.CanvasSize);
            toCanvas = Matrix3x2.Identity;
            return;
        }
        UiRect parentRect;
        Matrix3x2 parentToCanvas;
        if (Parent is RectTransform parent)
            parent.Resolve(out parentRect, out parentToCanvas);
        else
        {
            parentRect = CanvasRect(gameObject.Runtime.UI.CanvasSize);
            parentToCanvas = Matrix3x2.Identity;
        }
        Place(parentRect, parentToCanvas, out rect, out toCanvas);
    }
}
