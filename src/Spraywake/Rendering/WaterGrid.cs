using System.Numerics;
using Raylib_cs;
using Spraywake.Engine.Rendering;
using Mesh = Raylib_cs.Mesh;

namespace Spraywake.Rendering;

/// <summary>
/// The open sea: a round grid about the camera on the rings of <see cref="SeaRings"/>, fine where
/// the eye is close and reaching the fog. It is cut into wedges that share one mesh and are
/// skipped when out of view; each wedge is drawn in three bands, the near sea with every detail
/// in two (round the centre, which every wedge's tip reaches into view, and beyond it, where the
/// wedges to the side are out of view) and the distant sea with the water shader's cheaper program. Its centre moves in whole metres,
/// so between steps the grid stands still under the travelling waves instead of swimming through
/// them; far out, where a step would show, the cells are coarse enough that the short waves have
/// faded from the grid.
/// </summary>
internal sealed class WaterGrid : IDisposable
{
    private const int Wedges = 16;
    private const int SegmentsPerWedge = 6;
    private const float WedgeAngle = 2f * MathF.PI / Wedges;
    // The centre lies a lead ahead of the eye, so near it even a wedge pointing sideways shows.
    private const float CentreReach = 2f * SeaRings.LeadDistance;

    private readonly Vector3[] _corners = new Vector3[8];
    private Band _centre, _near, _far;
    private float _longestWave, _shortestWave;

    /// <summary>The rings last prepared.</summary>
    public SeaRings? Rings { get; private set; }

    /// <summary>Draws the wedges in view, at the radius last prepared.</summary>
    public void Draw(FrameView view, WaterShader shader, WaterSurface surface, FrameCounts counts)
    {
        var flatForward = new Vector2(view.Forward.X, view.Forward.Z);
        if (flatForward.LengthSquared() > 1e-6f)
            flatForward = Vector2.Normalize(flatForward) * SeaRings.LeadDistance;
        float centreX = MathF.Round((view.Eye.X + flatForward.X) / SeaRings.SnapStep) * SeaRings.SnapStep;
        float centreZ = MathF.Round((view.Eye.Z + flatForward.Y) / SeaRings.SnapStep) * SeaRings.SnapStep;
        // Raylib's z is the engine's mirrored.
        var place = Matrix4x4.CreateTranslation(centreX, surface.Level, -centreZ);
        float lift = surface.MaxDisplacement;

        DrawBand(_centre, shader.Near, view, place, lift, counts);
        DrawBand(_near, shader.Near, view, place, lift, counts);
        DrawBand(_far, shader.Distant, view, place, lift, counts);
    }

    private void DrawBand(Band band, Raylib_cs.Material material, FrameView view, Matrix4x4 place, float lift, FrameCounts counts)
    {
        if (band.Triangles == 0)
            return;
        for (int wedge = 0; wedge < Wedges; wedge++)
        {
            var model = Matrix4x4.CreateRotationY(wedge * WedgeAngle) * place;
            if (!view.Frustum.MayContain(WedgeCorners(model, band, lift)))
            {
                counts.Skip();
                continue;
            }
            Raylib.DrawMesh(band.Mesh, material, Matrix4x4.Transpose(model));
            counts.Draw(band.Triangles);
        }
    }

    public void Dispose()
    {
        Release(_centre);
        Release(_near);
        Release(_far);
    }

    /// <summary>Points in the engine's world that enclose one wedge of a band with its waves.</summary>
    private ReadOnlySpan<Vector3> WedgeCorners(Matrix4x4 model, Band band, float lift)
    {
        // Straight edges at this distance enclose the wedge's curved rim.
        float reach = band.Outer / MathF.Cos(WedgeAngle / 2f);
        int n = 0;
        foreach (float y in (ReadOnlySpan<float>)[-lift, lift])
        {
            // The inner edge's ends; at the centre they meet.
            for (int k = 0; k <= 2; k += 2)
            {
                float angle = WedgeAngle * k / 2f;
                _corners[n++] = ToEngine(Vector3.Transform(new Vector3(MathF.Cos(angle) * band.Inner, y, MathF.Sin(angle) * band.Inner), model));
            }
            for (int k = 0; k <= 1; k++)
            {
                float angle = WedgeAngle * k;
                _corners[n++] = ToEngine(Vector3.Transform(new Vector3(MathF.Cos(angle) * reach, y, MathF.Sin(angle) * reach), model));
            }
        }
        return _corners;
    }

    private static Vector3 ToEngine(Vector3 raylib) => new(raylib.X, raylib.Y, -raylib.Z);

    /// <summary>
    /// Makes the grid reach <paramref name="radius"/> from its centre for waves from
    /// <paramref name="shortestWave"/> to <paramref name="longestWave"/> long, building it again
    /// only when any of them changes.
    /// </summary>
    public void Prepare(float radius, float shortestWave, float longestWave)
    {
        if (Rings is { } rings && MathF.Abs(radius - rings.Radius) <= rings.Radius * 0.01f
            && longestWave == _longestWave && shortestWave == _shortestWave)
            return;
        Release(_centre);
        Release(_near);
        Release(_far);
        _longestWave = longestWave;
        _shortestWave = shortestWave;
        rings = new SeaRings(radius, WedgeAngle / SegmentsPerWedge, shortestWave, longestWave);
        Rings = rings;
        int boundary = rings.DetailRings - 1;
        int centre = Math.Min(Math.Max(FirstAtOrBeyond(rings.Radii, CentreReach), 1), boundary);
        _centre = Build(rings.Radii, 0, centre, withFan: true);
        _near = Build(rings.Radii, centre, boundary, withFan: false);
        _far = Build(rings.Radii, boundary, rings.Radii.Count - 1, withFan: false);
    }

    private static int FirstAtOrBeyond(IReadOnlyList<float> radii, float distance)
    {
        for (int i = 0; i < radii.Count; i++)
            if (radii[i] >= distance)
                return i;
        return radii.Count - 1;
    }

    private static void Release(Band band)
    {
        if (band.Triangles > 0)
            Raylib.UnloadMesh(band.Mesh);
    }

    /// <summary>
    /// One wedge of the rings from <paramref name="first"/> to <paramref name="last"/> in
    /// raylib's space, with the fan round the centre when asked; none when it would be empty.
    /// </summary>
    private static Band Build(IReadOnlyList<float> radii, int first, int last, bool withFan)
    {
        int row = SegmentsPerWedge + 1;
        int rings = last - first + 1;
        int fan = withFan ? 1 : 0;
        int triangles = fan * SegmentsPerWedge + 2 * SegmentsPerWedge * (rings - 1);
        if (triangles == 0)
            return default;
        var mesh = new Mesh(fan + rings * row, triangles);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();

        for (int i = 0; i < rings; i++)
            for (int j = 0; j < row; j++)
            {
                float angle = WedgeAngle * j / SegmentsPerWedge;
                vertices[fan + i * row + j] = new Vector3(MathF.Cos(angle) * radii[first + i], 0f, MathF.Sin(angle) * radii[first + i]);
            }

        int at = 0;
        if (withFan)
        {
            vertices[0] = Vector3.Zero;
            for (int j = 0; j < SegmentsPerWedge; j++)
                Triangle(vertices, indices, ref at, 0, 1 + j, 2 + j);
        }
        for (int i = 0; i + 1 < rings; i++)
            for (int j = 0; j < SegmentsPerWedge; j++)
            {
                int inner = fan + i * row + j, outer = inner + row;
                Triangle(vertices, indices, ref at, inner, outer, outer + 1);
                Triangle(vertices, indices, ref at, inner, outer + 1, inner + 1);
            }

        Raylib.UploadMesh(ref mesh, false);
        return new Band(mesh, triangles, withFan ? 0f : radii[first], radii[last]);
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

    /// <summary>One band's wedge mesh and the radii it spans.</summary>
    private readonly record struct Band(Mesh Mesh, int Triangles, float Inner, float Outer);
}
