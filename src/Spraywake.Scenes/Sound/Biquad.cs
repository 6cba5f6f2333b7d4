namespace Spraywake.Scenes.Sound;

/// <summary>A two-pole, two-zero filter (the usual audio cookbook designs) that can be retuned while it runs.</summary>
public struct Biquad
{
    private double b0, b1, b2, a1, a2;
    private double z1, z2;

    public Biquad(FilterKind kind, double cutoff, double q = 0.7071)
    {
        Tune(kind, cutoff, q);
    }

    /// <summary>Sets new coefficients and keeps the running state, so a sweeping cut-off makes no clicks.</summary>
    public void Tune(FilterKind kind, double cutoff, double q = 0.7071)
    {
        double w = 2 * Math.PI * Math.Clamp(cutoff, 10, SoundSynth.SampleRate * 0.45) / SoundSynth.SampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (double n0, double n1, double n2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        b0 = n0 / a0;
        b1 = n1 / a0;
        b2 = n2 / a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float input)
    {
        double output = b0 * input + z1;
        z1 = b1 * input - a1 * output + z2;
        z2 = b2 * input - a2 * output;
        return (float)output;
    }
}
