namespace Spraywake.Scenes.Sound;

/// <summary>
/// One instrument's line in a music loop. Notes that ring past the end of the loop carry on at its
/// start, so the loop joins itself without a seam.
/// </summary>
internal sealed class LoopPart
{
    private readonly MusicTempo tempo;
    private readonly Instrument instrument;
    // Loops repeat the same few notes over and over: render each pitch and length once.
    private readonly Dictionary<(double Note, double Beats), float[]> voices = [];
    private readonly float[] dry;
    private (double Beats, float Feedback, int Repeats) echo;

    public LoopPart(MusicTempo tempo, Instrument instrument, float gain, float pan)
    {
        this.tempo = tempo;
        this.instrument = instrument;
        dry = new float[tempo.Frames];
        Gain = gain;
        Pan = pan;
    }

    public float Gain { get; }

    /// <summary>Position from -1 (left) to 1 (right).</summary>
    public float Pan { get; }

    public LoopPart Note(double beat, double note, double beats, float velocity = 1)
    {
        if (!voices.TryGetValue((note, beats), out var voice))
        {
            voice = instrument(SoundSynth.NoteFrequency(note), beats * tempo.SecondsPerBeat);
            voices[(note, beats)] = voice;
        }
        Mixing.AddWrapped(dry, voice, tempo.FrameAt(beat), velocity);
        return this;
    }

    public LoopPart Chord(double beat, int[] notes, double beats, float velocity = 1)
    {
        foreach (int note in notes)
        {
            Note(beat, note, beats, velocity);
        }
        return this;
    }

    /// <summary>An unpitched hit, for drums: the instrument ignores pitch and length.</summary>
    public LoopPart Hit(double beat, float velocity = 1) => Note(beat, 0, 0, velocity);

    /// <summary>Repeats the part after every <paramref name="beats"/>, each repeat quieter by <paramref name="feedback"/>.</summary>
    public LoopPart Echo(double beats, float feedback, int repeats)
    {
        echo = (beats, feedback, repeats);
        return this;
    }

    /// <summary>The part's mono samples with its echo, one loop long.</summary>
    public float[] Render()
    {
        var output = (float[])dry.Clone();
        float level = 1;
        for (int repeat = 1; repeat <= echo.Repeats; repeat++)
        {
            level *= echo.Feedback;
            Mixing.AddWrapped(output, dry, tempo.FrameAt(echo.Beats * repeat), level);
        }
        return output;
    }
}
