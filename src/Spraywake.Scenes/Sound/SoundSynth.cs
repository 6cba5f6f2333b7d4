using Spraywake.Engine.Audio;

namespace Spraywake.Scenes.Sound;

/// <summary>Makes and shapes mono sample buffers: tones, noise, envelopes and filters, all at the mixer's rate.</summary>
public static class SoundSynth
{
    public const int SampleRate = AudioMixer.SampleRate;

    // Filter sweeps recompute their coefficients this often; fine enough to be smooth, cheap enough to be fast.
    private const int RetuneInterval = 16;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Equal-tempered pitch of a MIDI note number (69 is A at 440 Hz).</summary>
    public static double NoteFrequency(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>A tone held for <paramref name="gate"/> seconds and shaped by the envelope; it lasts until the release ends.</summary>
    public static float[] Tone(Waveform wave, Sweep pitch, Envelope envelope, double gate, Vibrato vibrato = default, uint seed = 1, double pulseWidth = 0.5)
    {
        var samples = envelope.Render(gate);
        if (wave == Waveform.Sine && pitch.IsConstant && vibrato.Depth == 0)
        {
            return SteadySine(samples, pitch.To);
        }
        var oscillator = new Oscillator(wave, seed, pulseWidth);
        double frequency = pitch.From;
        double ratio = pitch.RatioPerSample;
        int glideFrames = pitch.IsConstant ? 0 : Frames(pitch.Seconds);
        double vibratoStep = vibrato.Rate / SampleRate;
        for (int i = 0; i < samples.Length; i++)
        {
            double wobble = vibrato.Depth == 0 ? 1 : 1 + vibrato.Depth * Oscillator.Sine(vibratoStep * i);
            samples[i] *= oscillator.Next(frequency * wobble);
            frequency = i < glideFrames ? frequency * ratio : pitch.To;
        }
        return samples;
    }

    /// <summary>A struck tone: a quick rise, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static float[] Ping(Waveform wave, Sweep pitch, double attack, double decay) =>
        Tone(wave, pitch, Envelope.Percussive(attack, decay), attack + decay);

    /// <summary>A struck burst of filtered noise, falling to silence over <paramref name="decay"/> seconds.</summary>
    public static float[] Burst(uint seed, double attack, double decay, FilterKind kind, Sweep cutoff, double q = 0.7071)
    {
        var envelope = Envelope.Percussive(attack, decay);
        var noise = Shape(Noise(envelope.Length(attack + decay), seed), envelope, attack + decay);
        return Filter(noise, kind, cutoff, q);
    }

    // Bells and partials are mostly steady sines: turning a phasor by a fixed angle each sample is
    // far cheaper than evaluating a sine, and in double precision it does not drift audibly.
    private static float[] SteadySine(float[] levels, double frequency)
    {
        double turnCos = Oscillator.Sine(frequency / SampleRate + 0.25);
        double turnSin = Oscillator.Sine(frequency / SampleRate);
        double cos = 1, sin = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] *= (float)sin;
            (cos, sin) = (cos * turnCos - sin * turnSin, sin * turnCos + cos * turnSin);
        }
        return levels;
    }

    public static float[] Noise(double seconds, uint seed)
    {
        var samples = new float[Frames(seconds)];
        var random = new SeededRandom(seed);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = random.NextSigned();
        }
        return samples;
    }

    /// <summary>Multiplies the buffer, in place, by the envelope of a note held for <paramref name="gate"/> seconds.</summary>
    public static float[] Shape(float[] samples, Envelope envelope, double gate)
    {
        var levels = envelope.Render(gate);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= i < levels.Length ? levels[i] : 0;
        }
        return samples;
    }

    /// <summary>Filters the buffer in place; the cut-off may sweep over time.</summary>
    public static float[] Filter(float[] samples, FilterKind kind, Sweep cutoff, double q = 0.7071)
    {
        var filter = new Biquad(kind, cutoff.From, q);
        for (int i = 0; i < samples.Length; i++)
        {
            if (!cutoff.IsConstant && i % RetuneInterval == 0)
            {
                filter.Tune(kind, cutoff.At((double)i / SampleRate), q);
            }
            samples[i] = filter.Process(samples[i]);
        }
        return samples;
    }

    /// <summary>
    /// Filters a buffer that repeats: a first pass settles the filter on the end of the loop, so the
    /// second, kept pass starts exactly where the loop's own end leaves off.
    /// </summary>
    public static float[] FilterLoop(float[] samples, FilterKind kind, double cutoff, double q = 0.7071)
    {
        var filter = new Biquad(kind, cutoff, q);
        foreach (float sample in samples)
        {
            filter.Process(sample);
        }
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }
        return samples;
    }
}
