namespace Spraywake.Scenes.Sound;

/// <summary>The main menu's loop: an easy summer tune on steel drum over off-beat chords, a bouncing bass and a light beat.</summary>
public static class MenuMusic
{
    public static readonly MusicTempo Tempo = new(100, 4, 4);

    // C, A minor, F, G: the bass root and the chord of each bar.
    private static readonly (int Root, int[] Triad)[] Progression =
    [
        (48, [60, 64, 67]),
        (45, [57, 60, 64]),
        (41, [57, 60, 65]),
        (43, [59, 62, 67]),
    ];

    // Beat, MIDI note, length in beats. The last bar climbs and falls back so it leads into the first.
    private static readonly (double Beat, int Note, double Beats)[] Melody =
    [
        (0, 76, 0.5), (0.5, 79, 0.5), (1, 81, 0.5), (1.5, 79, 1), (2.5, 76, 0.5), (3, 74, 0.5), (3.5, 72, 0.5),
        (4, 76, 0.5), (4.5, 72, 0.5), (5, 69, 1), (6, 72, 0.5), (6.5, 74, 0.5), (7, 76, 1),
        (8, 77, 0.5), (8.5, 81, 0.5), (9, 84, 1), (10, 81, 0.5), (10.5, 79, 0.5), (11, 77, 1),
        (12, 79, 0.5), (12.5, 74, 0.5), (13, 79, 0.5), (13.5, 83, 0.5), (14, 86, 1), (15, 83, 0.5), (15.5, 79, 0.5),
    ];

    internal static float[] Render()
    {
        var score = new LoopScore(Tempo);
        var lead = score.Part(Instruments.SteelPan, 0.5f, 0.2f).Echo(0.75, 0.3f, 3);
        var chords = score.Part(Instruments.Pluck, 0.16f, -0.3f);
        var bass = score.Part(Instruments.Bass, 0.6f, 0);
        var congas = score.Part(Drums.Conga, 0.25f, -0.45f);
        var kick = score.Drum(Drums.Kick(), 0.55f, 0);
        var clap = score.Drum(Drums.Clap(), 0.18f, 0.1f);
        var shaker = score.Drum(Drums.Shaker(), 0.3f, 0.4f);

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
                chords.Chord(start + beat + 0.5, triad, 0.25);
            }
            bass.Note(start, root, 1.25).Note(start + 1.5, root, 0.5).Note(start + 2, root + 7, 1)
                .Note(start + 3, root + 12, 0.5).Note(start + 3.5, root + 7, 0.5);
            kick.Hit(start).Hit(start + 2).Hit(start + 2.5, 0.5f);
            clap.Hit(start + 1).Hit(start + 3);
            congas.Note(start + 1.5, 62, 0).Note(start + 3, 55, 0, 0.8f).Note(start + 3.5, 62, 0, 0.7f).Note(start + 3.75, 55, 0, 0.6f);
            for (int step = 0; step < 16; step++)
            {
                shaker.Hit(start + step * 0.25, step % 4 == 2 ? 1 : step % 2 == 1 ? 0.55f : 0.3f);
            }
        }
        return score.Render();
    }
}
