using System.Diagnostics;
using Spraywake.Engine.Scenes;

namespace Spraywake.Window;

/// <summary>
/// The real time between frames, for the runtime's clock. A frame that loads a scene does not
/// count towards the next: building a scene is not play time, and the new scene's first sounds
/// would otherwise arrive as one long burst that the sound device has to cut short.
/// </summary>
internal sealed class FrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private bool _loaded;

    public FrameClock(SceneManager scenes) => scenes.SceneLoaded += _ => _loaded = true;

    /// <summary>Seconds since the previous frame began; called once a frame, before running it.</summary>
    public double NextDelta()
    {
        double seconds = _watch.Elapsed.TotalSeconds;
        _watch.Restart();
        return seconds;
    }

    /// <summary>Called once the frame is drawn.</summary>
    public void EndFrame()
    {
        if (!_loaded)
            return;
        _loaded = false;
        _watch.Restart();
    }
}
