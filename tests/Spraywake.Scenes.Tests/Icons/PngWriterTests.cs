/*
 * Checks the checksum against a known value, then writes a tiny picture and takes the file apart
 * again to compare its chunks, size and pixels. The known value matters because the writer and the
 * reader here share Crc32, so an error in it would cancel out between them.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Spraywake.Scenes.Tests.Icons;

public sealed class PngWriterTests
{
    [Fact]
    public void Crc32MatchesTheStandardCheckValue() =>
        Assert.Equal(0xCBF43926u, Crc32.Finish(Crc32.Update(Crc32.Start, Encoding.ASCII.GetBytes("123456789"))));

    [Fact]
    public void PngCarriesTheSizeAndThePixelsRowByRow()
    {
        // Six pixels of four bytes, all different, so that a swapped row or channel shows up.
        byte[] rgba = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24];
        using var file = new MemoryStream();
        PngWriter.Write(file, rgba, 3, 2);
        var bytes = file.ToArray();

        Assert.Equal("PNG", Encoding.ASCII.GetString(bytes, 1, 3));
        var chunks = Chunks(bytes);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data.AsSpan(4)));

        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress))
            zlib.CopyTo(rows);
        // Each row of 3 * 4 = 12 bytes follows its own filter byte of 0, which makes 26 bytes.
        Assert.Equal([0, .. rgba[..12], 0, .. rgba[12..]], rows.ToArray());
    }

    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Starts behind the eight signature bytes. A chunk takes 12 bytes besides its data
        // (length, type and checksum), so the 13-byte IHDR moves the position from 8 to 33.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // Runs over type and data in one go, where the writer updates in two steps; both must
            // come to the same value.
            Assert.Equal(crc, Crc32.Finish(Crc32.Update(Crc32.Start, typeAndData)));
            chunks.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + length;
        }
        return chunks;
    }
}
