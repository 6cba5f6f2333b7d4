using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Preferences;

namespace Spraywake.Game.Core;

/// <summary>
/// Fullscreen and the window's size and place, kept in the store: handed to the runtime's window
/// settings as the game starts, and written whenever they change (the settings' switch, F11, the
/// window closing). A stored value no window could have is put right as it is read.
/// </summary>
public static class WindowPreferences
{
    private static readonly string[] PlacementKeys = [PreferenceKeys.WindowWidth, PreferenceKeys.WindowHeight, PreferenceKeys.WindowX, PreferenceKeys.WindowY];

    /// <summary>Gives the runtime the stored settings and keeps them from then on.</summary>
    public static void Apply(Runtime runtime)
    {
        var window = runtime.Window;
        window.Fullscreen = ReadFullscreen(runtime);
        window.Windowed = ReadPlacement(runtime);
        window.Changed += () => Keep(runtime.Preferences, window);
    }

    private static bool ReadFullscreen(Runtime runtime)
    {
        var store = runtime.Preferences;
        int stored = store.GetInt(PreferenceKeys.Fullscreen);
        if (stored is not (0 or 1))
        {
            runtime.Log.Warning($"The stored fullscreen setting {stored} is neither 0 nor 1; the game opens in a window.");
            store.SetInt(PreferenceKeys.Fullscreen, 0);
            return false;
        }
        return stored == 1;
    }

    private static WindowPlacement? ReadPlacement(Runtime runtime)
    {
        var store = runtime.Preferences;
        bool sized = store.HasKey(PreferenceKeys.WindowWidth) && store.HasKey(PreferenceKeys.WindowHeight);
        int width = store.GetInt(PreferenceKeys.WindowWidth);
        int height = store.GetInt(PreferenceKeys.WindowHeight);
        if (!sized || !WindowSettings.Fits(width, height))
        {
            if (PlacementKeys.Any(store.HasKey))
            {
                runtime.Log.Warning($"The stored window size {width}x{height} is not one a window can have; the game opens at its usual size.");
                foreach (var key in PlacementKeys)
                    store.DeleteKey(key);
            }
            return null;
        }
        bool placed = store.HasKey(PreferenceKeys.WindowX) && store.HasKey(PreferenceKeys.WindowY);
        return placed
            ? new WindowPlacement(width, height, store.GetInt(PreferenceKeys.WindowX), store.GetInt(PreferenceKeys.WindowY))
            : new WindowPlacement(width, height);
    }

    /// <summary>Writes what differs from the store, each its own committed write.</summary>
    private static void Keep(PreferenceStore store, WindowSettings window)
    {
        Write(store, PreferenceKeys.Fullscreen, window.Fullscreen ? 1 : 0);
        if (window.Windowed is not { } placement)
            return;
        Write(store, PreferenceKeys.WindowWidth, placement.Width);
        Write(store, PreferenceKeys.WindowHeight, placement.Height);
        Write(store, PreferenceKeys.WindowX, placement.X);
        Write(store, PreferenceKeys.WindowY, placement.Y);
    }

    private static void Write(PreferenceStore store, string key, int? value)
    {
        if (value is not { } number)
        {
            if (store.HasKey(key))
                store.DeleteKey(key);
        }
        else if (!store.HasKey(key) || store.GetInt(key) != number)
            store.SetInt(key, number);
    }
}
