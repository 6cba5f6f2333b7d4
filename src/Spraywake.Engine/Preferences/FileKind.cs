using System.Runtime.InteropServices;

namespace Spraywake.Engine.Preferences;

/// <summary>Whether a path is a plain file, which .NET does not say on Unix: a FIFO reads as an empty file.</summary>
internal static partial class FileKind
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    public static bool IsRegular(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.Exists(path);
        return Stat(path, out var status) == 0 && (status.Mode & TypeMask) == RegularType;
    }

    // The runtime's own portable stat, with its file-type bits in one fixed layout on every Unix.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out Status status);

    /// <summary>The leading fields of the runtime's file status; sized well past the whole record.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public int Flags;
        public int Mode;
    }
}
