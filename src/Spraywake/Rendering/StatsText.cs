using Spraywake.Engine.Rendering;

namespace Spraywake.Rendering;

/// <summary>How frame figures read in the log and on the overlay.</summary>
internal static class StatsText
{
    public const string LogPrefix = "Frame stats: ";

    /// <summary>Starts the benchmark run's line of every frame's time in milliseconds, space-separated.</summary>
    public const string FrameTimesPrefix = "Frame times (ms): ";

    /// <summary>Starts the line of the processor time every frame took, all threads together, in milliseconds.</summary>
    public const string FrameCpuPrefix = "Frame CPU times (ms): ";

    public static string Counts(RenderStats stats) =>
        $"{stats.Triangles} triangles, {stats.DrawCalls} draw calls, {stats.CulledObjects} culled";

    /// <param name="scale">The render scale the 3D was drawn at, in percent.</param>
    public static string Times(FrameTimer timer, int scale) =>
        $"{timer.FrameMilliseconds:F1} ms a frame ({timer.FramesPerSecond:F0} fps), {timer.DrawMilliseconds:F1} ms drawing, 3D at {scale}%";
}
