using System.Diagnostics;
using Spraywake.Desktop.Tests.Support;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// The real game run headless as a child process that prints each value it saves once committed,
/// for a test to kill with SIGKILL and then read what it had said.
/// </summary>
internal sealed class SavingGame : IDisposable
{
    private const string SavedPrefix = "saved ";

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _error;

    private SavingGame(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        _error = process.StandardError.ReadToEndAsync();
    }

    public static SavingGame Start(string dataFolder, IEnumerable<string> play)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in (string[])[GameProcess.ProgramPath, "--headless", "--print-saves", "--mute", "--data-dir", dataFolder, .. play])
            start.ArgumentList.Add(arg);
        // Nothing of the machine's display or sound: a headless run needs neither.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("PULSE_SERVER");
        return new SavingGame(Process.Start(start) ?? throw new InvalidOperationException("The game did not start."));
    }

    /// <summary>SIGKILL, then everything the game had printed; false when it had already ended by itself.</summary>
    public Printed Kill()
    {
        bool running = !_process.HasExited;
        _process.Kill();
        _process.WaitForExit();
        return new Printed(_output.Result, _error.Result, running && _process.ExitCode == 137 ? null : _process.ExitCode);
    }

    /// <summary>Waits for the game to end by itself and returns what it printed.</summary>
    public Printed WaitForEnd()
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(120)))
            _process.Kill();
        _process.WaitForExit();
        return new Printed(_output.Result, _error.Result, _process.ExitCode);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.Dispose();
    }

    /// <param name="Output">Standard output up to the kill.</param>
    /// <param name="Error">Standard error up to the kill.</param>
    /// <param name="OwnExit">The exit code when the game ended before the kill, or null.</param>
    public sealed record Printed(string Output, string Error, int? OwnExit)
    {
        public override string ToString() => $"exit {OwnExit?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "by the kill"}\n--- stdout ---\n{Output}\n--- stderr ---\n{Error}";

        /// <summary>
        /// The committed values in the order they were printed, as (key, "int 5" or "string wheel").
        /// A line the kill cut short has no end and is left out.
        /// </summary>
        public List<(string Key, string Value)> Saves()
        {
            var saves = new List<(string, string)>();
            foreach (string line in Output[..(Output.LastIndexOf('\n') + 1)].Split('\n'))
            {
                if (!line.StartsWith(SavedPrefix, StringComparison.Ordinal))
                    continue;
                // "saved KIND KEY=VALUE": the game's keys hold no '='.
                string[] kindAndRest = line[SavedPrefix.Length..].Split(' ', 2);
                int equals = kindAndRest[1].IndexOf('=');
                saves.Add((kindAndRest[1][..equals], kindAndRest[0] + " " + kindAndRest[1][(equals + 1)..]));
            }
            return saves;
        }
    }
}
