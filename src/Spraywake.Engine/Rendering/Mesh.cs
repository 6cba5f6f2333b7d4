using System.Numerics;

namespace Spraywake.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex normals, colours and texture coordinates. Front faces wind
/// clockwise seen from outside. At most 65,535 vertices, as the renderer uses 16-bit indices.
/// </summary>
public sealed class Mesh(string name)
{
    public const int MaxVertices = ushort.MaxValue;

    private Vector3[] _vertices = [];

    public string Name { get; } = name;

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            if (value.Length > MaxVertices)
                throw new ArgumentException($"Mesh '{Name}' has {value.Length} vertices; at most {MaxVertices} fit.");
            _vertices = value;
            Changed();
        }
    }

    public Vector3[] Normals { get; set; } = [];

    /// <summary>One per vertex, or empty for white.</summary>
    public Color[] Colors { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; set; } = [];

    public int TriangleCount => Triangles.Length / 3;

    /// <summary>Bumped by <see cref="Changed"/> so the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void Changed()
    {
        Version++;
        if (_vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Area-weighted smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            // Clockwise front faces in a left-handed world: (b - a) x (c - a) points outward.
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
        Changed();
    }
}
