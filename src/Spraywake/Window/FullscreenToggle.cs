using Raylib_cs;
using Spraywake.Engine.Hosting;

namespace Spraywake.Window;

/// <summary>
/// Switches between the window and the monitor's full screen, giving the window back the size and
/// place it had before, and tells where the window is when out of fullscreen.
/// </summary>
internal sealed class FullscreenToggle
{
    private WindowPlacement _windowed;

    public void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
            if (_windowed is { X: { } x, Y: { } y })
                Raylib.SetWindowPosition(x, y);
            return;
        }
        _windowed = Current();
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    /// <summary>The window's size and place out of fullscreen: as it is now, or as it was before fullscreen.</summary>
    public WindowPlacement Windowed() => Raylib.IsWindowFullscreen() ? _windowed : Current();

    private static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y);
    }
}
