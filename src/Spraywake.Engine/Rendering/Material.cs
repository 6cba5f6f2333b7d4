namespace Spraywake.Engine.Rendering;

/// <summary>How a surface looks: a shader kind and its colours.</summary>
public sealed class Material(string name, ShaderKind shader, Color color)
{
    public string Name { get; } = name;

    public ShaderKind Shader { get; set; } = shader;

    /// <summary>Base colour; multiplied by the mesh's vertex colours. The zenith for a sky material.</summary>
    public Color Color { get; set; } = color;

    /// <summary>Light the surface gives off itself; the horizon (and the fog) for a sky material.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>A sky material's sun or moon and stars; null draws the gradient alone.</summary>
    public SkyLook? Sky { get; set; }

    public override string ToString() => Name;
}
