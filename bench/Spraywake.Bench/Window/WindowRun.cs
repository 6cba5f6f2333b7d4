using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Spraywake.Bench.Window;

/// <summary>
/// One run of the real desktop program in benchmark mode: its frames' real and processor times
/// after the warm-up, and the last frame's triangles and draw calls as the renderer logged them.
/// </summary>
internal sealed partial record WindowRun(string Scene, double[] FrameMilliseconds, double[] CpuMilliseconds, int Triangles, int DrawCalls)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    /// <summary>The program as built through the bench project's reference to it.</summary>
    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Spraywake.dll");

    /// <exception cref="InvalidOperationException">The program failed or logged no frame times.</exception>
    public static WindowRun Measure(string scene, WindowSettings settings)
    {
        string dataFolder = Path.Combine(Path.GetTempPath(), $"spraywake-bench-{Guid.NewGuid():N}");
        try
        {
            var (exitCode, output, error) = RunProgram(
            [
                "--data-dir", dataFolder, "--scene", scene, "--mute",
                "--width", $"{settings.Width}", "--height", $"{settings.Height}",
                "--benchmark", $"{settings.WarmupFrames + settings.Frames}",
            ]);
            if (exitCode != 0)
                throw new InvalidOperationException($"The program ended with exit code {exitCode} on scene {scene}:\n{output}\n{error}");
            var times = FrameTimesLine().Match(output);
            var cpu = FrameCpuLine().Match(output);
            var stats = FrameStatsLine().Match(output);
            if (!times.Success || !cpu.Success || !stats.Success)
                throw new InvalidOperationException($"The program logged no frame times or stats for scene {scene}:\n{output}");
            return new WindowRun(scene, Measured(times, settings), Measured(cpu, settings), int.Parse(stats.Groups[1].Value), int.Parse(stats.Groups[2].Value));
        }
        finally
        {
            if (Directory.Exists(dataFolder))
                Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>The times of the frames after the warm-up.</summary>
    private static double[] Measured(Match line, WindowSettings settings) =>
        [.. line.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(settings.WarmupFrames).Select(t => double.Parse(t, CultureInfo.InvariantCulture))];

    private static (int ExitCode, string Output, string Error) RunProgram(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program ran longer than {Timeout.TotalMinutes} minutes.");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    [GeneratedRegex(@"Frame times \(ms\): ([0-9. ]+)")]
    private static partial Regex FrameTimesLine();

    [GeneratedRegex(@"Frame CPU times \(ms\): ([0-9. ]+)")]
    private static partial Regex FrameCpuLine();

    [GeneratedRegex(@"Frame stats: (\d+) triangles, (\d+) draw calls")]
    private static partial Regex FrameStatsLine();
}
