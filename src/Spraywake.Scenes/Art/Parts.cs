using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>Hangs the objects a model is made of: empty pivots and anchors, and parts that draw a mesh.</summary>
public static class Parts
{
    /// <summary>An empty object: a model's root, a joint or an anchor for something else to sit on.</summary>
    public static GameObject Node(ArtCache art, string name, Transform? parent, Vector3 position = default, Vector3 eulerDegrees = default)
    {
        var node = art.Scene.CreateGameObject(name, parent);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = eulerDegrees;
        return node;
    }

    /// <summary>An object that draws <paramref name="mesh"/>, lit with its vertex colours unless a material is given.</summary>
    public static GameObject Mesh(ArtCache art, string name, Transform? parent, Mesh mesh, Material? material = null,
        Vector3 position = default, Vector3 eulerDegrees = default)
    {
        var part = Node(art, name, parent, position, eulerDegrees);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? art.Lit;
        return part;
    }
}
