using System.Diagnostics;
using System.Text;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>Runs the built game (or another program of the build) as a child process, as a player's shell would.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly Task<string> _error;
    private readonly string _arguments;

    private GameProcess(Process process, string arguments)
    {
        _process = process;
        _arguments = arguments;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                lock (_output)
                    _output.AppendLine(line.Data);
        };
        process.BeginOutputReadLine();
        _error = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The program as built through this project's reference to it.</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Spraywake.dll");

    /// <summary>Runs the game to its end.</summary>
    /// <param name="environment">Variables to set in the child; a null value removes the variable.</param>
    /// <param name="launcher">A program and its arguments that start the game in their place, such as one that changes the user.</param>
    public static ProgramRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null,
        IReadOnlyList<string>? launcher = null) => Run(ProgramPath, args, environment, launcher);

    /// <summary>Runs another program of the build (a .dll beside this one) to its end, the same way.</summary>
    public static ProgramRun Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment,
        IReadOnlyList<string>? launcher)
    {
        using var game = Start(program, args, environment, launcher);
        return game.WaitForExit();
    }

    /// <summary>Starts the game and returns while it runs.</summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Start(ProgramPath, args, environment, launcher: null);

    private static GameProcess Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment,
        IReadOnlyList<string>? launcher)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(launcher is [var first, ..] ? first : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (launcher is not null)
        {
            foreach (var arg in launcher.Skip(1))
                start.ArgumentList.Add(arg);
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        return new GameProcess(process, string.Join(' ', args));
    }

    /// <summary>Waits until the game has printed a text; false if it ended or the time ran out first.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            lock (_output)
                if (_output.ToString().Contains(text, StringComparison.Ordinal))
                    return true;
            if (_process.HasExited)
                return false;
            Thread.Sleep(20);
        }
        return false;
    }

    public ProgramRun WaitForExit()
    {
        if (!_process.WaitForExit(Timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran longer than {Timeout.TotalSeconds} s with: {_arguments}");
        }
        // The parameterless wait also drains the output events.
        _process.WaitForExit();
        lock (_output)
            return new ProgramRun(_process.ExitCode, _output.ToString(), _error.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
