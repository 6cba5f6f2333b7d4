using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Spraywake.Engine;

namespace Spraywake.Window;

/// <summary>
/// Plays game time at once before the first drawn frame: frames on the even step with nothing
/// drawn and nothing heard, so a run can show a moment deep in a race without waiting for it.
/// </summary>
internal static class FastForward
{
    public static void Run(Runtime runtime, double seconds, double frameSeconds)
    {
        int frames = (int)Math.Round(seconds / frameSeconds);
        if (frames == 0)
            return;
        var renderer = runtime.Renderer;
        bool muted = runtime.Audio.Muted;
        runtime.Renderer = null;
        runtime.Audio.Muted = true;
        try
        {
            runtime.UI.WindowSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            for (int frame = 0; frame < frames && !runtime.Application.QuitRequested; frame++)
                runtime.RunFrame(frameSeconds);
        }
        finally
        {
            runtime.Renderer = renderer;
            runtime.Audio.Muted = muted;
        }
        runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Fast-forwarded {frames} frames ({seconds:0.###} s of game time)."));
    }
}
