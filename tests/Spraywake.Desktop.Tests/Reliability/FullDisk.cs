using System.Diagnostics;
using Spraywake.Desktop.Tests.Support;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// A tiny file system of its own (tmpfs), so a test can fill it: root mounts one, anyone else skips,
/// since nothing else makes a disk run out of room on cue.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private FullDisk(string path) => Path = path;

    public string Path { get; }

    public static FullDisk Mount(string path, int kilobytes)
    {
        Skip.IfNot(Privileges.IsRoot, "Only root can mount the small file system that a full disk is made of.");
        Directory.CreateDirectory(path);
        var mount = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        Skip.If(mount != 0, "This machine does not let root mount a tmpfs (a container without the right).");
        return new FullDisk(path);
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Run("umount", "-l", Path);

    private static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(Executables.FindOnPath(program) ?? program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
