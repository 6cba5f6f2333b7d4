using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform; disabling it hides the mesh only.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Shown when enabled and its object is active.</summary>
    public bool IsVisible => IsActiveAndEnabled && Mesh is not null && Material is not null;

    protected internal override void OnEnable() => Runtime.Rendering.MeshRenderers.Join(this);

    protected internal override void OnDisable() => Runtime.Rendering.MeshRenderers.Leave(this);
}
