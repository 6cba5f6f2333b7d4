namespace Spraywake.Rendering;

/// <summary>Frame times averaged over half a second, so the figures shown hold still long enough to read.</summary>
internal sealed class FrameTimer
{
    private const double Span = 0.5;

    private double _frameSeconds;
    private double _drawSeconds;
    private int _frames;

    /// <summary>Whole frame, as the window's clock measured it.</summary>
    public double FrameMilliseconds { get; private set; }

    public double FramesPerSecond { get; private set; }

    /// <summary>Our own time spent issuing the frame's drawing.</summary>
    public double DrawMilliseconds { get; private set; }

    /// <summary>True on the frame the averages changed.</summary>
    public bool Refreshed { get; private set; }

    public void Add(double frameSeconds, double drawSeconds)
    {
        _frameSeconds += frameSeconds;
        _drawSeconds += drawSeconds;
        _frames++;
        Refreshed = _frameSeconds >= Span;
        if (!Refreshed)
            return;
        FrameMilliseconds = _frameSeconds * 1000.0 / _frames;
        FramesPerSecond = _frames / _frameSeconds;
        DrawMilliseconds = _drawSeconds * 1000.0 / _frames;
        (_frameSeconds, _drawSeconds, _frames) = (0, 0, 0);
    }
}
