using Spraywake.Engine;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.Rendering;

namespace Spraywake.Game.Core;

/// <summary>
/// The render scale the player chose, kept in the store and given to the renderer when the game
/// starts and whenever it changes. Absent means the default; a stored value off the steps or out of
/// range reads as the nearest allowed.
/// </summary>
public static class RenderScaleSettings
{
    public static int RenderScale(this PreferenceStore store) =>
        Engine.Rendering.RenderScale.Repair(store.GetInt(PreferenceKeys.RenderScale, Engine.Rendering.RenderScale.Default));

    public static void Apply(Runtime runtime) => runtime.Rendering.Scale = runtime.Preferences.RenderScale();

    /// <summary>The next choice up (<paramref name="by"/> 1) or down (−1) from the one in use, stored and in use at once; returns it.</summary>
    public static int Change(Runtime runtime, int by)
    {
        int scale = Engine.Rendering.RenderScale.Next(runtime.Rendering.Scale, by);
        runtime.Preferences.SetInt(PreferenceKeys.RenderScale, scale);
        runtime.Rendering.Scale = scale;
        return scale;
    }

    /// <summary>How the row shows a choice: "Auto" or a percentage.</summary>
    public static string Caption(int scale) => scale == Engine.Rendering.RenderScale.Auto ? "Auto" : $"{scale}%";
}
