using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// Builds flat-shaded low-poly meshes out of closed shapes. Every face gets its own vertices and
/// normal so the facets read crisply, and every face is turned to look away from the inside of its
/// shape, so callers never think about winding. Shapes are placed through a stack of local frames.
/// </summary>
public sealed partial class ShapeBuilder
{
    // Faces smaller than this (collapsed tips, poles) are dropped rather than drawn degenerate.
    private const float MinArea = 1e-7f;

    private readonly MeshBuilder _mesh = new();
    private readonly Stack<Matrix4x4> _saved = new();
    private Matrix4x4 _frame = Matrix4x4.Identity;
    private Matrix4x4 _normalFrame = Matrix4x4.Identity;

    /// <summary>Shapes added until the scope ends are moved, turned (Euler degrees) and scaled within the current frame.</summary>
    public FrameScope Place(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null)
    {
        var local = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(eulerDegrees))
            * Matrix4x4.CreateTranslation(position);
        _saved.Push(_frame);
        SetFrame(local * _frame);
        return new FrameScope(this);
    }

    /// <summary>A flat triangle whose front looks along <paramref name="outward"/> (a local direction).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        a = Vector3.Transform(a, _frame);
        b = Vector3.Transform(b, _frame);
        c = Vector3.Transform(c, _frame);
        var cross = Vector3.Cross(b - a, c - a);
        float length = cross.Length();
        if (length < MinArea * 2)
            return;
        var normal = cross / length;
        if (Vector3.Dot(normal, Vector3.TransformNormal(outward, _normalFrame)) < 0)
            normal = -normal;
        int ia = _mesh.AddVertex(a, normal, color);
        int ib = _mesh.AddVertex(b, normal, color);
        int ic = _mesh.AddVertex(c, normal, color);
        _mesh.AddTriangle(ia, ib, ic, normal);
    }

    /// <summary>A flat convex polygon, corners in order round its edge.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Vector3 outward, Color color)
    {
        for (int i = 1; i + 1 < corners.Length; i++)
            Triangle(corners[0], corners[i], corners[i + 1], outward, color);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color) =>
        Polygon([a, b, c, d], outward, color);

    /// <summary>
    /// A six-faced block from its corners: four round the bottom, then the four above them in the
    /// same order. Corners may meet, which makes wedges and pyramids.
    /// </summary>
    public void Block(ReadOnlySpan<Vector3> corners, Color color, Color? top = null)
    {
        var centre = Vector3.Zero;
        foreach (var corner in corners)
            centre += corner / 8f;
        BlockFace(corners, centre, 0, 1, 2, 3, color);
        BlockFace(corners, centre, 4, 5, 6, 7, top ?? color);
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            BlockFace(corners, centre, i, j, j + 4, i + 4, color);
        }
    }

    /// <summary>An axis-aligned box about its centre.</summary>
    public void Box(Vector3 centre, Vector3 size, Color color, Color? top = null) =>
        TaperedBox(centre, size, new Vector2(size.X, size.Z), color, top);

    /// <summary>A box whose top face is <paramref name="topSize"/> (X by Z) wide, centred over the bottom.</summary>
    public void TaperedBox(Vector3 centre, Vector3 size, Vector2 topSize, Color color, Color? top = null)
    {
        var h = size / 2;
        var t = topSize / 2;
        Block(
        [
            centre + new Vector3(-h.X, -h.Y, -h.Z), centre + new Vector3(h.X, -h.Y, -h.Z),
            centre + new Vector3(h.X, -h.Y, h.Z), centre + new Vector3(-h.X, -h.Y, h.Z),
            centre + new Vector3(-t.X, h.Y, -t.Y), centre + new Vector3(t.X, h.Y, -t.Y),
            centre + new Vector3(t.X, h.Y, t.Y), centre + new Vector3(-t.X, h.Y, t.Y),
        ], color, top);
    }

    /// <summary>A box of <paramref name="thickness"/> from one point to another, for struts, rails and limbs.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float thickness, Color color)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-5f)
            return;
        var rotation = Transform.LookRotation(axis, MathF.Abs(axis.Y) > 0.99f * length ? Vector3.UnitZ : Vector3.UnitY);
        var local = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(from);
        _saved.Push(_frame);
        SetFrame(local * _frame);
        Box(new Vector3(0, 0, length / 2), new Vector3(width, thickness, length), color);
        EndFrame();
    }

    public Mesh Build(string name) => _mesh.Build(name);

    private void BlockFace(ReadOnlySpan<Vector3> c, Vector3 centre, int i0, int i1, int i2, int i3, Color color)
    {
        var mid = (c[i0] + c[i1] + c[i2] + c[i3]) / 4f;
        Quad(c[i0], c[i1], c[i2], c[i3], mid - centre, color);
    }

    internal void EndFrame() => SetFrame(_saved.Pop());

    private void SetFrame(Matrix4x4 frame)
    {
        _frame = frame;
        Matrix4x4.Invert(frame, out var inverse);
        _normalFrame = Matrix4x4.Transpose(inverse);
    }

    /// <summary>Ends a <see cref="Place"/> scope.</summary>
    public readonly struct FrameScope(ShapeBuilder builder) : IDisposable
    {
        public void Dispose() => builder.EndFrame();
    }
}
