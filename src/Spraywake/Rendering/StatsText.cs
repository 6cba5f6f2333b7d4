using Spraywake.Engine.Rendering;

namespace Spraywake.Rendering;

/// <summary>How frame figures read in the log and on the overlay.</summary>
internal static class StatsText
{
    public const string LogPrefix = "Frame stats: ";

    public static string Counts(RenderStats stats) =>
        $"{stats.Triangles} triangles, {stats.DrawCalls} draw calls, {stats.CulledObjects} culled";

    public static string Times(FrameTimer timer) =>
        $"{timer.FrameMilliseconds:F1} ms a frame ({timer.FramesPerSecond:F0} fps), {timer.DrawMilliseconds:F1} ms drawing";
}
