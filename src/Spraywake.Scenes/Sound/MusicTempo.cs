namespace Spraywake.Scenes.Sound;

/// <summary>The metre of a music loop; the tempo must give a whole number of samples per sixteenth so the loop length is exact.</summary>
public sealed record MusicTempo(int BeatsPerMinute, int BeatsPerBar, int Bars)
{
    public int FramesPerBeat { get; } = 60 * SoundSynth.SampleRate % (4 * BeatsPerMinute) == 0
        ? 60 * SoundSynth.SampleRate / BeatsPerMinute
        : throw new ArgumentException($"{BeatsPerMinute} beats per minute gives no whole number of samples per sixteenth.", nameof(BeatsPerMinute));

    public int Beats => BeatsPerBar * Bars;

    public int Frames => Beats * FramesPerBeat;

    public double SecondsPerBeat => 60.0 / BeatsPerMinute;

    public int FrameAt(double beat) => (int)Math.Round(beat * FramesPerBeat);
}
