using System.Numerics;
using Raylib_cs;
using EngineMesh = Spraywake.Engine.Rendering.Mesh;
using RayColor = Raylib_cs.Color;

namespace Spraywake.Rendering;

/// <summary>The GPU copies of the engine meshes that are drawn.</summary>
internal sealed class MeshCache : GpuCopies<EngineMesh, Mesh>
{
    /// <summary>The GPU copy of the mesh, or false for a mesh with nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        if (mesh.Vertices.Length == 0 || mesh.TriangleCount == 0)
        {
            gpu = default;
            return false;
        }
        gpu = Copy(mesh);
        return true;
    }

    protected override int VersionOf(EngineMesh mesh) => mesh.Version;

    protected override Mesh Refresh(EngineMesh mesh, Mesh gpu)
    {
        Raylib.UnloadMesh(gpu);
        return Upload(mesh);
    }

    protected override void Release(Mesh gpu) => Raylib.UnloadMesh(gpu);

    protected override Mesh Upload(EngineMesh mesh)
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
}
