using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Motion;

/// <summary>Floats its object gently up and down about where it was placed, as a pickup's symbol hovers.</summary>
public sealed class Hover : Component
{
    private Vector3 _rest;

    /// <summary>How far above and below its place the object rises and sinks, in metres.</summary>
    public float Height { get; set; } = 0.25f;

    /// <summary>Seconds for one rise and fall: by default 0.6 a second, a pickup's slow float.</summary>
    public float PeriodSeconds { get; set; } = 1f / 0.6f;

    /// <summary>Where in its rhythm the object starts, in cycles, so neighbours need not bob in step.</summary>
    public float Phase { get; set; }

    protected override void Start() => _rest = transform.LocalPosition;

    protected override void Update()
    {
        float cycles = (float)(Runtime.Time.Elapsed / PeriodSeconds) + Phase;
        transform.LocalPosition = _rest + new Vector3(0f, Height * MathF.Sin(2f * MathF.PI * cycles), 0f);
    }
}
