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
        // The falls are e^(-Curve x) for x from 0 to 1, shifted and stretched to run from exactly 1 to
        // exactly 0; stepped by one multiplication a sample, seeded exactly where each begins.
        double decayStep = Decay > 0 ? Math.Exp(-Curve / (Decay * SoundSynth.SampleRate)) : 0;
        double releaseStep = Release > 0 ? Math.Exp(-Curve / (Release * SoundSynth.SampleRate)) : 0;
        double decayFall = -1;
        double releaseFall = -1;
        double released = Held(gate);
        for (int i = 0; i < levels.Length; i++)
        {
            double time = (double)i / SoundSynth.SampleRate;
            double level;
            if (time < gate)
            {
                if (time < Attack)
                {
                    level = time / Attack;
                }
                else if (Decay <= 0 || time >= Attack + Decay)
                {
                    level = Sustain;
                }
                else
                {
                    decayFall = decayFall < 0 ? Math.Exp(-Curve * (time - Attack) / Decay) : decayFall * decayStep;
                    level = Sustain + (1 - Sustain) * (decayFall - Floor) * Span;
                }
            }
            else if (Release > 0 && time < gate + Release)
            {
                releaseFall = releaseFall < 0 ? Math.Exp(-Curve * (time - gate) / Release) : releaseFall * releaseStep;
                level = released * (releaseFall - Floor) * Span;
            }
            else
            {
                level = 0;
            }
            levels[i] = level > 0 ? (float)level : 0;
        }
        return levels;
    }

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
