namespace Spraywake.Desktop.Tests.Support;

/// <summary>What a stretch of 16-bit interleaved stereo holds: where the sound is, its pitch, and any dropouts.</summary>
public sealed record Tone(double StartSeconds, double Seconds, double Frequency, double Peak, double LongestDropoutSeconds)
{
    // Quieter than this counts as silence: well under the test tone, well over rounding noise.
    private const int Threshold = 300;

    /// <summary>Reads the left channel; null when it never rises above silence.</summary>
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

        int crossings = 0, quiet = 0, longestQuiet = 0;
        for (int i = first + 2; i <= last; i += 2)
        {
            if ((interleaved[i - 2] < 0) != (interleaved[i] < 0))
                crossings++;
            quiet = Math.Abs((int)interleaved[i]) > Threshold ? 0 : quiet + 1;
            longestQuiet = Math.Max(longestQuiet, quiet);
        }
        double seconds = (last - first) / 2.0 / sampleRate;
        return new Tone(first / 2.0 / sampleRate, seconds, crossings / 2.0 / seconds, peak / 32768.0, longestQuiet / (double)sampleRate);
    }
}
