namespace Spraywake.Engine.UI;

/// <summary>What a UI draw item asks the renderer to draw.</summary>
public enum UiDrawKind
{
    /// <summary>A rectangle: the texture's source region stretched over it, or a plain colour with rounded corners.</summary>
    Quad,

    /// <summary>A triangle fan of <see cref="UiDrawItem.VertexCount"/> vertices: the centre first, then the edge counter-clockwise on the screen.</summary>
    Fan,

    /// <summary>One line of text with its top left at the rectangle's top left.</summary>
    Text,
}
