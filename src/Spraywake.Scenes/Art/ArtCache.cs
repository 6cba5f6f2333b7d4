using Spraywake.Engine.Rendering;
using Spraywake.Engine.Scenes;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The meshes and materials of the models built into one scene. Each mesh is built the first time
/// a model asks for it and shared by every later copy, so twenty coins are one mesh. A scene
/// builder makes one cache and drops it with the scene: nothing is kept between scenes or runtimes.
/// </summary>
public sealed class ArtCache(Scene scene)
{
    private readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<(ShaderKind, Color, Color), Material> _materials = [];

    public Scene Scene { get; } = scene;

    /// <summary>How many distinct meshes the scene's models use so far.</summary>
    public int MeshCount => _meshes.Count;

    /// <summary>The mesh stored under <paramref name="key"/>, built on first use.</summary>
    public Mesh Mesh(string key, Func<ShapeBuilder, ShapeBuilder> build)
    {
        if (!_meshes.TryGetValue(key, out var mesh))
        {
            mesh = build(new ShapeBuilder()).Build(key);
            _meshes[key] = mesh;
        }
        return mesh;
    }

    /// <summary>
    /// The mesh stored under <paramref name="key"/>, built on first use with a stand-in of fewer
    /// triangles that the renderer draws from <paramref name="coarseBeyond"/> metres away.
    /// </summary>
    public Mesh Mesh(string key, Func<ShapeBuilder, ShapeBuilder> build, float coarseBeyond, Func<ShapeBuilder, ShapeBuilder> coarse)
    {
        if (!_meshes.TryGetValue(key, out var mesh))
        {
            mesh = build(new ShapeBuilder()).Build(key);
            mesh.SetCoarse(coarse(new ShapeBuilder()).Build(key + "/coarse"), coarseBeyond);
            _meshes[key] = mesh;
        }
        return mesh;
    }

    /// <summary>The plain lit material: the colours come from the mesh's vertices.</summary>
    public Material Lit => Material(ShaderKind.Lit, Color.White, Color.Black);

    /// <summary>Lit with the vertex colours and giving off a little light of its own, so a part stays bright at night.</summary>
    public Material Brightened(Color emission) => Material(ShaderKind.Lit, Color.White, emission);

    /// <summary>A lit material in one colour, for parts whose vertices are white.</summary>
    public Material Tinted(Color color) => Material(ShaderKind.Lit, color, Color.Black);

    /// <summary>A material that shines in its own colour, day or night, for parts whose vertices are white.</summary>
    public Material Glow(Color color) => Material(ShaderKind.Emissive, color, color);

    private Material Material(ShaderKind shader, Color color, Color emission)
    {
        if (!_materials.TryGetValue((shader, color, emission), out var material))
        {
            material = new Material($"{shader} {color}", shader, color) { Emission = emission };
            _materials[(shader, color, emission)] = material;
        }
        return material;
    }
}
