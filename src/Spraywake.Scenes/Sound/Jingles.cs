/*
 * Renders two one-shot mono tunes by adding instrument and drum buffers into a silent buffer at
 * chosen start times. Mixing.Add drops whatever runs past the end, so each buffer must outlast its
 * latest tail. MasterOneShot comes last and sets the peak, so the gains here only balance the
 * voices against each other.
 */
namespace Spraywake.Scenes.Sound;

/// <summary>The short tunes that close a level, won or lost.</summary>
internal static class Jingles
{
    /// <summary>A brass pickup into a held C major chord, with bells, a drum hit and a cymbal.</summary>
    public static float[] LevelComplete()
    {
        // The last bell sets the length: it starts at 0.74 and rings 1.2, ending near 1.95
        // seconds.
        var output = new float[SoundSynth.Frames(2)];
        double[] pickupStarts = [0, 0.12, 0.24, 0.36];
        int[] pickup = [67, 72, 76, 79];
        for (int i = 0; i < pickup.Length; i++)
        {
            // Brass adds a 0.15 release to the 0.09 gate, so each note overlaps the next, 0.12
            // later.
            Mixing.Add(output, Instruments.Brass(SoundSynth.NoteFrequency(pickup[i]), 0.09), SoundSynth.Frames(pickupStarts[i]), 0.5f);
        }
        Mixing.Add(output, Instruments.Bass(SoundSynth.NoteFrequency(43), 0.4), 0, 0.4f);

        int chord = SoundSynth.Frames(0.5);
        foreach (int note in new[] { 72, 76, 79 })
        {
            Mixing.Add(output, Instruments.Brass(SoundSynth.NoteFrequency(note), 1.05), chord, 0.35f);
        }
        Mixing.Add(output, Instruments.Brass(SoundSynth.NoteFrequency(84), 1.05), chord, 0.5f);
        Mixing.Add(output, Instruments.Bass(SoundSynth.NoteFrequency(48), 1.05), chord, 0.6f);
        Mixing.Add(output, Drums.Kick(), chord, 0.6f);
        Mixing.Add(output, Drums.Crash(), chord, 0.2f);

        (double Start, int Note, double Ring)[] bells = [(0.5, 88, 0.9), (0.62, 91, 1.0), (0.74, 96, 1.2)];
        foreach (var (start, note, ring) in bells)
        {
            Mixing.Add(output, Instruments.Bell(SoundSynth.NoteFrequency(note), ring), SoundSynth.Frames(start), 0.25f);
        }
        return Mixing.MasterOneShot(output);
    }

    /// <summary>Three soft steps down by semitones and a last note that sags, kind rather than mocking.</summary>
    public static float[] LevelFailed()
    {
        var output = new float[SoundSynth.Frames(1.5)];
        int[] steps = [67, 66, 65];
        for (int i = 0; i < steps.Length; i++)
        {
            Mixing.Add(output, Instruments.Soft(SoundSynth.NoteFrequency(steps[i]), 0.2), SoundSynth.Frames(i * 0.28), 0.8f);
        }
        double last = SoundSynth.NoteFrequency(64);
        // Continues the 0.28 spacing: three steps put the last note at 0.84.
        int lastStart = SoundSynth.Frames(0.84);
        // A factor of 0.97 lowers the pitch by about half a semitone.
        Mixing.Add(output, Instruments.Soft(new Sweep(last, last * 0.97, 0.45), 0.42), lastStart, 1);
        Mixing.Add(output, Instruments.Bass(SoundSynth.NoteFrequency(48), 0.4), lastStart, 0.35f);
        return Mixing.MasterOneShot(output);
    }
}
