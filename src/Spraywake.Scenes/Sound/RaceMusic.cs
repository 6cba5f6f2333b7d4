namespace Spraywake.Scenes.Sound;

/// <summary>The race loop: faster and driving, with a four-on-the-floor beat, an octave bass, stabs, an arpeggio and a lead.</summary>
public static class RaceMusic
{
    public static readonly MusicTempo Tempo = new(150, 4, 8);

    // A minor, F, C, G, then A minor, F, G and E major, whose G sharp pulls back to the A at the top.
    private static readonly (int Root, int[] Triad)[] Progression =
    [
        (45, [57, 60, 64]),
        (41, [57, 60, 65]),
        (48, [55, 60, 64]),
        (43, [55, 59, 62]),
        (45, [57, 60, 64]),
        (41, [57, 60, 65]),
        (43, [55, 59, 62]),
        (40, [56, 59, 64]),
    ];

    // Beat, MIDI note, length in beats.
    private static readonly (double Beat, int Note, double Beats)[] Melody =
    [
        (0, 69, 0.5), (0.5, 72, 0.5), (1, 76, 0.75), (1.75, 74, 0.25), (2, 72, 0.5), (2.5, 69, 0.5), (3, 72, 1),
        (4, 69, 0.5), (4.5, 72, 0.5), (5, 77, 0.75), (5.75, 76, 0.25), (6, 74, 0.5), (6.5, 72, 0.5), (7, 69, 1),
        (8, 67, 0.5), (8.5, 72, 0.5), (9, 76, 0.75), (9.75, 79, 0.25), (10, 76, 0.5), (10.5, 74, 0.5), (11, 72, 1),
        (12, 71, 0.5), (12.5, 74, 0.5), (13, 79, 1), (14, 74, 0.5), (14.5, 71, 0.5), (15, 74, 1),
        (16, 76, 0.5), (16.5, 76, 0.25), (16.75, 74, 0.25), (17, 72, 0.5), (17.5, 69, 0.5), (18, 72, 0.5), (18.5, 76, 0.5), (19, 81, 1),
        (20, 79, 0.5), (20.5, 77, 0.5), (21, 76, 0.5), (21.5, 72, 0.5), (22, 77, 1), (23, 81, 1),
        (24, 79, 0.75), (24.75, 77, 0.25), (25, 74, 0.5), (25.5, 71, 0.5), (26, 74, 0.5), (26.5, 79, 0.5), (27, 77, 1),
        (28, 76, 0.5), (28.5, 71, 0.5), (29, 68, 0.5), (29.5, 71, 0.5), (30, 76, 0.5), (30.5, 74, 0.5), (31, 71, 0.5), (31.5, 68, 0.5),
    ];

    internal static float[] Render()
    {
        var score = new LoopScore(Tempo);
        var lead = score.Part(Instruments.Lead, 0.42f, 0.15f).Echo(0.75, 0.25f, 2);
        var stabs = score.Part(Instruments.Stab, 0.08f, -0.25f);
        var arpeggio = score.Part(Instruments.Arp, 0.07f, -0.5f).Echo(0.5, 0.3f, 2);
        var bass = score.Part(Instruments.SynthBass, 0.45f, 0);
        var kick = score.Drum(Drums.Kick(), 0.6f, 0);
        var clap = score.Drum(Drums.Clap(), 0.3f, 0);
        var hat = score.Drum(Drums.Hat(0.04), 0.14f, 0.35f);
        var openHat = score.Drum(Drums.Hat(0.2), 0.08f, 0.35f);

        foreach (var (beat, note, beats) in Melody)
        {
            lead.Note(beat, note, beats);
        }
        for (int bar = 0; bar < Tempo.Bars; bar++)
        {
            double start = bar * Tempo.BeatsPerBar;
            var (root, triad) = Progression[bar];
            for (int beat = 0; beat < Tempo.BeatsPerBar; beat++)
            {
                double at = start + beat;
                kick.Hit(at);
                stabs.Chord(at + 0.5, triad, 0.25);
                bass.Note(at, root, 0.4).Note(at + 0.5, root + 12, 0.4, 0.8f);
                hat.Hit(at + 0.25, 0.45f).Hit(at + 0.5).Hit(at + 0.75, 0.45f);
                // The arpeggio climbs the chord an octave up, one tone per sixteenth, topping out on the root.
                for (int step = 0; step < 4; step++)
                {
                    int note = step < triad.Length ? triad[step] + 12 : triad[0] + 24;
                    arpeggio.Note(at + step * 0.25, note, 0.2, step == 0 ? 1 : 0.7f);
                }
            }
            clap.Hit(start + 1).Hit(start + 3);
            openHat.Hit(start + 3.5);
        }
        return score.Render();
    }
}
