using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Rendering;

/// <summary>A directional light (the sun or the moon) shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => Runtime.Rendering.Lights.Join(this);

    protected internal override void OnDisable() => Runtime.Rendering.Lights.Leave(this);
}
