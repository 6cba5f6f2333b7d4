using System.Buffers.Binary;

namespace Spraywake.Package;

/// <summary>A Windows icon file holding PNG pictures, one per size, as Windows reads them since Vista.</summary>
internal static class IcoFile
{
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var file = new MemoryStream();
        var header = new byte[HeaderBytes + EntryBytes * pictures.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)pictures.Count);
        int offset = header.Length;
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = header.AsSpan(HeaderBytes + EntryBytes * i);
            // A size of 256 is written as 0.
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += png.Length;
        }
        file.Write(header);
        foreach (var (_, png) in pictures)
            file.Write(png);
        return file.ToArray();
    }
}
