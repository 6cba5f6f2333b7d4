using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Rendering;

/// <summary>
/// What a renderer draws from, kept up to date by the components themselves: the live mesh
/// renderers, lights, cameras and particle systems of every loaded scene, and the figures of the
/// last drawn frame.
/// </summary>
public sealed class RenderRegistry
{
    public ComponentRegistry<MeshRenderer> MeshRenderers { get; } = new();

    public ComponentRegistry<Light> Lights { get; } = new();

    public ComponentRegistry<Camera> Cameras { get; } = new();

    public ComponentRegistry<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>Set by the renderer after each frame it draws; zero on a host that draws nothing.</summary>
    public RenderStats LastFrame { get; set; }

    /// <summary>The scale the 3D scene is drawn at, in percent, or <see cref="RenderScale.Auto"/>; see <see cref="RenderScale"/>.</summary>
    public int Scale { get; set; } = RenderScale.Default;
}
