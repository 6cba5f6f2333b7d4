using System.Numerics;
using Raylib_cs;
using Spraywake.Engine.Rendering;
using Mesh = Raylib_cs.Mesh;

namespace Spraywake.Rendering;

/// <summary>
/// The open sea: a round grid about the camera whose rings widen with distance, so it is fine
/// where the eye is close and still reaches the fog. It is cut into wedges that share one mesh
/// and are skipped when out of view. Its centre moves in whole metres, so between steps the grid
/// stands still under the travelling waves instead of swimming through them; far out, where a
/// step would show, the cells are coarse enough that the short waves have faded from the grid.
/// </summary>
internal sealed class WaterGrid : IDisposable
{
    private const int Wedges = 16;
    private const int SegmentsPerWedge = 6;
    private const int Rings = 80;
    private const float InnerRadius = 0.5f;
    private const float SnapStep = 1f;
    // The centre sits a little ahead of the eye, where the view is.
    private const float LeadDistance = 3f;
    private const float WedgeAngle = 2f * MathF.PI / Wedges;

    private readonly Vector3[] _corners = new Vector3[8];
    private Mesh _mesh;
    private float _radius;
    private bool _built;

    /// <summary>A grid cell's size as a share of its distance from the centre.</summary>
    public float CellSpacing { get; private set; }

    private int TrianglesPerWedge => SegmentsPerWedge + 2 * SegmentsPerWedge * (Rings - 1);

    /// <summary>Draws the wedges in view, at the radius last prepared.</summary>
    public void Draw(FrameView view, WaterShader shader, WaterSurface surface, FrameCounts counts)
    {
        var flatForward = new Vector2(view.Forward.X, view.Forward.Z);
        if (flatForward.LengthSquared() > 1e-6f)
            flatForward = Vector2.Normalize(flatForward) * LeadDistance;
        float centreX = MathF.Round((view.Eye.X + flatForward.X) / SnapStep) * SnapStep;
        float centreZ = MathF.Round((view.Eye.Z + flatForward.Y) / SnapStep) * SnapStep;
        // Raylib's z is the engine's mirrored.
        var place = Matrix4x4.CreateTranslation(centreX, surface.Level, -centreZ);
        float lift = surface.MaxDisplacement;
        var material = shader.WithTint(Engine.Rendering.Color.White);

        for (int wedge = 0; wedge < Wedges; wedge++)
        {
            var model = Matrix4x4.CreateRotationY(wedge * WedgeAngle) * place;
            if (!view.Frustum.MayContain(WedgeCorners(model, lift)))
            {
                counts.Skip();
                continue;
            }
            Raylib.DrawMesh(_mesh, material, Matrix4x4.Transpose(model));
            counts.Draw(TrianglesPerWedge);
        }
    }

    public void Dispose()
    {
        if (_built)
            Raylib.UnloadMesh(_mesh);
    }

    /// <summary>Points in the engine's world that enclose one wedge with its waves.</summary>
    private ReadOnlySpan<Vector3> WedgeCorners(Matrix4x4 model, float lift)
    {
        // Straight edges at this distance enclose the wedge's curved rim.
        float reach = _radius / MathF.Cos(WedgeAngle / 2f);
        int n = 0;
        foreach (float y in (ReadOnlySpan<float>)[-lift, lift])
        {
            _corners[n++] = ToEngine(Vector3.Transform(new Vector3(0f, y, 0f), model));
            for (int k = 0; k <= 2; k++)
            {
                float angle = WedgeAngle * k / 2f;
                _corners[n++] = ToEngine(Vector3.Transform(new Vector3(MathF.Cos(angle) * reach, y, MathF.Sin(angle) * reach), model));
            }
        }
        return _corners;
    }

    private static Vector3 ToEngine(Vector3 raylib) => new(raylib.X, raylib.Y, -raylib.Z);

    /// <summary>Makes the grid reach <paramref name="radius"/> from its centre, building it again only when that changes.</summary>
    public void Prepare(float radius)
    {
        // Rings must widen outward from the inner one.
        radius = MathF.Max(radius, InnerRadius * 20f);
        if (_built && MathF.Abs(radius - _radius) <= _radius * 0.01f)
            return;
        if (_built)
            Raylib.UnloadMesh(_mesh);
        _radius = radius;
        _mesh = Build(radius, out float growth);
        _built = true;
        CellSpacing = MathF.Max(growth - 1f, WedgeAngle / SegmentsPerWedge);
    }

    /// <summary>One wedge in raylib's space: a fan round the centre, then rings growing by a constant factor.</summary>
    private Mesh Build(float radius, out float growth)
    {
        growth = MathF.Pow(radius / InnerRadius, 1f / (Rings - 1));
        int row = SegmentsPerWedge + 1;
        var mesh = new Mesh(1 + Rings * row, TrianglesPerWedge);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();

        vertices[0] = Vector3.Zero;
        float ring = InnerRadius;
        for (int i = 0; i < Rings; i++, ring *= growth)
            for (int j = 0; j < row; j++)
            {
                float angle = WedgeAngle * j / SegmentsPerWedge;
                vertices[1 + i * row + j] = new Vector3(MathF.Cos(angle) * ring, 0f, MathF.Sin(angle) * ring);
            }

        int at = 0;
        for (int j = 0; j < SegmentsPerWedge; j++)
            Triangle(vertices, indices, ref at, 0, 1 + j, 2 + j);
        for (int i = 0; i + 1 < Rings; i++)
            for (int j = 0; j < SegmentsPerWedge; j++)
            {
                int inner = 1 + i * row + j, outer = inner + row;
                Triangle(vertices, indices, ref at, inner, outer, outer + 1);
                Triangle(vertices, indices, ref at, inner, outer + 1, inner + 1);
            }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Adds a triangle whose front face, counter-clockwise seen from above, looks up.</summary>
    private static void Triangle(Span<Vector3> vertices, Span<ushort> indices, ref int at, int a, int b, int c)
    {
        if (Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).Y < 0)
            (b, c) = (c, b);
        indices[at++] = (ushort)a;
        indices[at++] = (ushort)b;
        indices[at++] = (ushort)c;
    }
}
