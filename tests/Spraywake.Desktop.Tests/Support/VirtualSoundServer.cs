using System.Diagnostics;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// The sound server the game plays to: the one PULSE_SERVER names, or else a PulseAudio daemon
/// started here with a null sink, a clocked device without speakers. With neither, sound tests
/// skip, or fail under CI.
/// </summary>
public sealed class VirtualSoundServer : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process? _daemon;
    private readonly string? _folder;

    public VirtualSoundServer()
    {
        string? existing = Environment.GetEnvironmentVariable("PULSE_SERVER");
        if (!string.IsNullOrEmpty(existing))
        {
            Address = existing;
            return;
        }
        string? pulseaudio = Executables.FindOnPath("pulseaudio");
        if (pulseaudio is null)
        {
            Unavailable = "PULSE_SERVER is not set and PulseAudio is not installed";
            return;
        }
        _folder = Path.Combine(Path.GetTempPath(), "spraywake-pulse-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _daemon = StartDaemon(pulseaudio, _folder, out string socket);
        Address = "unix:" + socket;
    }

    /// <summary>Where the server listens, as PULSE_SERVER spells it; null when there is none.</summary>
    public string? Address { get; }

    /// <summary>Why no sound server is reachable, or null when one is.</summary>
    public string? Unavailable { get; }

    /// <summary>What a child process needs in its environment to reach the server.</summary>
    public IReadOnlyDictionary<string, string?> ChildEnvironment =>
        Address is null ? new Dictionary<string, string?>() : new Dictionary<string, string?> { ["PULSE_SERVER"] = Address };

    public void Require() => Prerequisite.Require(Unavailable, "a sound server");

    public void Dispose()
    {
        if (_daemon is not null)
        {
            if (!_daemon.HasExited)
                _daemon.Kill();
            _daemon.WaitForExit(5000);
            _daemon.Dispose();
        }
        if (_folder is not null)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
                // The daemon's socket going away late; temp folders are cleaned anyway.
            }
        }
    }

    private static Process StartDaemon(string pulseaudio, string folder, out string socket)
    {
        socket = Path.Combine(folder, "native");
        var start = new ProcessStartInfo(pulseaudio)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Its runtime and state files stay in the test's folder.
        start.Environment["PULSE_RUNTIME_PATH"] = folder;
        start.Environment["PULSE_STATE_PATH"] = folder;
        foreach (var arg in (string[])["-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes",
            $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
            "--load=module-null-sink sink_name=spraywake_tests", "--load=module-always-sink"])
            start.ArgumentList.Add(arg);
        var daemon = Process.Start(start) ?? throw new InvalidOperationException("PulseAudio did not start.");
        daemon.OutputDataReceived += (_, _) => { };
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginOutputReadLine();
        daemon.BeginErrorReadLine();
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (daemon.HasExited || waited.Elapsed > StartTimeout)
            {
                if (!daemon.HasExited)
                    daemon.Kill();
                throw new InvalidOperationException("PulseAudio did not open its socket.");
            }
            Thread.Sleep(50);
        }
        return daemon;
    }
}
