namespace Spraywake.Scenes.Sound;

/// <summary>
/// The craft's motor: a buzzing two-stroke drone and churning water, one second long and meant to be
/// pitched with speed. Every component repeats a whole number of times per second and the noise is
/// filtered as a loop, so the end joins the start exactly.
/// </summary>
internal static class EngineLoop
{
    private const int Firing = 60;
    private const int Harmonics = 28;
    private const int WobbleRate = 3;
    private const double WobbleDepth = 0.8;
    private const int ChugRate = 15;
    private const double Resonance = 480;
    private const double ChurnLevel = 5;

    public static float[] Render()
    {
        int frames = SoundSynth.SampleRate;
        // Each harmonic as a rotated phasor: its level times (sine, cosine) of its fixed starting phase.
        var inPhase = new double[Harmonics + 1];
        var quadrature = new double[Harmonics + 1];
        var random = new SeededRandom(111);
        for (int k = 1; k <= Harmonics; k++)
        {
            // A buzzy falling spectrum with a hump near the exhaust's resonance.
            double offset = (k * Firing - Resonance) / 250;
            double amplitude = Math.Pow(k, -0.9) * (1 + 1.5 * Math.Exp(-offset * offset));
            double phase = random.NextDouble();
            inPhase[k] = amplitude * Oscillator.Sine(phase);
            quadrature[k] = amplitude * Oscillator.Sine(phase + 0.25);
        }

        var churn = SoundSynth.FilterLoop(SoundSynth.Noise(1, 112), FilterKind.BandPass, 700, 0.7);
        SoundSynth.FilterLoop(churn, FilterKind.LowPass, 2000);
        var output = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            double time = (double)i / frames;
            // The firing rate drifts slightly; written as a closed-form phase so it still repeats exactly.
            double cycles = Firing * time + WobbleDepth / (2 * Math.PI * WobbleRate) * Oscillator.Sine(WobbleRate * time);
            double cos = Oscillator.Sine(cycles + 0.25);
            double sin = Oscillator.Sine(cycles);
            // Harmonic k is the k-th power of the fundamental's phasor: one complex multiplication each.
            double re = 1, im = 0, drone = 0;
            for (int k = 1; k <= Harmonics; k++)
            {
                (re, im) = (re * cos - im * sin, re * sin + im * cos);
                drone += inPhase[k] * re + quadrature[k] * im;
            }
            double chug = 1 + 0.25 * Oscillator.Sine(ChugRate * time);
            double pulse = 0.8 + 0.2 * sin;
            output[i] = (float)(drone * chug + ChurnLevel * churn[i] * pulse);
        }
        return Mixing.MasterLoop(output, 1);
    }
}
