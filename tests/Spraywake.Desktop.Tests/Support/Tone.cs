namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// What a stretch of 16-bit interleaved stereo holds, read from its left channel: where the sound
/// starts, how long it sounds (gaps of silence left out), its pitch, its peak and its longest gap.
/// </summary>
public sealed record Tone(double StartSeconds, double SoundingSeconds, double Frequency, double Peak, double LongestGapSeconds)
{
    // Quieter than this counts as silence: well under the test tone, well over rounding noise.
    private const int Threshold = 300;

    // A sine dips under the threshold for a sample or two at each zero crossing; a real gap is longer.
    private const double ShortestGapSeconds = 0.001;

    /// <summary>Null when the sound never rises above silence.</summary>
    public static Tone? Find(ReadOnlySpan<short> interleaved, int sampleRate)
    {
        int first = -1, last = -1, peak = 0;
        for (int i = 0; i < interleaved.Length; i += 2)
        {
            int magnitude = Math.Abs((int)interleaved[i]);
            peak = Math.Max(peak, magnitude);
            if (magnitude > Threshold)
            {
                if (first < 0)
                    first = i;
                last = i;
            }
        }
        if (first < 0)
            return null;

        int shortestGap = (int)(ShortestGapSeconds * sampleRate);
        int crossings = 0, quiet = 0, longestQuiet = 0, gapFrames = 0;
        for (int i = first + 2; i <= last; i += 2)
        {
            if ((interleaved[i - 2] < 0) != (interleaved[i] < 0))
                crossings++;
            if (Math.Abs((int)interleaved[i]) > Threshold)
            {
                if (quiet >= shortestGap)
                    gapFrames += quiet;
                quiet = 0;
            }
            else
                longestQuiet = Math.Max(longestQuiet, ++quiet);
        }
        double sounding = ((last - first) / 2 - gapFrames) / (double)sampleRate;
        return new Tone(first / 2.0 / sampleRate, sounding, crossings / 2.0 / sounding, peak / 32768.0, longestQuiet / (double)sampleRate);
    }
}
