using System.Runtime.InteropServices;

namespace Spraywake.Window;

/// <summary>Opening a window with no display to show it on crashes inside the native library, so we ask first.</summary>
public static partial class DisplayCheck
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

    /// <summary>
    /// The reason an X display that is named cannot be reached (no server, no access), or null when it
    /// can, or when only Wayland or no X library is there to ask.
    /// </summary>
    public static string? UnreachableX11Display()
    {
        if (!OperatingSystem.IsLinux() || IsSet("WAYLAND_DISPLAY") || !IsSet("DISPLAY"))
            return null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
                return $"Spraywake cannot open the display '{Environment.GetEnvironmentVariable("DISPLAY")}': no X server answers there, or it refuses this user (check DISPLAY and XAUTHORITY).";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
