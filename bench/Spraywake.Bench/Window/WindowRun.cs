using System.Globalization;
using System.Text.RegularExpressions;

namespace Spraywake.Bench.Window;

/// <summary>
/// One run of the real desktop program in benchmark mode: its frames' real and processor times
/// after the warm-up, the last frame's triangles and draw calls as the renderer logged them, and
/// the most memory the process held.
/// </summary>
internal sealed partial record WindowRun(string Scene, double[] FrameMilliseconds, double[] CpuMilliseconds, int Triangles, int DrawCalls, long PeakBytes)
{
    /// <exception cref="InvalidOperationException">The program failed or logged no frame times.</exception>
    /// <exception cref="TimeoutException">The program ran too long.</exception>
    public static WindowRun Measure(string scene, WindowSettings settings)
    {
        string output = GameProcess.Run(
        [
            "--scene", scene, "--mute",
            "--width", $"{settings.Width}", "--height", $"{settings.Height}",
            "--benchmark", $"{settings.WarmupFrames + settings.Frames}",
            .. settings.ProgramArguments,
        ], out long peak);
        var times = FrameTimesLine().Match(output);
        var cpu = FrameCpuLine().Match(output);
        var stats = FrameStatsLine().Match(output);
        if (!times.Success || !cpu.Success || !stats.Success)
            throw new InvalidOperationException($"The program logged no frame times or stats for scene {scene}:\n{output}");
        return new WindowRun(scene, Measured(times, settings), Measured(cpu, settings), int.Parse(stats.Groups[1].Value), int.Parse(stats.Groups[2].Value), peak);
    }

    /// <summary>The times of the frames after the warm-up.</summary>
    private static double[] Measured(Match line, WindowSettings settings) =>
        [.. line.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(settings.WarmupFrames).Select(t => double.Parse(t, CultureInfo.InvariantCulture))];

    [GeneratedRegex(@"Frame times \(ms\): ([0-9. ]+)")]
    private static partial Regex FrameTimesLine();

    [GeneratedRegex(@"Frame CPU times \(ms\): ([0-9. ]+)")]
    private static partial Regex FrameCpuLine();

    [GeneratedRegex(@"Frame stats: (\d+) triangles, (\d+) draw calls")]
    private static partial Regex FrameStatsLine();
}
