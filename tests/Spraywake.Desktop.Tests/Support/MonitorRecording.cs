/*
 * Runs parec as a child process against one sound server and gathers its raw output in memory for
 * a test to read back as samples. Start launches it and polls pactl until a recording stream is
 * listed, while a copy begun in the constructor drains the pipe. Stop ends the process, waits for
 * that copy and converts the bytes. Stop must come before Dispose, which releases the process Stop
 * queries.
 */
using System.Diagnostics;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// Records what the sound server's default sink plays, through its monitor, with parec: the
/// sound as it left the game's device. 48 kHz 16-bit stereo.
/// </summary>
public sealed class MonitorRecording : IDisposable
{
    public const int SampleRate = 48_000;

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    private readonly Process _parec;
    private readonly MemoryStream _captured = new();
    private readonly Task _copying;

    private MonitorRecording(Process parec)
    {
        _parec = parec;
        // Copying starts at once, so the pipe can't fill up and stall parec while Start is still
        // polling.
        _copying = parec.StandardOutput.BaseStream.CopyToAsync(_captured);
    }

    /// <summary>Why nothing can be recorded here, or null when parec and pactl are installed.</summary>
    public static string? Unavailable =>
        Executables.FindOnPath("parec") is null || Executables.FindOnPath("pactl") is null ? "parec and pactl (pulseaudio-utils) are not installed" : null;

    /// <summary>Starts recording and returns once the server has the recording stream.</summary>
    public static MonitorRecording Start(string server)
    {
        var start = Tool("parec", server);
        foreach (var arg in (string[])["-d", "@DEFAULT_MONITOR@", "--raw", "--format=s16le", $"--rate={SampleRate}", "--channels=2", "--latency-msec=20"])
            start.ArgumentList.Add(arg);
        var parec = Process.Start(start) ?? throw new InvalidOperationException("parec did not start.");
        parec.ErrorDataReceived += (_, _) => { };
        // Standard error is redirected too, so it is read and thrown away to keep that pipe from
        // filling.
        parec.BeginErrorReadLine();
        var recording = new MonitorRecording(parec);
        var waited = Stopwatch.StartNew();
        while (!RecordingStreamExists(server))
        {
            // An early exit ends the wait at once instead of using up the whole timeout.
            if (recording._parec.HasExited || waited.Elapsed > ConnectTimeout)
            {
                recording.Dispose();
                throw new InvalidOperationException("parec did not connect to the sound server.");
            }
            Thread.Sleep(50);
        }
        return recording;
    }

    /// <summary>Stops recording and returns the interleaved samples.</summary>
    public short[] Stop()
    {
        if (!_parec.HasExited)
            _parec.Kill();
        _parec.WaitForExit(5000);
        // The copy finishes when the ended process closes its pipe; reading the buffer earlier
        // could lose the tail.
        _copying.Wait(TimeSpan.FromSeconds(5));
        var bytes = _captured.ToArray();
        // A stereo frame takes 4 bytes and gives 2 samples, so a partial last frame is dropped: 10
        // bytes give 4 samples.
        var samples = new short[bytes.Length / 4 * 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
        return samples;
    }

    public void Dispose()
    {
        if (!_parec.HasExited)
            _parec.Kill();
        _parec.Dispose();
        _captured.Dispose();
    }

    private static bool RecordingStreamExists(string server)
    {
        var start = Tool("pactl", server);
        foreach (var arg in (string[])["list", "short", "source-outputs"])
            start.ArgumentList.Add(arg);
        using var pactl = Process.Start(start) ?? throw new InvalidOperationException("pactl did not start.");
        // Reading to the end before waiting avoids a deadlock on a full pipe.
        string listing = pactl.StandardOutput.ReadToEnd();
        pactl.WaitForExit();
        return listing.Trim().Length > 0;
    }

    private static ProcessStartInfo Tool(string name, string server)
    {
        var start = new ProcessStartInfo(name)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["PULSE_SERVER"] = server;
        return start;
    }
}
