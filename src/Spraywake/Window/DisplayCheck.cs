using System.Runtime.InteropServices;

namespace Spraywake.Window;

/// <summary>Opening a window with no display to show it on crashes inside the native library, so we ask first.</summary>
public static partial class DisplayCheck
{
    /// <summary>
    /// Why no window can be opened here, or null when one can (or when the system cannot tell
    /// beforehand). Our window library speaks X11 only: on a Wayland desktop it goes through XWayland,
    /// which sets DISPLAY, so WAYLAND_DISPLAY alone is not a display it can use.
    /// </summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!IsSet("DISPLAY"))
            return IsSet("WAYLAND_DISPLAY")
                ? "Spraywake needs an X11 display: WAYLAND_DISPLAY is set but DISPLAY is not, and the window opens through XWayland. " +
                  "Start XWayland (most Wayland desktops do), or run under xvfb-run for a virtual display (for example: xvfb-run -a Spraywake)."
                : "Spraywake needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
                  "Run it from a desktop session, or under xvfb-run for a virtual one (for example: xvfb-run -a Spraywake).";
        return UnreachableX11Display();
    }

    /// <summary>The reason the X display that is named cannot be reached (no server, no access), or null when it can or no X library is there to ask.</summary>
    private static string? UnreachableX11Display()
    {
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
