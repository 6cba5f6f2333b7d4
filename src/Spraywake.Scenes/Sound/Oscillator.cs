namespace Spraywake.Scenes.Sound;

/// <summary>A phase-accumulating oscillator; square and saw are band-limited so high notes stay clean.</summary>
public struct Oscillator
{
    private const double InverseRate = 1.0 / SoundSynth.SampleRate;

    private readonly Waveform wave;
    private readonly double pulseWidth;
    private double phase;
    private SeededRandom random;

    public Oscillator(Waveform wave, uint seed = 1, double pulseWidth = 0.5)
    {
        this.wave = wave;
        this.pulseWidth = pulseWidth;
        random = new SeededRandom(seed);
    }

    /// <summary>The next sample at the given frequency in hertz, swinging between -1 and 1 (a narrow pulse is re-centred, so it reaches further on one side).</summary>
    public float Next(double frequency)
    {
        double step = frequency * InverseRate;
        double value = wave switch
        {
            Waveform.Sine => Sine(phase),
            Waveform.Square => Square(step),
            Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
            Waveform.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25) - 0.5),
            _ => random.NextSigned(),
        };
        phase += step;
        if (phase >= 1)
        {
            phase -= Math.Floor(phase);
        }
        return (float)value;
    }

    /// <summary>
    /// The sine of a phase given in cycles. A short odd polynomial on a quarter wave: accurate to
    /// well below one part in a million, and cheaper than Math.Sin for sample-by-sample work.
    /// </summary>
    public static double Sine(double cycles)
    {
        double x = cycles - Math.Floor(cycles + 0.5);
        if (x > 0.25)
        {
            x = 0.5 - x;
        }
        else if (x < -0.25)
        {
            x = -0.5 - x;
        }
        double t = 2 * Math.PI * x;
        double t2 = t * t;
        return t * (1 + t2 * (-1.0 / 6 + t2 * (1.0 / 120 + t2 * (-1.0 / 5040 + t2 * (1.0 / 362880 + t2 * (-1.0 / 39916800))))));
    }

    private readonly double Square(double step)
    {
        double value = phase < pulseWidth ? 1 : -1;
        value += Blep(phase, step) - Blep(Wrap(phase + 1 - pulseWidth), step);
        // A narrow pulse sits off centre; take its average out so it adds no offset.
        return value - (2 * pulseWidth - 1);
    }

    private static double Wrap(double x) => x - Math.Floor(x);

    // Polynomial band-limited step: rounds off the jump of a saw or square over one sample either side.
    private static double Blep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
