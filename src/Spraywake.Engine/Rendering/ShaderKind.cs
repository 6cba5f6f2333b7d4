namespace Spraywake.Engine.Rendering;

/// <summary>How the desktop renderer shades a material.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the sun and the ambient light, fogged with distance.</summary>
    Lit,
    /// <summary>Its colour as it is, fogged.</summary>
    Unlit,
    /// <summary>Glows in its emission colour, day or night.</summary>
    Emissive,
    /// <summary>Shaded as the scene's sea with its moving waves; the mesh itself keeps its shape (only the sea of <see cref="SceneEnvironment.Water"/> rises and falls).</summary>
    Water,
    /// <summary>A sky material: the gradient, disc and stars behind everything.</summary>
    Sky,
}
