namespace Spraywake.Scenes.Sound;

/// <summary>Short sounds of buttons, switches and counters in the menus and the HUD.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft pop with a tiny tick on top.</summary>
    public static float[] ButtonClick() => Mixing.MasterOneShot(Mixing.Sum(0.06,
        (0, SoundSynth.Ping(Waveform.Sine, new Sweep(1500, 700, 0.03), 0.0008, 0.045), 1),
        (0, SoundSynth.Burst(21, 0.0005, 0.008, FilterKind.BandPass, 4000, 1.5), 0.35f)));

    /// <summary>The press and the snap of a rocker switch.</summary>
    public static float[] LightSwitch() => Mixing.MasterOneShot(Mixing.Sum(0.1,
        (0, SoundSynth.Burst(22, 0.0005, 0.006, FilterKind.BandPass, 3000, 2), 0.5f),
        (0, SoundSynth.Ping(Waveform.Sine, 2000, 0.0005, 0.008), 0.3f),
        (0.03, SoundSynth.Burst(23, 0.0005, 0.015, FilterKind.BandPass, 1800, 1.5), 0.8f),
        (0.03, SoundSynth.Ping(Waveform.Sine, new Sweep(450, 300, 0.02), 0.001, 0.03), 0.8f)));

    /// <summary>Two soft mallet notes a fifth apart.</summary>
    public static float[] Selection() => Mixing.MasterOneShot(Mixing.Sum(0.4,
        (0, Instruments.Marimba(SoundSynth.NoteFrequency(81), 0.15), 0.8f),
        (0.1, Instruments.Marimba(SoundSynth.NoteFrequency(88), 0.28), 1)));

    /// <summary>A quick pulse blip gliding up (a counter going up) or down.</summary>
    public static float[] Counter(bool rising)
    {
        var pitch = rising ? new Sweep(700, 1400, 0.07) : new Sweep(1400, 700, 0.07);
        var blip = SoundSynth.Tone(Waveform.Square, pitch, new Envelope(0.002, 0.07, 0.3, 0.025), 0.075, pulseWidth: 0.25);
        return Mixing.MasterOneShot(SoundSynth.Filter(blip, FilterKind.LowPass, 4000));
    }

    /// <summary>A clear, rounded beep that stands out of the music without stinging.</summary>
    public static float[] TimerWarning()
    {
        double pitch = SoundSynth.NoteFrequency(83);
        var envelope = new Envelope(0.004, 0.02, 0.8, 0.03);
        var square = SoundSynth.Filter(SoundSynth.Tone(Waveform.Square, pitch, envelope, 0.12), FilterKind.LowPass, 3000);
        return Mixing.MasterOneShot(Mixing.Sum(0.15,
            (0, square, 0.5f),
            (0, SoundSynth.Tone(Waveform.Sine, pitch, envelope, 0.12), 1)));
    }
}
