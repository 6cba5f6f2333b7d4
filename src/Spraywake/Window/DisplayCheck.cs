namespace Spraywake.Window;

/// <summary>Opening a window with no display to show it on crashes inside the native library, so we ask first.</summary>
public static class DisplayCheck
{
    public const string MissingDisplayMessage =
        "Spraywake needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
        "Run it from a desktop session, or under xvfb-run for a virtual one (for example: xvfb-run -a Spraywake).";

    /// <summary>True where a window can be opened; only X11 and Wayland systems can tell us beforehand.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        return IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
