using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>A text label drawn in its rectangle with the game's font.</summary>
public sealed class Text : Component
{
    public string Content { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }
}
