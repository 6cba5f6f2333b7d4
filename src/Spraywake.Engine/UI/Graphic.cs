using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>Something drawn in a UI rectangle: an image or a text.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here; a hit goes to the nearest button at or above this object.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"'{gameObject.Name}' has no RectTransform; make UI objects with CreateUIObject.");
}
