using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out at a reference resolution and scaled to the window,
/// matching width and height equally.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>Higher orders draw on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas units per window pixel are the inverse of this.</summary>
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
}
