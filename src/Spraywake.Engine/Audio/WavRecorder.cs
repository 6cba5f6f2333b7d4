using System.Buffers.Binary;

namespace Spraywake.Engine.Audio;

/// <summary>
/// Writes the mix to a 16-bit PCM WAV file (48 kHz stereo); the sizes in the header are set on
/// dispose. When the disk refuses a write (full), recording stops there: the file keeps what was
/// written whole, its header says so, and <see cref="Stopped"/> says why, once.
/// </summary>
public sealed class WavRecorder : IAudioOutput, IDisposable
{
    private const int HeaderBytes = 44;
    private const int BytesPerSample = 2;

    private readonly FileStream _file;
    /// <summary>
    /// Holds 1600 stereo frames, a thirtieth of a second (6400 bytes); Write replaces it when a
    /// block is larger.
    /// </summary>
    private byte[] _scratch = new byte[AudioMixer.SampleRate / 30 * AudioMixer.Channels * BytesPerSample];
    private long _dataBytes;
    private bool _disposed;

    public WavRecorder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FilePath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Unbuffered, so a refused write is known at once and nothing is left waiting to fail on dispose.
        _file = new FileStream(FilePath, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        WriteHeader();
    }

    public string FilePath { get; }

    public long FramesWritten => _dataBytes / (AudioMixer.Channels * BytesPerSample);

    /// <summary>Why recording stopped before the end, or null while it goes on.</summary>
    public string? Failure { get; private set; }

    /// <summary>Raised once, with <see cref="Failure"/>, when the disk refuses the recording.</summary>
    public event Action<string>? Stopped;

    public void Write(ReadOnlySpan<float> interleaved)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (Failure is not null)
            return;
        int bytes = interleaved.Length * BytesPerSample;
        if (bytes > _scratch.Length)
            _scratch = new byte[bytes];
        for (int i = 0; i < interleaved.Length; i++)
        {
            float clamped = Math.Clamp(interleaved[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(_scratch.AsSpan(i * BytesPerSample), (short)MathF.Round(clamped * short.MaxValue));
        }
        try
        {
            _file.Write(_scratch, 0, bytes);
            _dataBytes += bytes;
        }
        catch (IOException error)
        {
            Stop(error);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        try
        {
            // Overwrites the header in place, so it needs no more room on the disk.
            _file.Position = 0;
            WriteHeader();
        }
        catch (IOException error)
        {
            Stop(error);
        }
        _file.Dispose();
    }

    /// <summary>Cuts off a block the disk took only part of, so the data is whole samples and matches the header.</summary>
    private void Stop(IOException error)
    {
        try
        {
            _file.SetLength(HeaderBytes + _dataBytes);
        }
        catch (IOException)
        {
            // The header's sizes still bound what a player reads.
        }
        if (Failure is not null)
            return;
        Failure = $"Sound recording to '{FilePath}' stopped after {FramesWritten / (double)AudioMixer.SampleRate:F2} s: {error.Message}";
        Stopped?.Invoke(Failure);
    }

    private void WriteHeader()
    {
        // A RIFF file's sizes are 32-bit: past 4 GiB (six hours) the header saturates.
        uint dataSize = (uint)Math.Min(_dataBytes, uint.MaxValue - HeaderBytes);
        const int channels = AudioMixer.Channels;
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        // Counts what follows this field: 36 header bytes plus the samples, so 192000 bytes of
        // audio give 192036. The cap on dataSize keeps the sum within 32 bits.
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], HeaderBytes - 8 + dataSize);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], AudioMixer.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], AudioMixer.SampleRate * channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], BytesPerSample * 8);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], dataSize);
        _file.Write(header);
    }
}
