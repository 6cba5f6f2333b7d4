using System.Diagnostics;

namespace Spraywake.Bench.Window;

/// <summary>
/// Runs the real desktop program, as built beside the bench, with a data folder of its own that
/// goes afterwards; watches its peak memory while it runs.
/// </summary>
internal static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan PeakPoll = TimeSpan.FromMilliseconds(50);

    /// <summary>The program as built through the bench project's reference to it.</summary>
    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Spraywake.dll");

    /// <summary>Runs the program with <paramref name="args"/>; returns what it wrote to its output.</summary>
    /// <param name="peakBytes">The most physical memory the process held, as last read before it ended.</param>
    /// <param name="published">A published build's program to run in place of the one beside the bench.</param>
    /// <exception cref="InvalidOperationException">The program failed.</exception>
    /// <exception cref="TimeoutException">The program ran too long and was stopped.</exception>
    public static string Run(IEnumerable<string> args, out long peakBytes, string? published = null)
    {
        string dataFolder = Path.Combine(Path.GetTempPath(), $"spraywake-bench-{Guid.NewGuid():N}");
        var start = new ProcessStartInfo(published ?? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (published is null)
            start.ArgumentList.Add(ProgramPath);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            peakBytes = 0;
            var deadline = DateTime.UtcNow + Timeout;
            while (!process.WaitForExit(PeakPoll))
            {
                if (DateTime.UtcNow > deadline)
                {
                    process.Kill(entireProcessTree: true);
                    throw new TimeoutException($"The program ran longer than {Timeout.TotalMinutes} minutes.");
                }
                peakBytes = Math.Max(peakBytes, PeakOf(process));
            }
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"The program ended with exit code {process.ExitCode} ({string.Join(' ', args)}):\n{output.Result}\n{error.Result}");
            return output.Result;
        }
        finally
        {
            if (Directory.Exists(dataFolder))
                Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>The process's high-water mark of resident memory; 0 once it is gone.</summary>
    private static long PeakOf(Process process)
    {
        try
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
        catch (InvalidOperationException)
        {
            return 0;
        }
    }
}
