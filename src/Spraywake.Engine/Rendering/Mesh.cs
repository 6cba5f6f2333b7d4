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

    /// <summary>A stand-in with fewer triangles, drawn in this mesh's place from <see cref="CoarseBeyond"/> away; null for none.</summary>
    public Mesh? Coarse { get; private set; }

    /// <summary>
    /// How far from the eye, in the mesh's own units, <see cref="Coarse"/> takes over: an object
    /// scaled up keeps its detail as much farther out as it is larger.
    /// </summary>
    public float CoarseBeyond { get; private set; }

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Draws <paramref name="coarse"/> in this mesh's place from <paramref name="beyond"/> away.</summary>
    /// <exception cref="ArgumentException">The distance is not positive, or the stand-in leads back to this mesh.</exception>
    public void SetCoarse(Mesh coarse, float beyond)
    {
        if (!(beyond > 0f))
            throw new ArgumentException($"Mesh '{Name}' needs a positive distance for its coarse stand-in, not {beyond}.", nameof(beyond));
        for (var step = coarse; step is not null; step = step.Coarse)
            if (step == this)
                throw new ArgumentException($"Mesh '{coarse.Name}' cannot stand in for '{Name}': it leads back to it.", nameof(coarse));
        Coarse = coarse;
        CoarseBeyond = beyond;
    }

    /// <summary>The mesh to draw at <paramref name="distance"/> from the eye (in the mesh's units): this one, or the coarsest stand-in whose distance is reached.</summary>
    public Mesh AtDistance(float distance)
    {
        var mesh = this;
        while (mesh.Coarse is { } coarse && distance >= mesh.CoarseBeyond)
            mesh = coarse;
        return mesh;
    }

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
