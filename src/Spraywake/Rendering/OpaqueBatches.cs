using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMaterial = Spraywake.Engine.Rendering.Material;
using EngineMesh = Spraywake.Engine.Rendering.Mesh;

namespace Spraywake.Rendering;

/// <summary>
/// The frame's opaque meshes, gathered by mesh and look so that every copy of a mesh with the
/// same material (the buoys of a gate, the coins of a line, the lamps, the palms) goes out in
/// one instanced draw. Each call costs the software renderer about as much as a hundred
/// triangles whatever it draws; a mesh with no twin is drawn on its own as before.
/// </summary>
internal sealed unsafe class OpaqueBatches : IDisposable
{
    // The model matrix and the normal matrix, each as GLSL reads a mat4: column by column.
    private const int FloatsPerCopy = 32;
    private const int BytesPerCopy = FloatsPerCopy * sizeof(float);
    private const int GlFloat = 0x1406;

    private static readonly Comparison<Entry> ByLook = static (a, b) =>
        a.MeshKey != b.MeshKey ? a.MeshKey.CompareTo(b.MeshKey) : a.MaterialKey.CompareTo(b.MaterialKey);

    private readonly List<Entry> _entries = [];
    private float[] _copies = new float[FloatsPerCopy * 256];
    private uint _buffer;
    private int _bufferCopies;

    public void Add(EngineMesh mesh, EngineMaterial material, Matrix4x4 localToWorld) =>
        _entries.Add(new Entry(mesh, material, localToWorld, RuntimeHelpers.GetHashCode(mesh), RuntimeHelpers.GetHashCode(material)));

    /// <summary>Draws and forgets what was added; a copy's look is read as it is drawn.</summary>
    public void Draw(MeshCache meshes, LitShader lit, FrameCounts counts)
    {
        if (_entries.Count == 0)
            return;
        // Equal keys from different objects may interleave; they only make more, smaller runs.
        _entries.Sort(ByLook);
        Upload();
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        for (int start = 0, end; start < _entries.Count; start = end)
        {
            var first = _entries[start];
            for (end = start + 1; end < _entries.Count && _entries[end].Mesh == first.Mesh && _entries[end].Material == first.Material; end++)
            {
            }
            if (!meshes.TryGet(first.Mesh, out var gpu))
                continue;
            if (end - start > 1 && lit.Instanced.DrawsCopies)
            {
                DrawCopies(gpu, lit.Instanced, first.Material, viewProjection, start, end - start);
                counts.Draw(first.Mesh.TriangleCount * (end - start));
                continue;
            }
            for (int i = start; i < end; i++)
            {
                Raylib.DrawMesh(gpu, lit.ForSurface(first.Material), RaylibSpace.Model(_entries[i].LocalToWorld));
                counts.Draw(first.Mesh.TriangleCount);
            }
        }
        _entries.Clear();
    }

    public void Dispose()
    {
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }

    /// <summary>Every copy's matrices into one buffer, in the sorted order, sent to the GPU once.</summary>
    private void Upload()
    {
        int count = _entries.Count;
        if (_copies.Length < count * FloatsPerCopy)
            Array.Resize(ref _copies, Math.Max(count, _copies.Length / FloatsPerCopy * 2) * FloatsPerCopy);
        var copies = MemoryMarshal.Cast<float, Matrix4x4>(_copies.AsSpan());
        for (int i = 0; i < count; i++)
        {
            // As raylib's DrawMesh hands them over: the model, and the inverse's transpose for normals,
            // each laid out as the engine's row-vector matrix, which is GLSL's column order.
            var model = RaylibSpace.Mirrored(_entries[i].LocalToWorld);
            Matrix4x4.Invert(model, out var inverse);
            copies[2 * i] = model;
            copies[2 * i + 1] = Matrix4x4.Transpose(inverse);
        }
        fixed (float* data = _copies)
        {
            if (_bufferCopies < count)
            {
                if (_buffer != 0)
                    Rlgl.UnloadVertexBuffer(_buffer);
                _bufferCopies = _copies.Length / FloatsPerCopy;
                _buffer = Rlgl.LoadVertexBuffer(data, _bufferCopies * BytesPerCopy, true);
            }
            else
                Rlgl.UpdateVertexBuffer(_buffer, data, count * BytesPerCopy, 0);
        }
    }

    private void DrawCopies(Raylib_cs.Mesh gpu, LitProgram program, EngineMaterial surface, Matrix4x4 viewProjection, int first, int count)
    {
        var material = program.ForSurface(surface);
        var shader = material.Shader;
        int model = program.InstanceModel, normal = program.InstanceNormal;
        Rlgl.EnableShader(shader.Id);
        var colour = material.Maps[(int)MaterialMapIndex.Albedo].Color;
        var diffuse = new Vector4(colour.R, colour.G, colour.B, colour.A) / 255f;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(program.ViewProjection, viewProjection);

        Rlgl.EnableVertexArray(gpu.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        for (int column = 0; column < 4; column++)
        {
            Attribute(model + column, first * BytesPerCopy + column * 16);
            Attribute(normal + column, first * BytesPerCopy + 64 + column * 16);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, count);
        // The mesh's own vertex array is left as raylib's single draws expect it.
        for (int column = 0; column < 4; column++)
        {
            Rlgl.DisableVertexAttribute((uint)(model + column));
            Rlgl.DisableVertexAttribute((uint)(normal + column));
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static void Attribute(int location, int offset)
    {
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, 4, GlFloat, false, BytesPerCopy, offset);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    private readonly record struct Entry(EngineMesh Mesh, EngineMaterial Material, Matrix4x4 LocalToWorld, int MeshKey, int MaterialKey);
}
