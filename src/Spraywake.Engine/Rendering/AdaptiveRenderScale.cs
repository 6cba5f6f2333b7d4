namespace Spraywake.Engine.Rendering;

/// <summary>
/// Chooses the render scale, in percent, that holds 60 frames a second. It judges half-second
/// spans of frames: one too slow takes a step down; a run of spans on time earns a step up to try.
/// A tried step that proves too slow is dropped again and the wait before the next try doubles,
/// so a scale that the machine cannot hold is not tried every few seconds. Capped frames never
/// show how much time is to spare, so trying is the only way to find out.
/// </summary>
public sealed class AdaptiveRenderScale
{
    public const double TargetSeconds = 1.0 / 60.0;

    /// <summary>A span slower than this on average (about 55 fps) is too slow.</summary>
    private const double SlowSeconds = TargetSeconds * 1.09;

    private const double SpanSeconds = 0.5;

    // A frame this long is a load or a pause of the program, not what drawing costs.
    private const double IgnoredFrameSeconds = 0.25;

    private const double FirstWaitSeconds = 3.0;
    private const double LongestWaitSeconds = 48.0;

    private double _spanSeconds;
    private int _spanFrames;
    private double _onTimeSeconds;
    private double _waitSeconds = FirstWaitSeconds;
    private bool _trying;

    public AdaptiveRenderScale(int start = RenderScale.Default) =>
        Scale = Math.Clamp(RenderScale.Repair(start), RenderScale.Lowest, RenderScale.Highest);

    /// <summary>The scale to draw the next frame at, from <see cref="RenderScale.Lowest"/> to <see cref="RenderScale.Highest"/>.</summary>
    public int Scale { get; private set; }

    /// <summary>Takes the length of the frame just shown.</summary>
    public void Add(double frameSeconds)
    {
        if (frameSeconds <= 0 || frameSeconds >= IgnoredFrameSeconds)
            return;
        _spanSeconds += frameSeconds;
        _spanFrames++;
        if (_spanSeconds < SpanSeconds)
            return;
        bool slow = _spanSeconds / _spanFrames > SlowSeconds;
        (_spanSeconds, _spanFrames) = (0, 0);
        if (slow)
            SlowSpan();
        else
            OnTimeSpan();
    }

    private void SlowSpan()
    {
        _onTimeSeconds = 0;
        if (_trying)
            _waitSeconds = Math.Min(_waitSeconds * 2, LongestWaitSeconds);
        _trying = false;
        Scale = Math.Max(Scale - RenderScale.Step, RenderScale.Lowest);
    }

    private void OnTimeSpan()
    {
        _onTimeSeconds += SpanSeconds;
        if (_trying && _onTimeSeconds >= FirstWaitSeconds)
        {
            // The step tried has held: the next one may be tried as soon as the first.
            _trying = false;
            _waitSeconds = FirstWaitSeconds;
        }
        if (_onTimeSeconds < _waitSeconds || Scale == RenderScale.Highest)
            return;
        Scale += RenderScale.Step;
        _trying = true;
        _onTimeSeconds = 0;
    }
}
