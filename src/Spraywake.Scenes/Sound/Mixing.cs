namespace Spraywake.Scenes.Sound;

/// <summary>Combines, fades and levels sample buffers, and gives finished sounds their final polish.</summary>
public static class Mixing
{
    /// <summary>Peak level of a finished sound: -3 dBFS, loud and clear with room for the mixer to add sounds up.</summary>
    public const float Headroom = 0.7079f;

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>; what runs past the end is dropped.</summary>
    public static void Add(float[] target, float[] source, int offset, float gain = 1)
    {
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = Math.Max(0, -offset); i < end; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="source"/> into a looping buffer: what runs past the end carries on from the start.</summary>
    public static void AddWrapped(float[] target, float[] source, int offset, float gain = 1)
    {
        int position = ((offset % target.Length) + target.Length) % target.Length;
        foreach (float sample in source)
        {
            target[position] += sample * gain;
            position = position + 1 == target.Length ? 0 : position + 1;
        }
    }

    /// <summary>A silent buffer holding <paramref name="seconds"/> with every part added at its start time.</summary>
    public static float[] Sum(double seconds, params (double Start, float[] Samples, float Gain)[] parts)
    {
        var target = new float[SoundSynth.Frames(seconds)];
        foreach (var (start, samples, gain) in parts)
        {
            Add(target, samples, SoundSynth.Frames(start), gain);
        }
        return target;
    }

    public static float Peak(float[] samples)
    {
        float peak = 0;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak;
    }

    public static float[] Normalize(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current > 0)
        {
            Scale(samples, peak / current);
        }
        return samples;
    }

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fades at both ends, so a sound starts and stops at exactly zero.</summary>
    public static float[] Fade(float[] samples, double fadeIn, double fadeOut)
    {
        int inFrames = Math.Min(SoundSynth.Frames(fadeIn), samples.Length);
        int outFrames = Math.Min(SoundSynth.Frames(fadeOut), samples.Length);
        for (int i = 0; i < inFrames; i++)
        {
            samples[i] *= Ramp(i, inFrames);
        }
        for (int i = 0; i < outFrames; i++)
        {
            samples[samples.Length - 1 - i] *= Ramp(i, outFrames);
        }
        return samples;
    }

    /// <summary>Finishes a one-shot: no offset, no click at either end, peak at <paramref name="peak"/>.</summary>
    public static float[] MasterOneShot(float[] samples, float peak = Headroom)
    {
        var blocker = new OnePole(12);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = blocker.HighPass(samples[i]);
        }
        Fade(samples, 0.002, 0.008);
        return Normalize(samples, peak);
    }

    /// <summary>
    /// Finishes an interleaved loop: each channel's mean taken out (a constant shift keeps the seam
    /// seamless, a filter would not) and the peak set to <paramref name="peak"/>.
    /// </summary>
    public static float[] MasterLoop(float[] interleaved, int channels, float peak = Headroom)
    {
        int frames = interleaved.Length / channels;
        for (int channel = 0; channel < channels; channel++)
        {
            double sum = 0;
            for (int i = channel; i < interleaved.Length; i += channels)
            {
                sum += interleaved[i];
            }
            float mean = (float)(sum / frames);
            for (int i = channel; i < interleaved.Length; i += channels)
            {
                interleaved[i] -= mean;
            }
        }
        return Normalize(interleaved, peak);
    }

    private static float Ramp(int index, int frames) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * index / frames));
}
