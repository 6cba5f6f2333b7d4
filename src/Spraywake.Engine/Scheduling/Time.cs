namespace Spraywake.Engine.Scheduling;

/// <summary>The frame clock: scaled and unscaled deltas, and the fixed-step accumulator.</summary>
public sealed class Time
{
    private double _accumulator;
    private float _timeScale = 1f;
    private float _deltaTime;
    private bool _inFixedStep;

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime { get; } = 0.02f;

    /// <summary>A longer frame (a stall, a debugger pause) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => _inFixedStep ? FixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep => _inFixedStep;

    internal void BeginFrame(double realDeltaSeconds)
    {
        double real = double.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0, MaximumDeltaTime) : 0;
        FrameCount++;
        UnscaledDeltaTime = (float)real;
        _deltaTime = (float)(real * _timeScale);
        UnscaledElapsed += real;
        Elapsed += real * _timeScale;
        _accumulator += real * _timeScale;
    }

    /// <summary>Takes one fixed step from the accumulator if a whole one is there.</summary>
    internal bool BeginFixedStep()
    {
        // The slack keeps float noise from dropping a step at exact multiples.
        if (_accumulator + 1e-9 < FixedDeltaTime)
            return false;
        _accumulator -= FixedDeltaTime;
        _inFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => _inFixedStep = false;
}
