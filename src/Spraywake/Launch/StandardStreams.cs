using Microsoft.Win32.SafeHandles;

namespace Spraywake.Launch;

/// <summary>Standard output and error made safe to write to, whatever the program was started with.</summary>
internal static class StandardStreams
{
    private const int LastStandardDescriptor = 2;

    // Held for the life of the process, in the slots of standard streams that were closed.
    private static readonly List<SafeFileHandle> Placeholders = [];

    /// <summary>
    /// Call first thing. A closed standard stream leaves its number free for the next file opened,
    /// which would then receive the console's lines; /dev/null takes it instead. Writes that fail
    /// later (a redirect onto a full disk) are dropped rather than ending the game.
    /// </summary>
    public static void Prepare()
    {
        if (!OperatingSystem.IsWindows())
        {
            while (true)
            {
                var handle = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.ReadWrite);
                if (handle.DangerousGetHandle() > LastStandardDescriptor)
                {
                    handle.Dispose();
                    break;
                }
                Placeholders.Add(handle);
            }
        }
        Console.SetOut(new ForgivingWriter(Console.Out));
        Console.SetError(new ForgivingWriter(Console.Error));
    }
}
