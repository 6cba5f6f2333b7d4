namespace Spraywake.Scenes.Sound;

/// <summary>The percussion of the music loops and jingles; each hit has its own noise seed so it sounds the same every time.</summary>
internal static class Drums
{
    public static float[] Kick()
    {
        var body = SoundSynth.Ping(Waveform.Sine, new Sweep(160, 50, 0.07), 0.001, 0.32);
        var click = SoundSynth.Burst(11, 0.0005, 0.008, FilterKind.HighPass, 1500);
        Mixing.Add(body, click, 0, 0.25f);
        return body;
    }

    /// <summary>Three quick bursts and a short tail, like hands clapping together.</summary>
    public static float[] Clap() => Mixing.Sum(0.2,
        (0, SoundSynth.Burst(12, 0.001, 0.008, FilterKind.BandPass, 1300, 0.9), 1),
        (0.009, SoundSynth.Burst(16, 0.001, 0.008, FilterKind.BandPass, 1300, 0.9), 0.9f),
        (0.018, SoundSynth.Burst(17, 0.002, 0.14, FilterKind.BandPass, 1300, 0.9), 0.8f));

    public static float[] Hat(double decay) => SoundSynth.Burst(13, 0.001, decay, FilterKind.HighPass, 7000);

    public static float[] Shaker() => SoundSynth.Burst(14, 0.008, 0.055, FilterKind.BandPass, 5500, 1.2);

    /// <summary>A hand drum: a sine that drops a little in pitch as the skin settles.</summary>
    public static float[] Conga(double frequency, double gate) =>
        SoundSynth.Ping(Waveform.Sine, new Sweep(frequency * 1.25, frequency, 0.02), 0.002, 0.22);

    public static float[] Crash() =>
        SoundSynth.Filter(SoundSynth.Burst(15, 0.003, 1.2, FilterKind.HighPass, 3500), FilterKind.LowPass, 11000);
}
