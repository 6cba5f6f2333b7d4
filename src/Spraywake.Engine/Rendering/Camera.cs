using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Rendering;

/// <summary>A perspective view from its object's transform, looking along its forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The enabled camera with the highest depth draws the scene.</summary>
    public float Depth { get; set; }

    /// <summary>The camera that draws the frame: the live one with the highest depth, or null.</summary>
    public static Camera? FindActive(Runtime runtime)
    {
        Camera? best = null;
        foreach (var camera in runtime.Rendering.Cameras)
            if (best is null || camera.Depth > best.Depth)
                best = camera;
        return best;
    }

    protected internal override void OnEnable() => Runtime.Rendering.Cameras.Join(this);

    protected internal override void OnDisable() => Runtime.Rendering.Cameras.Leave(this);
}
