namespace Spraywake.Scenes.Sound;

/// <summary>A music loop being written: parts placed on a stereo stage and mixed into one seamless interleaved loop.</summary>
internal sealed class LoopScore(MusicTempo tempo)
{
    private readonly List<LoopPart> parts = [];

    public LoopPart Part(Instrument instrument, float gain, float pan)
    {
        var part = new LoopPart(tempo, instrument, gain, pan);
        parts.Add(part);
        return part;
    }

    public LoopPart Drum(float[] hit, float gain, float pan) => Part((_, _) => hit, gain, pan);

    public float[] Render()
    {
        var stereo = new float[tempo.Frames * 2];
        foreach (var part in parts)
        {
            var mono = part.Render();
            // Equal-power panning keeps a part equally loud wherever it stands.
            double angle = (part.Pan + 1) * Math.PI / 4;
            float left = (float)(Math.Cos(angle) * part.Gain);
            float right = (float)(Math.Sin(angle) * part.Gain);
            for (int i = 0; i < mono.Length; i++)
            {
                stereo[2 * i] += mono[i] * left;
                stereo[2 * i + 1] += mono[i] * right;
            }
        }
        return Mixing.MasterLoop(stereo, 2);
    }
}
