/*
 * Launches a program without a shell and without waiting for it to finish.
 */
using System.Diagnostics;

namespace Spraywake.Engine.Application;

/// <summary>Starts programs directly through the operating system.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Launch(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        // ArgumentList escapes each entry, so one containing spaces arrives whole.
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // Disposing releases the handle only; the program runs on.
        using var process = Process.Start(start);
    }
}
