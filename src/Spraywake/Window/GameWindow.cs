using Raylib_cs;
using Spraywake.Engine.Application;

namespace Spraywake.Window;

/// <summary>Opens and closes the native window with the settings the game always uses.</summary>
internal static class GameWindow
{
    public const string Title = "Spraywake";
    public const int FramesPerSecond = 60;
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;

    /// <summary>Opens the window; false (with the reason logged) when the display refuses one.</summary>
    /// <param name="uncapped">Draw as fast as possible, with no frame cap and no vsync, to measure frame times.</param>
    public static bool Open(int width, int height, bool fullscreen, bool uncapped, Log log, FullscreenToggle toggle)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (uncapped ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(width, height, Title);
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
}
