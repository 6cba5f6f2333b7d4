using System.Diagnostics;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// Sends pointer input through xdotool, whose click is a press and a release back to back, as a
/// touchpad's tap is: both reach the game within one poll of its window.
/// </summary>
public sealed class XDoTool(string program, string? displayName)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The tool for a display; null with the reason when xdotool is not installed.</summary>
    public static XDoTool? Find(string? displayName, out string? unavailable)
    {
        string? program = Executables.FindOnPath("xdotool");
        unavailable = program is null ? "xdotool is not installed" : null;
        return program is null ? null : new XDoTool(program, displayName);
    }

    /// <summary>Moves to a point of the screen and clicks the left button there at once.</summary>
    public void InstantClick(int x, int y) => Run("mousemove", $"{x}", $"{y}", "click", "1");

    private void Run(params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (displayName is not null)
            start.Environment["DISPLAY"] = displayName;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        string error = tool.StandardError.ReadToEnd();
        if (!tool.WaitForExit(Timeout) || tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error}");
    }
}
