using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Engine.UI;

/// <summary>
/// A picture for UI images: a region of a texture, with optional borders that a sliced image
/// keeps at their size while it stretches the middle.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture) : this(texture, new UiRect(0, 0, texture.Width, texture.Height)) { }

    /// <param name="region">In texture pixels, from the top left.</param>
    /// <param name="border">Left, bottom, right and top border in texture pixels.</param>
    /// <param name="pixelsPerUnit">Texture pixels per canvas unit, for the borders of a sliced image.</param>
    public Sprite(Texture texture, UiRect region, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        Region = region;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }

    /// <summary>The part of the texture shown, in texture pixels from the top left.</summary>
    public UiRect Region { get; }

    /// <summary>Left (X), bottom (Y), right (Z) and top (W) border in texture pixels.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    public override string ToString() => Texture.Name;
}
