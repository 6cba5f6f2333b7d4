namespace Spraywake.Engine.Rendering;

/// <summary>
/// One travelling sine wave of a <see cref="WaterSurface"/>.
/// </summary>
/// <param name="Heading">Direction of travel in degrees about the up axis: 0 along +Z, 90 along +X.</param>
/// <param name="Wavelength">Crest to crest, in metres.</param>
/// <param name="Amplitude">Height of a crest above the level, in metres.</param>
/// <param name="Speed">How fast the crests travel, in metres per second.</param>
public readonly record struct WaterWave(float Heading, float Wavelength, float Amplitude, float Speed)
{
    /// <summary>Radians of phase per metre along the heading.</summary>
    public float WaveNumber => 2f * MathF.PI / MathF.Max(Wavelength, 1e-3f);

    /// <summary>Radians of phase per second.</summary>
    public float AngularSpeed => WaveNumber * Speed;

    /// <summary>The unit direction of travel as (x, z).</summary>
    public (float X, float Z) Direction
    {
        get
        {
            float radians = Heading * MathF.PI / 180f;
            return (MathF.Sin(radians), MathF.Cos(radians));
        }
    }
}
