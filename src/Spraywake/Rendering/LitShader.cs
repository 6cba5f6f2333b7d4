using System.Numerics;
using System.Reflection;
using Raylib_cs;
using Spraywake.Engine.Rendering;
using RayMaterial = Raylib_cs.Material;

namespace Spraywake.Rendering;

/// <summary>
/// The one GLSL program every mesh is drawn with: sun, ambient, vertex colours times the
/// material colour, and distance fog. Holds the raylib material that carries it to DrawMesh.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly RayMaterial _material;
    private readonly int _sunDirection, _sunColor, _ambientColor, _viewPosition, _fogColor, _fogRange, _shading, _emissionColor;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Source("lit.vs"), Source("lit.fs"));
        if (!Raylib.IsShaderValid(_shader))
            throw new InvalidOperationException("The lit shader did not compile; see the raylib messages above.");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _shading = Location("shading");
        _emissionColor = Location("emissionColor");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Everything that is the same for all surfaces of a frame, in raylib's space.</summary>
    public void BeginFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        Raylib.SetShaderValue(_shader, _sunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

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
        ShaderKind.Water => 3,
        _ => 0,
    };

    private int Location(string uniform) => Raylib.GetShaderLocation(_shader, uniform);

    private static string Source(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders/" + name)
            ?? throw new InvalidOperationException($"Shader source '{name}' is missing from the program.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
