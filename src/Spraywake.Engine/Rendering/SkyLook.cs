namespace Spraywake.Engine.Rendering;

/// <summary>
/// What a sky material shows above its gradient: the disc of the sun or the moon, with a soft
/// glow round it, and stars. The disc stands where the scene's light comes from.
/// </summary>
public sealed class SkyLook
{
    public Color DiscColor { get; set; } = Color.FromHex("#FFF6D8");

    /// <summary>Angular radius of the disc in degrees; 0 hides it.</summary>
    public float DiscRadius { get; set; } = 2.2f;

    /// <summary>Colour of the halo round the disc, fading out over <see cref="GlowRadius"/>.</summary>
    public Color GlowColor { get; set; } = Color.FromHex("#FFF0C8");

    /// <summary>Angular radius of the halo in degrees; 0 for none.</summary>
    public float GlowRadius { get; set; } = 25f;

    /// <summary>A field of stars, fading out toward the horizon.</summary>
    public bool Stars { get; set; }
}
