namespace Spraywake.Engine.Rendering;

/// <summary>
/// The sea of a scene: a level with a few summed sine waves on it and the colours to draw it.
/// The renderer displaces its water with these same waves, so <see cref="HeightAt"/> is where
/// floating things meet the surface the player sees.
/// </summary>
public sealed class WaterSurface
{
    /// <summary>How many waves the renderer passes to its shader.</summary>
    public const int MaxWaves = 4;

    private WaterWave[] _waves =
    [
        new(20f, 14f, 0.22f, 3.2f),
        new(-35f, 8.5f, 0.12f, 2.6f),
        new(75f, 5.2f, 0.07f, 2.0f),
        new(140f, 3.1f, 0.035f, 1.5f),
    ];

    /// <summary>Height of the calm surface.</summary>
    public float Level { get; set; }

    /// <summary>At most <see cref="MaxWaves"/>; the default is a gentle breeze.</summary>
    public IReadOnlyList<WaterWave> Waves
    {
        get => _waves;
        set
        {
            if (value.Count > MaxWaves)
                throw new ArgumentException($"A water surface has at most {MaxWaves} waves, not {value.Count}.", nameof(value));
            _waves = [.. value];
        }
    }

    /// <summary>Seen looking straight down into a trough.</summary>
    public Color DeepColor { get; set; } = Color.FromHex("#0A5F8C");

    /// <summary>Light through the thin water of a crest.</summary>
    public Color ShallowColor { get; set; } = Color.FromHex("#2BC8C0");

    public Color FoamColor { get; set; } = Color.FromHex("#F2FBFF");

    /// <summary>The most the surface can rise above or sink below its level: the sum of the amplitudes.</summary>
    public float MaxDisplacement
    {
        get
        {
            float sum = 0f;
            foreach (var wave in _waves)
                sum += MathF.Abs(wave.Amplitude);
            return sum;
        }
    }

    /// <summary>
    /// The surface height at a world point at a moment of the runtime's scaled clock
    /// (<c>Time.Elapsed</c>, the clock the renderer animates the water with).
    /// </summary>
    public float HeightAt(float x, float z, double time)
    {
        double height = Level;
        foreach (var wave in _waves)
        {
            var (dx, dz) = wave.Direction;
            double phase = wave.WaveNumber * (dx * x + dz * z) - wave.AngularSpeed * time;
            height += wave.Amplitude * Math.Sin(phase);
        }
        return (float)height;
    }
}
