/*
 * Writes a PNG as its signature followed by the IHDR, IDAT and IEND chunks, each framed by
 * WriteChunk with a length and a checksum. The pixels must come as four bytes each, row by row
 * from the top without padding. The output stream is left open for the caller to close.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Spraywake.Scenes.Tests.Icons;

/// <summary>Writes 8-bit RGBA pictures as PNG files, so drawn textures can be looked at.</summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Write(Stream output, byte[] rgba, int width, int height)
    {
        output.Write(Signature);

        // Bytes 10 to 12 stay zero, which stands for deflate compression, the standard filter
        // method and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        using var compressed = new MemoryStream();
        // Leaving this block finishes the zlib data, which has to happen before the compressed
        // bytes are taken for the chunk.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no row filter
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        WriteChunk(output, "IDAT", compressed.ToArray());
        WriteChunk(output, "IEND", []);
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc32.Update(Crc32.Update(Crc32.Start, typeBytes), data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(crc));
        output.Write(word);
    }
}
