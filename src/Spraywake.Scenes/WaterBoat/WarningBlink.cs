/*
 * Copies the animator's Enabled flag to the graphics under this object on each late update, and
 * swells the object while the flag is set. The graphics are gathered once, in Start, so one added
 * later is not switched.
 */
using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>The clock's warning sign: unseen while its animator is off, pulsing while the clock switches it on.</summary>
public sealed class WarningBlink : Component
{
    private const float Hertz = 2f;
    private const float Swell = 0.2f;

    private Animator _animator = null!;
    private Graphic[] _graphics = [];

    protected override void Start()
    {
        _animator = GetComponent<Animator>()!;
        _graphics = [.. gameObject.GetComponentsInChildren<Graphic>(includeInactive: true)];
    }

    protected override void LateUpdate()
    {
        bool on = _animator.Enabled;
        foreach (var graphic in _graphics)
            graphic.Enabled = on;
        // Abs folds the sine's negative half upwards, giving Hertz swells a second: the scale is
        // 1.2 at 0.25 s and back to 1 at 0.5 s. Off, it returns to 1.
        float pulse = on ? 1f + Swell * MathF.Abs(MathF.Sin(MathF.PI * Hertz * _animator.StateTime)) : 1f;
        transform.LocalScale = new Vector3(pulse, pulse, 1f);
    }
}
