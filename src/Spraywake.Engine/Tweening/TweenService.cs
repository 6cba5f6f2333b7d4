using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tweening;

/// <summary>
/// Moves transforms' local positions over time, one axis per tween, then calls back. Tweens run
/// on scaled time after the frame's routines, so a paused game holds them. A tween starts moving
/// on the frame after it was made and lands exactly on its end value on the frame its duration
/// is used up. A new tween of the same target and axis replaces the running one, which stops
/// without its callback; a destroyed target ends its tween without the callback too.
/// </summary>
public sealed class TweenService
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _running = [];

    internal TweenService(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    internal IReadOnlyList<Tween> Running => _running;

    public Tween MoveLocalX(Transform target, float to, float duration, Ease ease = Ease.Linear, Action? onComplete = null) =>
        Start(target, 0, to, duration, ease, onComplete);

    public Tween MoveLocalY(Transform target, float to, float duration, Ease ease = Ease.Linear, Action? onComplete = null) =>
        Start(target, 1, to, duration, ease, onComplete);

    public Tween MoveLocalZ(Transform target, float to, float duration, Ease ease = Ease.Linear, Action? onComplete = null) =>
        Start(target, 2, to, duration, ease, onComplete);

    /// <summary>Stops every tween of the target.</summary>
    public void KillAll(Transform target)
    {
        foreach (var tween in _running)
            if (tween.Target == target)
                tween.IsActive = false;
    }

    internal void Kill(Tween tween) => tween.IsActive = false;

    /// <summary>Frame step after the routines.</summary>
    internal void Update()
    {
        int frame = _runtime.Time.FrameCount;
        float dt = _runtime.Time.DeltaTime;
        // Callbacks may start tweens; those join after this pass and move from the next frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsActive || tween.StartFrame >= frame || tween.Target.gameObject.Scene.StandsStill(tween.Target))
                continue;
            if (tween.Target.gameObject.IsDestroyed)
            {
                tween.IsActive = false;
                continue;
            }
            Step(tween, dt);
        }
        _running.RemoveAll(static t => !t.IsActive);
    }

    private Tween Start(Transform target, int axis, float to, float duration, Ease ease, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var running in _running)
            if (running.Target == target && running.Axis == axis)
                running.IsActive = false;
        float from = Component(target.LocalPosition, axis);
        var tween = new Tween(this, target, axis, from, to, Math.Max(0f, duration), ease, onComplete, _runtime.Time.FrameCount);
        _running.Add(tween);
        return tween;
    }

    private void Step(Tween tween, float dt)
    {
        tween.Elapsed += dt;
        // A hair of slack so that thirty frames of 1/60 s make half a second.
        bool done = tween.Elapsed + 1e-6 >= tween.Duration;
        float value = done
            ? tween.To
            : tween.From + (tween.To - tween.From) * Easing.Evaluate(tween.Ease, (float)(tween.Elapsed / tween.Duration));
        var target = tween.Target;
        target.LocalPosition = WithComponent(target.LocalPosition, tween.Axis, value);
        if (!done)
            return;
        tween.IsActive = false;
        if (tween.OnComplete is not { } callback)
            return;
        try
        {
            callback();
        }
        catch (Exception error) when (_runtime.Report(null, "a tween's completion callback", error))
        {
        }
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
