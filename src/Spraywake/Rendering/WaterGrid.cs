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
/// Beyond the distance where even the longest wave has faded from the grid, the sea is a flat
/// plane and a few wide rings carry it to the fog: every pixel is shaded alike whatever the rings.
/// </summary>
internal sealed class WaterGrid : IDisposable
{
    private const int Wedges = 16;
    private const int SegmentsPerWedge = 6;
    // How finely the rings would run out to the fog if the sea never flattened: it sets their growth.
    private const int Rings = 80;
    // The flat sea's rings each this much wider than the one before.
    private const float FlatGrowth = 1.6f;
    private const float InnerRadius = 0.5f;
    private const float SnapStep = 1f;
    // The centre sits a little ahead of the eye, where the view is.
    private const float LeadDistance = 3f;
    private const float WedgeAngle = 2f * MathF.PI / Wedges;

    private readonly Vector3[] _corners = new Vector3[8];
    private readonly List<float> _rings = [];
    private Mesh _mesh;
    private float _radius;
    private float _longestWave;
    private bool _built;

    /// <summary>A grid cell's size as a share of its distance from the centre.</summary>
    public float CellSpacing { get; private set; }

    private int TrianglesPerWedge => SegmentsPerWedge + 2 * SegmentsPerWedge * (_rings.Count - 1);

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

    /// <summary>
    /// Makes the grid reach <paramref name="radius"/> from its centre for waves no longer than
    /// <paramref name="longestWave"/>, building it again only when either changes.
    /// </summary>
    public void Prepare(float radius, float longestWave)
    {
        // Rings must widen outward from the inner one.
        radius = MathF.Max(radius, InnerRadius * 20f);
        if (_built && MathF.Abs(radius - _radius) <= _radius * 0.01f && longestWave == _longestWave)
            return;
        if (_built)
            Raylib.UnloadMesh(_mesh);
        _radius = radius;
        _longestWave = longestWave;
        float growth = MathF.Pow(radius / InnerRadius, 1f / (Rings - 1));
        CellSpacing = MathF.Max(growth - 1f, WedgeAngle / SegmentsPerWedge);
        // The water shader fades a wave from the grid once a cell spans 1/2.5 of its length; the
        // eye may stand a lead and a snap step nearer than the centre.
        float flat = longestWave / 2.5f / CellSpacing + LeadDistance + SnapStep;
        PlaceRings(radius, growth, flat);
        _mesh = Build();
        _built = true;
    }

    /// <summary>
    /// Rings growing by a constant factor out to the first one past where the sea is flat, then
    /// spread evenly by ratio, each about <see cref="FlatGrowth"/> times the last, out to the radius.
    /// </summary>
    private void PlaceRings(float radius, float growth, float flat)
    {
        _rings.Clear();
        float ring = InnerRadius;
        // Just short of the radius, so that a sea which never flattens gets its rim once, exactly.
        while (ring < radius * 0.999f)
        {
            _rings.Add(ring);
            if (ring >= flat)
                break;
            ring *= growth;
        }
        float last = _rings[^1];
        if (last < flat)
        {
            _rings.Add(radius);
            return;
        }
        int wide = Math.Max(1, (int)MathF.Ceiling(MathF.Log(radius / last) / MathF.Log(FlatGrowth)));
        for (int i = 1; i <= wide; i++)
            _rings.Add(last * MathF.Pow(radius / last, i / (float)wide));
    }

    /// <summary>One wedge in raylib's space: a fan round the centre, then the rings.</summary>
    private Mesh Build()
    {
        int row = SegmentsPerWedge + 1;
        var mesh = new Mesh(1 + _rings.Count * row, TrianglesPerWedge);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();

        vertices[0] = Vector3.Zero;
        for (int i = 0; i < _rings.Count; i++)
            for (int j = 0; j < row; j++)
            {
                float angle = WedgeAngle * j / SegmentsPerWedge;
                vertices[1 + i * row + j] = new Vector3(MathF.Cos(angle) * _rings[i], 0f, MathF.Sin(angle) * _rings[i]);
            }

        int at = 0;
        for (int j = 0; j < SegmentsPerWedge; j++)
            Triangle(vertices, indices, ref at, 0, 1 + j, 2 + j);
        for (int i = 0; i + 1 < _rings.Count; i++)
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
