using System.Runtime.InteropServices;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>Moves and clicks the pointer of an X display through the XTest extension, as a player's mouse would.</summary>
public sealed class XPointer : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int LeftButton = 1;

    // Long enough that the game's once-a-frame input sees each step on its own frame.
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(250);

    private readonly IntPtr _display;

    private XPointer(IntPtr display) => _display = display;

    /// <summary>Opens the display; null with the reason when the X libraries or the display are missing.</summary>
    public static XPointer? Open(string? displayName, out string? unavailable)
    {
        unavailable = null;
        if (!NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad(XTest, out _))
        {
            unavailable = $"{X11} or {XTest} is not installed";
            return null;
        }
        var display = XOpenDisplay(displayName);
        if (display != IntPtr.Zero)
            return new XPointer(display);
        unavailable = $"the X display '{displayName ?? Environment.GetEnvironmentVariable("DISPLAY")}' does not open";
        return null;
    }

    public (int Width, int Height) ScreenSize
    {
        get
        {
            int screen = XDefaultScreen(_display);
            return (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
        }
    }

    /// <summary>Moves to a point of the screen, presses and releases the left button there.</summary>
    public void Click(int x, int y)
    {
        Step(() => XTestFakeMotionEvent(_display, -1, x, y, 0));
        Step(() => XTestFakeButtonEvent(_display, LeftButton, 1, 0));
        Step(() => XTestFakeButtonEvent(_display, LeftButton, 0, 0));
    }

    public void Dispose() => XCloseDisplay(_display);

    private void Step(Func<int> send)
    {
        send();
        XFlush(_display);
        Thread.Sleep(Settle);
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
