using System.Diagnostics;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>Runs the built game as a child process, as a player's shell would.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>The program as built through this project's reference to it.</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Spraywake.dll");

    /// <param name="environment">Variables to set in the child; a null value removes the variable.</param>
    public static ProgramRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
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
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran longer than {Timeout.TotalSeconds} s with: {string.Join(' ', args)}");
        }
        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }
}
