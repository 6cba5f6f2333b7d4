using System.Numerics;

namespace Spraywake.Engine.Rendering;

/// <summary>Collects triangles for a mesh, turning each to face the side it is told to face.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, wound so its front faces <paramref name="outward"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(n, outward) < 0)
            (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A flat four-cornered face with its own vertices; corners go round the edge in either direction.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        int ia = AddVertex(a, normal, color, new Vector2(0, 0));
        int ib = AddVertex(b, normal, color, new Vector2(1, 0));
        int ic = AddVertex(c, normal, color, new Vector2(1, 1));
        int id = AddVertex(d, normal, color, new Vector2(0, 1));
        AddTriangle(ia, ib, ic, normal);
        AddTriangle(ia, ic, id, normal);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Normals = [.. _normals],
            Colors = [.. _colors],
            Uvs = [.. _uvs],
            Triangles = [.. _triangles],
        };
        mesh.Vertices = [.. _vertices];
        return mesh;
    }
}
