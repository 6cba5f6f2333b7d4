namespace Spraywake.Engine.Rendering;

/// <summary>How a surface looks: a shader kind and its colours.</summary>
public sealed class Material(string name, ShaderKind shader, Color color)
{
    public string Name { get; } = name;

    public ShaderKind Shader { get; set; } = shader;

    /// <summary>Base colour; multiplied by the mesh's vertex colours.</summary>
    public Color Color { get; set; } = color;

    /// <summary>Light the surface gives off itself; the sky's horizon colour for a sky material.</summary>
    public Color Emission { get; set; } = Color.Black;

    public override string ToString() => Name;
}
