/*
 * Loads a whole WAV file into memory as interleaved 16-bit samples. Instances come only from Load,
 * which checks the header's tags, then its fields against one another and the file's length, and
 * throws InvalidDataException on a mismatch before it decodes a sample.
 */
using System.Buffers.Binary;
using System.Text;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>Reads a 16-bit PCM WAV file, checking that its header agrees with its size.</summary>
public sealed class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF/WAVE, 24 of the "fmt " chunk and 8 that open the data chunk.
    /// </summary>
    private const int HeaderBytes = 44;

    private WavFile(int channels, int sampleRate, short[] samples)
    {
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Interleaved samples.</summary>
    public short[] Samples { get; }

    /// <summary>
    /// Samples counts each channel's value: 96000 of them in stereo at 48000 Hz last 1 second.
    /// </summary>
    public double Seconds => Samples.Length / (double)Channels / SampleRate;

    public static WavFile Load(string path)
    {
        var data = File.ReadAllBytes(path);
        // The length test goes first so that the fixed offsets below stay inside the array. A file
        // with another chunk ahead of "data" is refused.
        if (data.Length < HeaderBytes || Tag(data, 0) != "RIFF" || Tag(data, 8) != "WAVE" || Tag(data, 12) != "fmt " || Tag(data, 36) != "data")
            throw new InvalidDataException($"{path} does not start with a plain RIFF/WAVE header.");
        uint riffSize = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(4));
        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(20));
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(22));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(24));
        int byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(28));
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(32));
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(34));
        uint dataSize = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(40));
        if (format != 1 || bits != 16 || blockAlign != channels * 2 || byteRate != rate * blockAlign)
            throw new InvalidDataException($"{path} is not consistent 16-bit PCM: format {format}, {bits} bits, block {blockAlign}, {byteRate} bytes/s.");
        // The RIFF size leaves out its own tag and size field: 1000 data bytes make a file of 1044
        // and a RIFF size of 1036. Chunks after the data fail here too.
        if (dataSize != data.Length - HeaderBytes || riffSize != data.Length - 8)
            throw new InvalidDataException($"{path}'s header gives {dataSize} data bytes and a RIFF size of {riffSize}, but the file has {data.Length} bytes.");
        if (dataSize % blockAlign != 0)
            throw new InvalidDataException($"{path} ends in the middle of a frame.");

        var samples = new short[dataSize / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(HeaderBytes + i * 2));
        return new WavFile(channels, rate, samples);
    }

    private static string Tag(byte[] data, int at) => Encoding.ASCII.GetString(data, at, 4);
}
