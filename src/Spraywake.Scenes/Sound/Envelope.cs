namespace Spraywake.Scenes.Sound;

/// <summary>An attack-decay-sustain-release envelope, times in seconds, sustain as a level in [0, 1].</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    // How bowed the decay and release curves are; exponential-like falls sound natural for struck and plucked tones.
    private const double Curve = 4;
    private static readonly double Floor = Math.Exp(-Curve);
    private static readonly double Span = 1 / (1 - Floor);

    /// <summary>A struck sound: a quick rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(double attack, double decay) => new(attack, decay, 0, 0.005);

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, release included.</summary>
    public double Length(double gate) => gate + Release;

    /// <summary>The level at every sample of a note held for <paramref name="gate"/> seconds, release included.</summary>
    public float[] Render(double gate)
    {
        var levels = new float[SoundSynth.Frames(Length(gate))];
        int gateEnd = Math.Min(FirstFrameAt(gate), levels.Length);
        int attackEnd = Math.Min(FirstFrameAt(Attack), gateEnd);
        int decayEnd = Math.Min(FirstFrameAt(Attack + Decay), gateEnd);
        int releaseEnd = Math.Min(FirstFrameAt(gate + Release), levels.Length);

        for (int i = 0; i < attackEnd; i++)
        {
            levels[i] = (float)(i / (Attack * SoundSynth.SampleRate));
        }
        // The falls are e^(-Curve x) for x from 0 to 1, shifted and stretched to run from exactly 1 to
        // exactly 0; stepped by one multiplication a sample from an exact value where each begins.
        if (decayEnd > attackEnd)
        {
            double fall = Math.Exp(-Curve * ((double)attackEnd / SoundSynth.SampleRate - Attack) / Decay);
            double step = Math.Exp(-Curve / (Decay * SoundSynth.SampleRate));
            for (int i = attackEnd; i < decayEnd; i++, fall *= step)
            {
                levels[i] = (float)(Sustain + (1 - Sustain) * (fall - Floor) * Span);
            }
        }
        Array.Fill(levels, (float)Sustain, decayEnd, gateEnd - decayEnd);
        if (releaseEnd > gateEnd)
        {
            double released = Held(gate);
            double fall = Math.Exp(-Curve * ((double)gateEnd / SoundSynth.SampleRate - gate) / Release);
            double step = Math.Exp(-Curve / (Release * SoundSynth.SampleRate));
            for (int i = gateEnd; i < releaseEnd; i++, fall *= step)
            {
                levels[i] = (float)Math.Max(0, released * (fall - Floor) * Span);
            }
        }
        return levels;
    }

    // The first sample at or after a moment.
    private static int FirstFrameAt(double seconds) => (int)Math.Ceiling(seconds * SoundSynth.SampleRate - 1e-9);

    private double Held(double seconds)
    {
        if (seconds < Attack)
        {
            return seconds / Attack;
        }
        double x = Decay <= 0 ? 1 : (seconds - Attack) / Decay;
        return x >= 1 ? Sustain : Sustain + (1 - Sustain) * (Math.Exp(-Curve * x) - Floor) * Span;
    }
}
