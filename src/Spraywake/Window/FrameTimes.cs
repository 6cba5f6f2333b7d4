using System.Diagnostics;
using System.Globalization;

namespace Spraywake.Window;

/// <summary>
/// A benchmark run's record of each frame: the real time it took, and the processor time all the
/// program's threads (the software renderer's among them) spent on it, which a busy machine
/// stretches far less than the real time.
/// </summary>
internal sealed class FrameTimes(int frames)
{
    private readonly double[] _wall = new double[frames];
    private readonly double[] _cpu = new double[frames];
    private int _count;
    private long _started;
    private TimeSpan _cpuAtStart;

    public void Start()
    {
        _started = Stopwatch.GetTimestamp();
        _cpuAtStart = Environment.CpuUsage.TotalTime;
    }

    public void Stop()
    {
        if (_count == _wall.Length)
            return;
        _wall[_count] = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        _cpu[_count++] = (Environment.CpuUsage.TotalTime - _cpuAtStart).TotalMilliseconds;
    }

    /// <summary>Each frame's real time in milliseconds, space-separated.</summary>
    public string Wall => Join(_wall);

    /// <summary>Each frame's processor time in milliseconds, space-separated.</summary>
    public string Cpu => Join(_cpu);

    private string Join(double[] times) => string.Join(' ', times.Take(_count).Select(ms => ms.ToString("F3", CultureInfo.InvariantCulture)));
}
