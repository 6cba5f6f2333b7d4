using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tweening;

/// <summary>A running move of one local-position axis of a transform; <see cref="Kill"/> ends it where it stands.</summary>
public sealed class Tween
{
    private readonly TweenService _owner;

    internal Tween(TweenService owner, Transform target, int axis, float from, float to, float duration, Ease ease, Action? onComplete, int startFrame)
    {
        _owner = owner;
        Target = target;
        Axis = axis;
        From = from;
        To = to;
        Duration = duration;
        Ease = ease;
        OnComplete = onComplete;
        StartFrame = startFrame;
    }

    public Transform Target { get; }

    public float From { get; }

    public float To { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    /// <summary>False once it has completed, been killed or been replaced.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>0 for x, 1 for y, 2 for z.</summary>
    internal int Axis { get; }

    internal Action? OnComplete { get; }

    /// <summary>The frame it was made in; it starts moving on the next.</summary>
    internal int StartFrame { get; }

    internal double Elapsed { get; set; }

    /// <summary>Stops the tween without finishing the move or calling back.</summary>
    public void Kill() => _owner.Kill(this);
}
