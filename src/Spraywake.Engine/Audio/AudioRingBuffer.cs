using System.Numerics;

namespace Spraywake.Engine.Audio;

/// <summary>
/// A lock-free queue of interleaved stereo samples between one writer and one reader: the main
/// loop writes each frame's mix into it and a sound device's callback thread reads from it.
/// </summary>
/// <remarks>
/// Each side advances only its own counter, published with release and read with acquire
/// semantics, so the reader never sees a sample before it is written. Whole frames only, so left
/// and right never swap. What does not fit is dropped and counted.
/// </remarks>
public sealed class AudioRingBuffer : IAudioOutput
{
    private const int Channels = AudioMixer.Channels;

    private readonly float[] _samples;
    private readonly int _mask;
    private long _written;
    private long _read;

    /// <summary>Room for at least <paramref name="capacityFrames"/> frames, rounded up to a power of two.</summary>
    public AudioRingBuffer(int capacityFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacityFrames, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(capacityFrames, 1 << 24);
        _samples = new float[(int)BitOperations.RoundUpToPowerOf2((uint)capacityFrames) * Channels];
        _mask = _samples.Length - 1;
    }

    public int CapacityFrames => _samples.Length / Channels;

    /// <summary>Frames written and not yet read; safe to ask from either side.</summary>
    public int AvailableFrames => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read)) / Channels;

    /// <summary>Frames the writer had to drop because the reader fell behind.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>Writer side: queues as many whole frames as fit and drops the rest.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        long written = _written;
        int free = _samples.Length - (int)(written - Volatile.Read(ref _read));
        int wholeFrames = interleaved.Length - interleaved.Length % Channels;
        int count = Math.Min(free, wholeFrames);
        DroppedFrames += (wholeFrames - count) / Channels;
        if (count == 0)
            return;

        int start = (int)(written & _mask);
        int first = Math.Min(count, _samples.Length - start);
        interleaved[..first].CopyTo(_samples.AsSpan(start));
        interleaved[first..count].CopyTo(_samples);
        Volatile.Write(ref _written, written + count);
    }

    /// <summary>
    /// Reader side: fills <paramref name="destination"/> with queued frames and the rest with silence;
    /// returns how many frames were real.
    /// </summary>
    public int Read(Span<float> destination)
    {
        long read = _read;
        int queued = (int)(Volatile.Read(ref _written) - read);
        int count = Math.Min(queued, destination.Length - destination.Length % Channels);

        int start = (int)(read & _mask);
        int first = Math.Min(count, _samples.Length - start);
        _samples.AsSpan(start, first).CopyTo(destination);
        _samples.AsSpan(0, count - first).CopyTo(destination[first..]);
        destination[count..].Clear();
        Volatile.Write(ref _read, read + count);
        return count / Channels;
    }
}
