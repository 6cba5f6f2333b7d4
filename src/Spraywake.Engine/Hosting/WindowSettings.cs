using Spraywake.Engine.Input;

namespace Spraywake.Engine.Hosting;

/// <summary>
/// The window as the game wants it and as the player last left it: fullscreen or not, and the
/// size and place it has when not fullscreen. A windowed host opens its window from these, carries
/// out a change of <see cref="Fullscreen"/> at the next frame and reports back what the player did
/// to the window; the headless host only keeps them.
/// </summary>
public sealed class WindowSettings
{
    /// <summary>Switches fullscreen at any moment, on every screen.</summary>
    public const Key FullscreenKey = Key.F11;

    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;

    /// <summary>Larger than any monitor; a size beyond it is not a size a window ever had.</summary>
    public const int LargestSide = 16384;

    private bool _fullscreen;
    private WindowPlacement? _windowed;

    /// <summary>Raised after either setting changes, so the game can keep it.</summary>
    public event Action? Changed;

    public bool Fullscreen
    {
        get => _fullscreen;
        set
        {
            if (_fullscreen == value)
                return;
            _fullscreen = value;
            Changed?.Invoke();
        }
    }

    /// <summary>The window's size and place out of fullscreen; null leaves them to the host.</summary>
    public WindowPlacement? Windowed
    {
        get => _windowed;
        set
        {
            if (value is { } placement && !Fits(placement.Width, placement.Height))
                throw new ArgumentOutOfRangeException(nameof(value), placement, $"A window is {MinimumWidth}x{MinimumHeight} to {LargestSide}x{LargestSide} pixels.");
            if (_windowed == value)
                return;
            _windowed = value;
            Changed?.Invoke();
        }
    }

    public static bool Fits(int width, int height) =>
        width is >= MinimumWidth and <= LargestSide && height is >= MinimumHeight and <= LargestSide;
}
