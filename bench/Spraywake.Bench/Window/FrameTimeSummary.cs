/*
 * Reduces frame times in milliseconds to a mean, a median and two high percentiles; Of sorts them
 * once, and Quantile depends on that ascending, non-empty array.
 */
namespace Spraywake.Bench.Window;

/// <summary>A scene's frame times over every round, summed up.</summary>
internal sealed record FrameTimeSummary(double Mean, double Median, double Percentile95, double Percentile99, int Frames)
{
    public static FrameTimeSummary Of(IEnumerable<double> milliseconds)
    {
        double[] sorted = [.. milliseconds.Order()];
        if (sorted.Length == 0)
            throw new ArgumentException("No frames were timed.", nameof(milliseconds));
        return new FrameTimeSummary(sorted.Average(), Quantile(sorted, 0.5), Quantile(sorted, 0.95), Quantile(sorted, 0.99), sorted.Length);
    }

    private static double Quantile(double[] sorted, double share)
    {
        // Interpolates between neighbours: for 10, 20, 30, 40 and share 0.5, at is 1.5, giving 25.
        double at = share * (sorted.Length - 1);
        int below = (int)at;
        // Keeps the upper neighbour inside the array when below is already the last index, as with
        // a single frame.
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }
}
