namespace Spraywake.Rendering;

/// <summary>
/// Keeps one GPU copy of every engine resource that is drawn, refreshing it when the resource's
/// version moves on and releasing copies that have not been drawn for a while.
/// </summary>
internal abstract class GpuCopies<TSource, TGpu> : IDisposable where TSource : class
{
    // Long enough that a briefly hidden object keeps its copy, short enough that old scenes' go.
    private const int FramesBeforeRelease = 300;

    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TSource> _stale = [];
    private long _frame;

    public void EndFrame()
    {
        _frame++;
        foreach (var (source, entry) in _entries)
            if (_frame - entry.LastUsedFrame > FramesBeforeRelease)
                _stale.Add(source);
        foreach (var source in _stale)
        {
            Release(_entries[source].Gpu);
            _entries.Remove(source);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Release(entry.Gpu);
        _entries.Clear();
    }

    /// <summary>The copy of <paramref name="source"/>, uploaded on first use and refreshed when its version has moved on.</summary>
    protected TGpu Copy(TSource source)
    {
        int version = VersionOf(source);
        if (!_entries.TryGetValue(source, out var entry))
        {
            entry = new Entry { Gpu = Upload(source), Version = version };
            _entries.Add(source, entry);
        }
        else if (entry.Version != version)
        {
            entry.Gpu = Refresh(source, entry.Gpu);
            entry.Version = version;
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu;
    }

    protected abstract int VersionOf(TSource source);

    protected abstract TGpu Upload(TSource source);

    /// <summary>Brings an old copy up to date; it may release it and return a new one.</summary>
    protected abstract TGpu Refresh(TSource source, TGpu gpu);

    protected abstract void Release(TGpu gpu);

    private sealed class Entry
    {
        public required TGpu Gpu;
        public int Version;
        public long LastUsedFrame;
    }
}
