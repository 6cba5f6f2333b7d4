using Raylib_cs;
using Spraywake.Engine.Application;
using Spraywake.Engine.Hosting;

namespace Spraywake.Window;

/// <summary>Opens and closes the native window with the settings the game always uses.</summary>
internal static class GameWindow
{
    public const string Title = "Spraywake";
    public const int FramesPerSecond = 60;
    public const int MinimumWidth = WindowSettings.MinimumWidth;
    public const int MinimumHeight = WindowSettings.MinimumHeight;

    /// <summary>Opens the window; false (with the reason logged) when the display refuses one.</summary>
    /// <param name="placement">The size, and the place, kept only where it lies on a monitor.</param>
    /// <param name="fitToMonitor">Cut the size down to the monitor: a size kept from another monitor may not fit this one.</param>
    /// <param name="uncapped">Draw as fast as possible, with no frame cap and no vsync, to measure frame times.</param>
    public static bool Open(WindowPlacement placement, bool fitToMonitor, bool fullscreen, bool uncapped, Log log, FullscreenToggle toggle)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (uncapped ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(placement.Width, placement.Height, Title);
        // A display that is set but refuses us (no access, no OpenGL 3.3) leaves no window to draw in.
        if (!Raylib.IsWindowReady())
        {
            log.Error("Spraywake could not open its window: the display refused it or lacks OpenGL 3.3.");
            return false;
        }
        WindowIcon.Set();
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Esc belongs to the game (pause, back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : FramesPerSecond);
        Place(placement, fitToMonitor, log);

        // Frame-based game rules want 60 frames a second everywhere. Vsync on a display that is
        // not a multiple of 60 Hz would fight the frame timer, so there the timer paces alone.
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (refresh <= 0)
            refresh = FramesPerSecond;
        if (refresh % FramesPerSecond != 0)
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        log.Info($"Window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} at {(uncapped ? "uncapped" : FramesPerSecond)} fps on a {refresh} Hz display.");

        if (fullscreen)
            toggle.Toggle();
        return true;
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>
    /// A size kept from a larger monitor than this one is cut down to this one; a place is kept
    /// only when the window's top left corner lands on one of the monitors there are now.
    /// </summary>
    private static void Place(WindowPlacement placement, bool fitToMonitor, Log log)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Math.Clamp(placement.Width, MinimumWidth, Math.Max(MinimumWidth, Raylib.GetMonitorWidth(monitor)));
        int height = Math.Clamp(placement.Height, MinimumHeight, Math.Max(MinimumHeight, Raylib.GetMonitorHeight(monitor)));
        if (fitToMonitor && (width != placement.Width || height != placement.Height))
        {
            log.Info($"The window of {placement.Width}x{placement.Height} is larger than this monitor; it opens at {width}x{height}.");
            Raylib.SetWindowSize(width, height);
        }
        if (placement is { X: { } x, Y: { } y } && OnAMonitor(x, y))
            Raylib.SetWindowPosition(x, y);
    }

    private static bool OnAMonitor(int x, int y)
    {
        for (int monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            if (x >= corner.X && y >= corner.Y && x < corner.X + Raylib.GetMonitorWidth(monitor) && y < corner.Y + Raylib.GetMonitorHeight(monitor))
                return true;
        }
        return false;
    }
}
