namespace Spraywake.Scenes.Sound;

/// <summary>The pitched voices the jingles and music are played on.</summary>
internal static class Instruments
{
    private static readonly Partial[] BellPartials = [new(1, 1, 1), new(2, 0.45f, 0.6), new(3, 0.2f, 0.4), new(4.2, 0.1f, 0.25), new(5.4, 0.05f, 0.15)];
    private static readonly Partial[] PanPartials = [new(1, 1, 1), new(2, 0.55f, 0.7), new(3, 0.18f, 0.45), new(4, 0.07f, 0.3)];
    private static readonly Partial[] MarimbaPartials = [new(1, 1, 1), new(3.93, 0.22f, 0.3), new(9.9, 0.05f, 0.1)];
    private static readonly Partial[] CoinPartials = [new(1, 1, 1), new(2.76, 0.45f, 0.5), new(5.4, 0.2f, 0.3)];

    /// <summary>A clear bell that rings for <paramref name="ring"/> seconds.</summary>
    public static float[] Bell(double frequency, double ring) => Struck(frequency, ring, BellPartials);

    /// <summary>A steel drum: round and sunny, sounding a little past the note it is given.</summary>
    public static float[] SteelPan(double frequency, double gate) => Struck(frequency, Math.Max(0.4, gate + 0.25), PanPartials);

    public static float[] Marimba(double frequency, double ring) => Struck(frequency, ring, MarimbaPartials);

    /// <summary>Small metal: the slightly clangy partials of a coin.</summary>
    public static float[] Coin(double frequency, double ring) => Struck(frequency, ring, CoinPartials);

    /// <summary>Short off-beat chord notes of the menu music.</summary>
    public static float[] Pluck(double frequency, double gate)
    {
        var envelope = new Envelope(0.003, 0.12, 0.3, 0.06);
        var tone = Layer(
            SoundSynth.Tone(Waveform.Triangle, frequency, envelope, gate), 1,
            SoundSynth.Tone(Waveform.Square, frequency, envelope, gate), 0.3f);
        return SoundSynth.Filter(tone, FilterKind.LowPass, 2400);
    }

    /// <summary>A round bass: sine body with a touch of triangle so it carries on small speakers.</summary>
    public static float[] Bass(double frequency, double gate)
    {
        var envelope = new Envelope(0.006, 0.25, 0.55, 0.06);
        var tone = Layer(
            SoundSynth.Tone(Waveform.Sine, frequency, envelope, gate), 1,
            SoundSynth.Tone(Waveform.Triangle, frequency * 2, envelope, gate), 0.25f);
        return SoundSynth.Filter(tone, FilterKind.LowPass, 1200);
    }

    /// <summary>The race bass: a plucky filtered saw over a sine sub.</summary>
    public static float[] SynthBass(double frequency, double gate)
    {
        var envelope = new Envelope(0.003, 0.12, 0.5, 0.03);
        var saw = SoundSynth.Filter(SoundSynth.Tone(Waveform.Saw, frequency, envelope, gate), FilterKind.LowPass, new Sweep(2000, 500, 0.1), 1.2);
        return Layer(saw, 0.7f, SoundSynth.Tone(Waveform.Sine, frequency, envelope, gate), 0.8f);
    }

    /// <summary>The race lead: two slightly detuned oscillators, softened, with a little vibrato.</summary>
    public static float[] Lead(double frequency, double gate)
    {
        var envelope = new Envelope(0.006, 0.15, 0.7, 0.07);
        var vibrato = new Vibrato(5.5, 0.004);
        var tone = Layer(
            SoundSynth.Tone(Waveform.Saw, frequency, envelope, gate, vibrato), 0.8f,
            SoundSynth.Tone(Waveform.Square, frequency * 1.004, envelope, gate, vibrato, pulseWidth: 0.3), 0.45f);
        return SoundSynth.Filter(tone, FilterKind.LowPass, 3000);
    }

    /// <summary>Chord stabs for the race: short squares whose brightness closes quickly.</summary>
    public static float[] Stab(double frequency, double gate)
    {
        var tone = SoundSynth.Tone(Waveform.Square, frequency, new Envelope(0.003, 0.1, 0.4, 0.04), gate);
        return SoundSynth.Filter(tone, FilterKind.LowPass, new Sweep(3000, 1000, 0.12));
    }

    /// <summary>A narrow pulse blip for quick arpeggios.</summary>
    public static float[] Arp(double frequency, double gate)
    {
        var tone = SoundSynth.Tone(Waveform.Square, frequency, new Envelope(0.002, 0.1, 0.15, 0.03), gate, pulseWidth: 0.25);
        return SoundSynth.Filter(tone, FilterKind.LowPass, 3500);
    }

    /// <summary>A bright brass-like voice for fanfares; the filter opens as the note speaks.</summary>
    public static float[] Brass(double frequency, double gate)
    {
        var envelope = new Envelope(0.02, 0.2, 0.75, 0.15);
        var vibrato = new Vibrato(5, 0.004);
        var tone = Layer(
            SoundSynth.Tone(Waveform.Saw, frequency, envelope, gate, vibrato), 1,
            SoundSynth.Tone(Waveform.Saw, frequency * 1.003, envelope, gate, vibrato), 0.7f);
        return SoundSynth.Filter(tone, FilterKind.LowPass, new Sweep(900, 3200, 0.08), 0.9);
    }

    /// <summary>A soft, hollow voice for gentle tunes; the pitch may glide.</summary>
    public static float[] Soft(Sweep pitch, double gate)
    {
        var envelope = new Envelope(0.015, 0.12, 0.8, 0.12);
        var vibrato = new Vibrato(4.5, 0.005);
        var tone = Layer(
            SoundSynth.Tone(Waveform.Triangle, pitch, envelope, gate, vibrato), 1,
            SoundSynth.Tone(Waveform.Sine, pitch, envelope, gate, vibrato), 0.6f);
        return SoundSynth.Filter(tone, FilterKind.LowPass, 2500);
    }

    /// <summary>A struck tone as a sum of sine partials, the upper ones fading sooner.</summary>
    private static float[] Struck(double frequency, double ring, Partial[] partials)
    {
        const double attack = 0.002;
        var output = new float[SoundSynth.Frames(attack + ring + 0.005)];
        foreach (var partial in partials)
        {
            double pitch = frequency * partial.Ratio;
            if (pitch < SoundSynth.SampleRate * 0.4)
            {
                Mixing.Add(output, SoundSynth.Ping(Waveform.Sine, pitch, attack, ring * partial.Ring), 0, partial.Gain);
            }
        }
        return output;
    }

    private static float[] Layer(float[] first, float firstGain, float[] second, float secondGain)
    {
        Mixing.Scale(first, firstGain);
        Mixing.Add(first, second, 0, secondGain);
        return first;
    }
}
