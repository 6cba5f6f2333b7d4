using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out at a 1280×720 reference resolution and scaled to the window.
/// The scale is the geometric mean of the width and height ratios, so a window of another
/// shape neither crops nor wastes much on either axis. A canvas covers the whole window whatever
/// its own rectangle says; canvases draw and take the pointer in sort order, a canvas inside
/// another's tree included.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>Higher orders draw on top and are hit first; equal orders go by the order they were enabled.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit at the current window size.</summary>
    public float Scale => ScaleFactor(Runtime.UI.WindowSize);

    /// <summary>The canvas size in its own units at the current window size.</summary>
    public Vector2 Size => CanvasSize(Runtime.UI.WindowSize);

    /// <summary>Window pixels per canvas unit for a window of this many pixels.</summary>
    public static float ScaleFactor(Vector2 windowSize)
    {
        if (windowSize.X <= 0 || windowSize.Y <= 0)
            return 1f;
        float logWidth = MathF.Log2(windowSize.X / ReferenceResolution.X);
        float logHeight = MathF.Log2(windowSize.Y / ReferenceResolution.Y);
        return MathF.Pow(2, (logWidth + logHeight) * 0.5f);
    }

    /// <summary>The canvas size in its own units for a window of this many pixels.</summary>
    public static Vector2 CanvasSize(Vector2 windowSize) => windowSize / ScaleFactor(windowSize);

    protected internal override void OnEnable() => Runtime.UI.AddCanvas(this);

    protected internal override void OnDisable() => Runtime.UI.RemoveCanvas(this);
}
