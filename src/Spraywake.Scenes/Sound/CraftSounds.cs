namespace Spraywake.Scenes.Sound;

/// <summary>Sounds of the craft and what happens to it: horn, seat belt, transforming, blasts and splashes.</summary>
internal static class CraftSounds
{
    /// <summary>A friendly boat horn: two brassy reeds a major third apart, the air pressure building at the start.</summary>
    public static float[] Horn()
    {
        const double gate = 0.62;
        var envelope = new Envelope(0.04, 0.1, 0.85, 0.15);
        var vibrato = new Vibrato(5, 0.003);
        var output = new float[SoundSynth.Frames(0.8)];
        foreach (double pitch in new[] { 147.0, 185.0 })
        {
            Mixing.Add(output, SoundSynth.Tone(Waveform.Saw, new Sweep(pitch * 0.94, pitch, 0.08), envelope, gate, vibrato), 0);
        }
        SoundSynth.Filter(output, FilterKind.LowPass, 1400, 0.9);
        var breath = SoundSynth.Filter(SoundSynth.Shape(SoundSynth.Noise(0.8, 61), envelope, gate), FilterKind.LowPass, 900);
        Mixing.Add(output, breath, 0, 0.05f);
        return Mixing.MasterOneShot(output);
    }

    /// <summary>The light click of the tongue going in and the heavier clack of the buckle locking.</summary>
    public static float[] SeatBelt() => Mixing.MasterOneShot(Mixing.Sum(0.3,
        (0, SoundSynth.Ping(Waveform.Sine, 3200, 0.0005, 0.025), 0.5f),
        (0, SoundSynth.Ping(Waveform.Sine, 4870, 0.0005, 0.015), 0.3f),
        (0, SoundSynth.Burst(71, 0.0005, 0.01, FilterKind.BandPass, 5000, 1.5), 0.5f),
        (0.13, SoundSynth.Ping(Waveform.Sine, 1300, 0.0008, 0.05), 0.6f),
        (0.13, SoundSynth.Ping(Waveform.Sine, 2100, 0.0008, 0.035), 0.35f),
        (0.13, SoundSynth.Burst(72, 0.0008, 0.025, FilterKind.BandPass, 2200, 1.2), 0.7f),
        (0.13, SoundSynth.Ping(Waveform.Sine, new Sweep(260, 200, 0.03), 0.001, 0.04), 0.5f)));

    /// <summary>A whoosh of swept noise over a whirring, servo-like tone, rising or falling.</summary>
    public static float[] Transform(bool rising)
    {
        var band = rising ? new Sweep(400, 4500, 0.55) : new Sweep(3500, 400, 0.55);
        var pitch = rising ? new Sweep(110, 660, 0.55) : new Sweep(660, 110, 0.55);
        // Rising swells into its end; falling starts strong and dies away.
        var envelope = rising ? new Envelope(0.35, 0.2, 0, 0.005) : new Envelope(0.06, 0.5, 0, 0.005);
        double gate = envelope.Attack + envelope.Decay;
        var noise = SoundSynth.Filter(SoundSynth.Shape(SoundSynth.Noise(0.6, 81), envelope, gate), FilterKind.BandPass, band, 1.5);
        var whirr = SoundSynth.Filter(SoundSynth.Tone(Waveform.Saw, pitch, envelope, gate, new Vibrato(18, 0.03)), FilterKind.LowPass, 2500);
        return Mixing.MasterOneShot(Mixing.Sum(0.6, (0, noise, 0.8f), (0, whirr, 0.3f)));
    }

    /// <summary>A darkening roar of noise over a low thump, with a few crackles early on; low-passed so it booms rather than hisses.</summary>
    public static float[] Blast()
    {
        // A hard hit that settles into a long rumbling tail.
        var roar = SoundSynth.Shape(SoundSynth.Noise(1, 91), new Envelope(0.003, 0.3, 0.4, 0.44), 0.55);
        SoundSynth.Filter(roar, FilterKind.LowPass, new Sweep(4500, 350, 0.95), 0.8);
        var rumble = SoundSynth.Shape(SoundSynth.Noise(1, 93), new Envelope(0.02, 0.3, 0.6, 0.4), 0.58);
        SoundSynth.Filter(rumble, FilterKind.LowPass, 150);
        var output = Mixing.Sum(1,
            (0, roar, 0.7f),
            (0, rumble, 2.5f),
            (0, SoundSynth.Ping(Waveform.Sine, new Sweep(110, 38, 0.25), 0.002, 0.6), 0.8f));
        var random = new SeededRandom(92);
        for (uint i = 0; i < 30; i++)
        {
            double start = random.Range(0, 0.4);
            var crackle = SoundSynth.Burst(100 + i, 0.0005, 0.006, FilterKind.BandPass, random.Range(1500, 3500), 1.5);
            Mixing.Add(output, crackle, SoundSynth.Frames(start), 0.3f * (float)(1 - start / 0.5));
        }
        return Mixing.MasterOneShot(output);
    }

    /// <summary>The slap of hitting the water, the hiss of spray and droplets falling back.</summary>
    public static float[] Splash()
    {
        var spray = SoundSynth.Shape(SoundSynth.Noise(0.6, 102), new Envelope(0.015, 0.55, 0, 0.005), 0.565);
        SoundSynth.Filter(spray, FilterKind.LowPass, new Sweep(4500, 1200, 0.5));
        SoundSynth.Filter(spray, FilterKind.HighPass, 300);
        var output = Mixing.Sum(0.6,
            (0, SoundSynth.Burst(101, 0.003, 0.12, FilterKind.BandPass, 800, 0.7), 0.7f),
            (0, spray, 0.5f));
        var random = new SeededRandom(103);
        for (int i = 0; i < 25; i++)
        {
            double start = random.Range(0.03, 0.45);
            double pitch = random.Range(700, 1600);
            // A drop's bubble rings upward in pitch as it closes.
            var drop = SoundSynth.Ping(Waveform.Sine, new Sweep(pitch, pitch * 2.2, 0.015), 0.001, 0.02);
            Mixing.Add(output, drop, SoundSynth.Frames(start), 0.25f * (float)(1 - start));
        }
        return Mixing.MasterOneShot(output);
    }
}
