using Spraywake.Engine.Audio;

namespace Spraywake.Audio;

/// <summary>
/// The sound device's end of the mix queue. It waits until a little sound is queued before it
/// plays, so uneven frames do not starve the device, waits again after running dry, and drops
/// the oldest sound when the queue lags too far behind the picture. Called on the audio thread
/// only; allocates nothing.
/// </summary>
public sealed class DeviceFeed
{
    private readonly AudioRingBuffer _ring;
    private readonly float[] _discard;
    private bool _playing;
    private volatile bool _pulled;

    /// <param name="startFrames">Frames queued before sound flows, at the start and after running dry.</param>
    /// <param name="maxFrames">More queued than this drops back to <paramref name="startFrames"/>.</param>
    public DeviceFeed(AudioRingBuffer ring, int startFrames, int maxFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startFrames);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxFrames, startFrames);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxFrames, ring.CapacityFrames);
        _ring = ring;
        StartFrames = startFrames;
        MaxFrames = maxFrames;
        _discard = new float[(ring.CapacityFrames - startFrames) * AudioMixer.Channels];
    }

    public int StartFrames { get; }

    public int MaxFrames { get; }

    /// <summary>False while the feed waits for the queue to fill.</summary>
    public bool Playing => _playing;

    /// <summary>Whether the device has asked for sound yet; safe to read from any thread.</summary>
    public bool Pulled => _pulled;

    /// <summary>Fills the device's interleaved stereo buffer with queued sound, or silence while waiting.</summary>
    public void Fill(Span<float> destination)
    {
        _pulled = true;
        int queued = _ring.AvailableFrames;
        if (!_playing && queued < StartFrames)
        {
            destination.Clear();
            return;
        }
        _playing = true;
        if (queued > MaxFrames)
            _ring.Read(_discard.AsSpan(0, (queued - StartFrames) * AudioMixer.Channels));
        // Ran dry: better one short wait than every buffer in crumbs.
        if (_ring.Read(destination) < destination.Length / AudioMixer.Channels)
            _playing = false;
    }
}
