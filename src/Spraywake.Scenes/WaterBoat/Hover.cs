using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>Bobs its object gently up and down about where it was placed, so a pickup's symbol seems to float.</summary>
public sealed class Hover : Component
{
    public float Height { get; set; } = 0.25f;

    public float Hertz { get; set; } = 0.6f;

    private Vector3 _rest;

    protected override void Start() => _rest = transform.LocalPosition;

    protected override void Update() =>
        transform.LocalPosition = _rest + new Vector3(0f, Height * MathF.Sin(2f * MathF.PI * Hertz * (float)Runtime.Time.Elapsed), 0f);
}
