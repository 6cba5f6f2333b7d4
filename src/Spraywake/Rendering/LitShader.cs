using RayMaterial = Raylib_cs.Material;

namespace Spraywake.Rendering;

/// <summary>
/// The GLSL program meshes are drawn with: sun, ambient, vertex colours times the material
/// colour, glowing lamps and distance fog; one variant draws a mesh once, the other draws many
/// copies of it in one call.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly LitProgram _single = new(null);
    private readonly LitProgram _instanced = new("INSTANCED");

    public void BeginFrame(FrameLighting lighting)
    {
        _single.BeginFrame(lighting);
        _instanced.BeginFrame(lighting);
    }

    /// <summary>Sets the surface's look and returns the material to draw one mesh with.</summary>
    public RayMaterial ForSurface(Engine.Rendering.Material surface) => _single.ForSurface(surface);

    /// <summary>The variant that draws copies of a mesh.</summary>
    public LitProgram Instanced => _instanced;

    public void Dispose()
    {
        _single.Dispose();
        _instanced.Dispose();
    }
}
