using Raylib_cs;
using Spraywake.Engine.Rendering;
using RayMaterial = Raylib_cs.Material;

namespace Spraywake.Rendering;

/// <summary>
/// The GLSL program meshes are drawn with: sun, ambient, vertex colours times the material
/// colour, glowing lamps and distance fog. Holds the raylib material that carries it to DrawMesh.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly RayMaterial _material;
    private readonly LightingUniforms _lighting;
    private readonly int _shading, _emissionColor;

    public LitShader()
    {
        _shader = ShaderSource.Load("lit.vs", "lit.fs");
        _lighting = new LightingUniforms(_shader);
        _shading = Raylib.GetShaderLocation(_shader, "shading");
        _emissionColor = Raylib.GetShaderLocation(_shader, "emissionColor");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public void BeginFrame(FrameLighting lighting) => _lighting.Apply(lighting);

    /// <summary>Sets the surface's look and returns the material to draw it with.</summary>
    public RayMaterial ForSurface(Engine.Rendering.Material surface)
    {
        Raylib.SetShaderValue(_shader, _shading, ShadingOf(surface.Shader), ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _emissionColor, RaylibSpace.Rgb(surface.Emission), ShaderUniformDataType.Vec3);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(surface.Color);
        return _material;
    }

    public void Dispose()
    {
        // The material owns the shader: unloading it unloads both.
        Raylib.UnloadMaterial(_material);
    }

    private static int ShadingOf(ShaderKind kind) => kind switch
    {
        ShaderKind.Unlit or ShaderKind.Sky => 1,
        ShaderKind.Emissive => 2,
        _ => 0,
    };
}
