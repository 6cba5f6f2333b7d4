using System.Numerics;
using Raylib_cs;
using EngineMesh = Spraywake.Engine.Rendering.Mesh;
using RayColor = Raylib_cs.Color;

namespace Spraywake.Rendering;

/// <summary>
/// Keeps one GPU copy of every engine mesh that is drawn, uploading again when the mesh's
/// version changes and releasing copies that have not been drawn for a while.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    // Long enough that a briefly hidden object keeps its copy, short enough that old scenes go.
    private const int FramesBeforeRelease = 300;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = [];
    private long _frame;

    /// <summary>The GPU copy of the mesh, or false for a mesh with nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        if (mesh.Vertices.Length == 0 || mesh.TriangleCount == 0)
        {
            gpu = default;
            return false;
        }
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            _entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            Raylib.UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = _frame;
        gpu = entry.Gpu;
        return true;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsedFrame > FramesBeforeRelease)
                _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Raylib.UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadMesh(entry.Gpu);
        _entries.Clear();
    }

    private static Mesh Upload(EngineMesh mesh)
    {
        int count = mesh.Vertices.Length;
        var gpu = new Mesh(count, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        gpu.AllocIndices();

        mesh.Vertices.CopyTo(gpu.VerticesAs<Vector3>());
        var normals = gpu.NormalsAs<Vector3>();
        var colors = gpu.ColorsAs<RayColor>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        for (int i = 0; i < count; i++)
        {
            normals[i] = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            colors[i] = i < mesh.Colors.Length ? RaylibSpace.Color(mesh.Colors[i]) : RayColor.White;
            uvs[i] = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
        }

        // The engine's front faces wind clockwise on screen, and the Z mirror keeps them so;
        // OpenGL's front faces wind counter-clockwise, so each triangle is turned round.
        var indices = gpu.IndicesAs<ushort>();
        var triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            indices[i] = (ushort)triangles[i];
            indices[i + 1] = (ushort)triangles[i + 2];
            indices[i + 2] = (ushort)triangles[i + 1];
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private sealed class Entry
    {
        public Mesh Gpu;
        public int Version;
        public long LastUsedFrame;
    }
}
