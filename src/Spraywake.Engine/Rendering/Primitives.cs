/*
 * Generates cube, plane, sphere and cylinder meshes in code. Each public method fills its own
 * MeshBuilder with vertices, joins them by index into triangles and returns the built mesh, so
 * calls share no state. Corner order need not settle which side is the front: every triangle or
 * quad is added with an outward direction, and the builder swaps two indices when the winding
 * disagrees with it. A missing colour becomes white on all vertices.
 */
using System.Numerics;

namespace Spraywake.Engine.Rendering;

/// <summary>Basic shapes of unit size centred on the origin.</summary>
public static class Primitives
{
    public static Mesh Cube(Color? color = null)
    {
        var c = color ?? Color.White;
        var builder = new MeshBuilder();
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var n = axis * sign;
                // The helper axis must not be parallel to the normal, or the cross product below
                // would be zero and the face would collapse. For n = +X, u is +Y and v is +Z,
                // giving corners at (0.5, ±0.5, ±0.5).
                var u = axis == Vector3.UnitY ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(n, u);
                var centre = n * 0.5f;
                builder.AddQuad(centre + (-u - v) * 0.5f, centre + (u - v) * 0.5f, centre + (u + v) * 0.5f, centre + (-u + v) * 0.5f, n, c);
            }
        return builder.Build("Cube");
    }

    /// <summary>A flat square of side 1 facing up, split into cells.</summary>
    public static Mesh Plane(int cells = 1, Color? color = null)
    {
        var c = color ?? Color.White;
        // Keeps the divisions by the cell count below away from zero.
        cells = Math.Max(1, cells);
        var builder = new MeshBuilder();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                builder.AddVertex(new Vector3(x / (float)cells - 0.5f, 0, z / (float)cells - 0.5f), Vector3.UnitY, c, new Vector2(x / (float)cells, z / (float)cells));
        // A row has one more vertex than cells, so adding it to an index steps one row along z.
        // With 2 cells, row is 3 and the cell at x = 1, z = 1 has corners 4, 5, 8 and 7.
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = z * row + x;
                builder.AddTriangle(i, i + 1, i + row + 1, Vector3.UnitY);
                builder.AddTriangle(i, i + row + 1, i + row, Vector3.UnitY);
            }
        return builder.Build("Plane");
    }

    /// <summary>A sphere of diameter 1 from latitude rings.</summary>
    public static Mesh Sphere(int segments = 16, int rings = 10, Color? color = null)
    {
        var c = color ?? Color.White;
        var builder = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            // The last column repeats the first one's positions but with u = 1, so the texture
            // does not run backwards across the closing cell.
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.AddVertex(n * 0.5f, n, c, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * stride + s, b = a + 1, d = a + stride, e = d + 1;
                var outward = SphereDirection(r + 0.5f, s + 0.5f, rings, segments);
                // At either pole a whole ring shrinks to a point, so one triangle of each cell
                // there would have no area and is skipped. The default 16 by 10 sphere gets 16 ×
                // (2 × 10 − 2) = 288 triangles.
                if (r > 0) builder.AddTriangle(a, b, e, outward);
                if (r < rings - 1) builder.AddTriangle(a, e, d, outward);
            }
        return builder.Build("Sphere");
    }

    /// <summary>An upright cylinder of height 1 and diameter 1, capped.</summary>
    public static Mesh Cylinder(int segments = 16, Color? color = null)
    {
        var c = color ?? Color.White;
        var builder = new MeshBuilder();
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2 * MathF.PI * s / segments, a1 = 2 * MathF.PI * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var mid = Vector3.Normalize(d0 + d1);
            // Side normals point straight out from the axis at each edge, so neighbouring segments
            // agree where they meet and the side shades as round.
            int b0 = builder.AddVertex(d0 * 0.5f - Vector3.UnitY * 0.5f, d0, c);
            int b1 = builder.AddVertex(d1 * 0.5f - Vector3.UnitY * 0.5f, d1, c);
            int t0 = builder.AddVertex(d0 * 0.5f + Vector3.UnitY * 0.5f, d0, c);
            int t1 = builder.AddVertex(d1 * 0.5f + Vector3.UnitY * 0.5f, d1, c);
            builder.AddTriangle(b0, b1, t1, mid);
            builder.AddTriangle(b0, t1, t0, mid);
            // Caps need their own rim vertices because their normals point along Y, not outward.
            foreach (float y in (ReadOnlySpan<float>)[0.5f, -0.5f])
            {
                var n = Vector3.UnitY * MathF.Sign(y);
                int centre = builder.AddVertex(n * 0.5f, n, c);
                int e0 = builder.AddVertex(d0 * 0.5f + n * 0.5f, n, c);
                int e1 = builder.AddVertex(d1 * 0.5f + n * 0.5f, n, c);
                builder.AddTriangle(centre, e0, e1, n);
            }
        }
        return builder.Build("Cylinder");
    }

    /// <summary>
    /// Accepts fractional positions, so adding 0.5 to both gives the direction through a cell's
    /// middle: ring 0.5 of 10 lies 9 degrees from the top.
    /// </summary>
    private static Vector3 SphereDirection(float ring, float segment, int rings, int segments)
    {
        float polar = MathF.PI * ring / rings;
        float azimuth = 2 * MathF.PI * segment / segments;
        return new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
    }
}
