using System.Diagnostics;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// The display the game's window opens on: the one this process was given, or else an Xvfb
/// server started here on a free display number. With neither, tests skip, or fail under CI.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process? _server;

    public VirtualDisplay()
    {
        // The game's window speaks X11 only (XWayland on a Wayland desktop).
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            ChildEnvironment = new Dictionary<string, string?>();
            return;
        }
        string? xvfb = Executables.FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Unavailable = "no display is set and Xvfb is not installed";
            return;
        }
        (_server, string number) = StartXvfb(xvfb);
        ChildEnvironment = new Dictionary<string, string?> { ["DISPLAY"] = ":" + number };
    }

    /// <summary>Why no window can be opened here, or null when one can.</summary>
    public string? Unavailable { get; }

    /// <summary>What a child process needs in its environment to reach the display.</summary>
    public IReadOnlyDictionary<string, string?> ChildEnvironment { get; } = new Dictionary<string, string?>();

    /// <summary>The X display a test talks to itself; null means the one this process was given.</summary>
    public string? DisplayName => ChildEnvironment.TryGetValue("DISPLAY", out var name) ? name : null;

    /// <summary>Skips the calling test without a display; under CI a missing display is a failure.</summary>
    public void Require() => Prerequisite.Require(Unavailable, "a display");

    public void Dispose()
    {
        if (_server is null)
            return;
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }

    /// <summary>Xvfb picks a free number itself and writes it to the descriptor named by -displayfd once it listens.</summary>
    private static (Process Server, string Number) StartXvfb(string xvfb)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
            start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not report a display number.");
        }
        return (server, line.Result.Trim());
    }
}
