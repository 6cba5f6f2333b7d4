namespace Spraywake.Bench.Window;

/// <summary>A scene's frame times in the real window against the empty window's, taken in turns in one run.</summary>
internal sealed record WindowComparison(string Scene, FrameTimeSummary Empty, FrameTimeSummary Measured, double EmptyCpu, double SceneCpu, WindowRun LastEmpty, WindowRun LastScene, long PeakBytes)
{
    public double MedianRatio => Measured.Median / Empty.Median;
}
