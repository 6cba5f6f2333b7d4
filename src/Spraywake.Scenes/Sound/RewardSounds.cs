namespace Spraywake.Scenes.Sound;

/// <summary>Bright sounds for things gained: power-ups, coins, checkpoints, parking and purchases.</summary>
internal static class RewardSounds
{
    /// <summary>A fast climbing arpeggio over a rising glide, with sparkles scattered on top.</summary>
    public static float[] PowerUp()
    {
        var output = new float[SoundSynth.Frames(0.55)];
        int[] notes = [72, 76, 79, 84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            double pitch = SoundSynth.NoteFrequency(notes[i]);
            int start = SoundSynth.Frames(i * 0.045);
            Mixing.Add(output, SoundSynth.Ping(Waveform.Triangle, pitch, 0.002, 0.16), start, 0.8f);
            Mixing.Add(output, SoundSynth.Ping(Waveform.Square, pitch, 0.002, 0.1), start, 0.2f);
        }
        Mixing.Add(output, SoundSynth.Tone(Waveform.Sine, new Sweep(300, 1200, 0.4), new Envelope(0.05, 0.3, 0.3, 0.1), 0.4), 0, 0.3f);
        Sparkle(output, 31, 12, 0.12, 0.45, 0.18f);
        return Mixing.MasterOneShot(SoundSynth.Filter(output, FilterKind.LowPass, 7000));
    }

    /// <summary>The classic two-step ding: a short note and a higher ringing one.</summary>
    public static float[] Coin()
    {
        double low = SoundSynth.NoteFrequency(83);
        double high = SoundSynth.NoteFrequency(88);
        var ding = Mixing.Sum(0.25,
            (0, SoundSynth.Tone(Waveform.Square, low, new Envelope(0.001, 0.05, 0.6, 0.01), 0.06), 0.5f),
            (0.06, SoundSynth.Ping(Waveform.Square, high, 0.001, 0.17), 0.5f),
            (0.06, Instruments.Coin(high * 2, 0.18), 0.25f));
        return Mixing.MasterOneShot(SoundSynth.Filter(ding, FilterKind.LowPass, 5000));
    }

    /// <summary>Two bells a fifth apart with a rising shimmer.</summary>
    public static float[] Checkpoint() => Mixing.MasterOneShot(Mixing.Sum(0.5,
        (0, Instruments.Bell(SoundSynth.NoteFrequency(86), 0.25), 0.8f),
        (0.09, Instruments.Bell(SoundSynth.NoteFrequency(93), 0.4), 1),
        (0, SoundSynth.Burst(41, 0.02, 0.3, FilterKind.BandPass, new Sweep(3000, 8000, 0.3), 2), 0.12f)));

    /// <summary>A bell triad, one note after another.</summary>
    public static float[] ParkingComplete() => Mixing.MasterOneShot(Mixing.Sum(0.6,
        (0, Instruments.Bell(SoundSynth.NoteFrequency(79), 0.38), 0.9f),
        (0.1, Instruments.Bell(SoundSynth.NoteFrequency(83), 0.38), 0.9f),
        (0.2, Instruments.Bell(SoundSynth.NoteFrequency(86), 0.38), 1)));

    /// <summary>The drawer's clunk, the till's bell and a few coins dropping.</summary>
    public static float[] Purchase()
    {
        var output = Mixing.Sum(0.6,
            (0, SoundSynth.Burst(51, 0.001, 0.04, FilterKind.LowPass, 1500), 0.6f),
            (0, SoundSynth.Ping(Waveform.Sine, new Sweep(220, 150, 0.05), 0.001, 0.06), 0.6f),
            (0.05, Instruments.Bell(SoundSynth.NoteFrequency(93), 0.45), 0.5f),
            (0.05, Instruments.Bell(SoundSynth.NoteFrequency(100), 0.4), 0.35f));
        var random = new SeededRandom(52);
        for (int i = 0; i < 7; i++)
        {
            double start = random.Range(0.1, 0.42);
            Mixing.Add(output, Instruments.Coin(random.Range(2800, 4200), random.Range(0.06, 0.12)), SoundSynth.Frames(start), 0.25f);
        }
        return Mixing.MasterOneShot(output);
    }

    /// <summary>Scatters short high sine pings over a time span, quieter as they go.</summary>
    private static void Sparkle(float[] target, uint seed, int count, double from, double to, float gain)
    {
        var random = new SeededRandom(seed);
        for (int i = 0; i < count; i++)
        {
            double start = random.Range(from, to);
            var ping = SoundSynth.Ping(Waveform.Sine, random.Range(2500, 6000), 0.001, 0.05);
            Mixing.Add(target, ping, SoundSynth.Frames(start), gain * (float)(1 - 0.6 * (start - from) / (to - from)));
        }
    }
}
