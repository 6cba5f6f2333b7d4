using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Engine.UI;

/// <summary>
/// One thing to draw, in window pixels with the origin at the top left and y down. Draw it as if
/// unrotated, then turned by <see cref="Rotation"/> about <see cref="Origin"/>.
/// </summary>
public struct UiDrawItem
{
    public UiDrawKind Kind { get; internal set; }

    /// <summary>The image or text that made the item.</summary>
    public Graphic Graphic { get; internal set; }

    /// <summary>The item's rectangle before rotation; a text line's box (its width measured by the font metrics).</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The point the item turns about: its rectangle's pivot.</summary>
    public Vector2 Origin { get; internal set; }

    /// <summary>Degrees clockwise on the screen.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Channels clamped to 0–1; for a texture, the tint it is multiplied by.</summary>
    public Color Color { get; internal set; }

    /// <summary>Null for a plain colour.</summary>
    public Texture? Texture { get; internal set; }

    /// <summary>The texture region of a quad, in texture pixels from the top left.</summary>
    public UiRect Source { get; internal set; }

    /// <summary>Corner radius in pixels of a plain-colour quad.</summary>
    public float CornerRadius { get; internal set; }

    /// <summary>Where a fan's vertices start in <see cref="UiDrawList.Vertices"/>.</summary>
    public int FirstVertex { get; internal set; }

    public int VertexCount { get; internal set; }

    /// <summary>The whole string a text line is part of; the line is <see cref="TextStart"/> and <see cref="TextLength"/>.</summary>
    public string? Text { get; internal set; }

    public int TextStart { get; internal set; }

    public int TextLength { get; internal set; }

    /// <summary>Glyph height in pixels.</summary>
    public float FontSize { get; internal set; }

    /// <summary>Whether to clip the item to <see cref="Clip"/> (a scissor rectangle, not rotated).</summary>
    public bool Clipped { get; internal set; }

    public UiRect Clip { get; internal set; }

    public readonly ReadOnlySpan<char> Line => Text is null ? default : Text.AsSpan(TextStart, TextLength);
}
