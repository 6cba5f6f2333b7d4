using Raylib_cs;
using Spraywake.Engine.Rendering;
using RayMaterial = Raylib_cs.Material;

namespace Spraywake.Rendering;

/// <summary>One compiled variant of the lit shader, the places of its uniforms and the raylib material that carries it.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly RayMaterial _material;
    private readonly LightingUniforms _lighting;
    private readonly int _shading, _emissionColor;

    public LitProgram(string? define)
    {
        Shader = ShaderSource.Load("lit.vs", "lit.fs", define);
        _lighting = new LightingUniforms(Shader);
        _shading = Raylib.GetShaderLocation(Shader, "shading");
        _emissionColor = Raylib.GetShaderLocation(Shader, "emissionColor");
        InstanceModel = Raylib.GetShaderLocationAttrib(Shader, "instanceModel");
        InstanceNormal = Raylib.GetShaderLocationAttrib(Shader, "instanceNormal");
        ViewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Where the instanced variant takes each copy's matrices and the shared view; -1 in the other.</summary>
    public int InstanceModel { get; }

    public int InstanceNormal { get; }

    public int ViewProjection { get; }

    /// <summary>False where the driver gave the instanced variant no place for the copies' matrices: copies go one by one.</summary>
    public bool DrawsCopies => InstanceModel >= 0 && InstanceNormal >= 0 && ViewProjection >= 0;

    public void BeginFrame(FrameLighting lighting) => _lighting.Apply(lighting);

    /// <summary>Sets the surface's look and returns the material to draw it with.</summary>
    public RayMaterial ForSurface(Engine.Rendering.Material surface)
    {
        Raylib.SetShaderValue(Shader, _shading, ShadingOf(surface.Shader), ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _emissionColor, RaylibSpace.Rgb(surface.Emission), ShaderUniformDataType.Vec3);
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
