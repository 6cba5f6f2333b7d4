using Raylib_cs;

namespace Spraywake.Window;

/// <summary>
/// Switches between the window and the monitor's full screen, giving the window back the size
/// it had before.
/// </summary>
internal sealed class FullscreenToggle
{
    private int _windowedWidth;
    private int _windowedHeight;

    public void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            return;
        }
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }
}
