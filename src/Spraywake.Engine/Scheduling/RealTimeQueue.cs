namespace Spraywake.Engine.Scheduling;

/// <summary>
/// Calls waiting on the real-time clock, run from the frame on the main loop. The platform stand-ins
/// post their work and events here, so nothing of theirs ever runs inside a caller's own call.
/// </summary>
internal sealed class RealTimeQueue(Runtime runtime)
{
    private readonly List<Entry> _waiting = [];
    private readonly List<Entry> _due = [];

    public bool IsEmpty => _waiting.Count == 0;

    /// <summary>Runs on the next frame at the earliest.</summary>
    public void Post(string name, Action call) => After(0, name, call);

    /// <summary>Runs on the first frame at least this many real seconds from now.</summary>
    public void After(double seconds, string name, Action call) =>
        _waiting.Add(new Entry(runtime.Time.UnscaledElapsed + Math.Max(0, seconds), name, call));

    /// <summary>
    /// Frame step: runs what is due, in the order it was posted. What the calls post waits for the
    /// next frame, so a call that posts again cannot keep the frame from ending.
    /// </summary>
    public void Run()
    {
        if (_waiting.Count == 0)
            return;
        // The same hair of slack as routine waits, so delays land on the frame they name.
        double now = runtime.Time.UnscaledElapsed + 1e-6;
        int kept = 0;
        for (int i = 0; i < _waiting.Count; i++)
        {
            var entry = _waiting[i];
            if (entry.Due <= now)
                _due.Add(entry);
            else
                _waiting[kept++] = entry;
        }
        _waiting.RemoveRange(kept, _waiting.Count - kept);
        try
        {
            foreach (var entry in _due)
            {
                try
                {
                    entry.Call();
                }
                catch (Exception error) when (runtime.Report(null, entry.Name, error))
                {
                }
            }
        }
        finally
        {
            _due.Clear();
        }
    }

    private readonly record struct Entry(double Due, string Name, Action Call);
}
