namespace Spraywake.Scenes.Sound;

/// <summary>Which band a <see cref="Biquad"/> lets through.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
