using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.UiTest;

/// <summary>
/// Shrinks a fixed-size panel to keep a margin inside the canvas, which is narrower than the
/// reference in windows squarer than 16:9; refitted every frame, so resizing the window keeps it whole.
/// </summary>
public sealed class FitPanel : Component
{
    public float Margin { get; set; } = 20f;

    protected override void LateUpdate()
    {
        if (transform is not RectTransform rect)
            return;
        var room = Runtime.UI.CanvasSize - new Vector2(2 * Margin);
        float fit = Math.Clamp(MathF.Min(room.X / rect.SizeDelta.X, room.Y / rect.SizeDelta.Y), 0.1f, 1f);
        rect.LocalScale = new Vector3(fit, fit, 1f);
    }
}
