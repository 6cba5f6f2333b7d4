using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Art;

public sealed partial class ShapeBuilder
{
    /// <summary>
    /// Turns a profile of (radius, height) points about the Y axis. The profile runs from the bottom
    /// of the axis round the outside to the top (or round a closed loop the same way), so each
    /// face's outward side follows from it. <paramref name="color"/> gets (profile segment, sector).
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int sectors, Func<int, int, Color> color, float phaseDegrees = 0)
    {
        float phase = phaseDegrees * MathF.PI / 180f;
        for (int s = 0; s < sectors; s++)
        {
            float a0 = phase + 2 * MathF.PI * s / sectors, a1 = phase + 2 * MathF.PI * (s + 1) / sectors;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var mid = Vector3.Normalize(d0 + d1);
            for (int i = 0; i + 1 < profile.Length; i++)
            {
                var p = profile[i];
                var q = profile[i + 1];
                var outward = mid * (q.Y - p.Y) - Vector3.UnitY * (q.X - p.X);
                Quad(d0 * p.X + Vector3.UnitY * p.Y, d1 * p.X + Vector3.UnitY * p.Y,
                     d1 * q.X + Vector3.UnitY * q.Y, d0 * q.X + Vector3.UnitY * q.Y, outward, color(i, s));
            }
        }
    }

    public void Lathe(ReadOnlySpan<Vector2> profile, int sectors, Color color, float phaseDegrees = 0) =>
        Lathe(profile, sectors, (_, _) => color, phaseDegrees);

    /// <summary>An upright capped cylinder or cone standing on <paramref name="baseCentre"/>.</summary>
    public void Cylinder(Vector3 baseCentre, float radiusBottom, float radiusTop, float height, int sectors, Color color, Color? caps = null)
    {
        using var _ = Place(baseCentre);
        var capColor = caps ?? color;
        Lathe([new(0, 0), new(radiusBottom, 0), new(radiusTop, height), new(0, height)], sectors,
            (segment, _) => segment == 1 ? color : capColor);
    }

    /// <summary>A low-poly globe of latitude bands; <paramref name="color"/> gets (band from the bottom, sector).</summary>
    public void Sphere(Vector3 centre, float radius, int sectors, int bands, Func<int, int, Color> color, float phaseDegrees = 0)
    {
        using var _ = Place(centre);
        Span<Vector2> profile = stackalloc Vector2[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float polar = MathF.PI * i / bands;
            profile[i] = new Vector2(MathF.Sin(polar) * radius, -MathF.Cos(polar) * radius);
        }
        Lathe(profile, sectors, color, phaseDegrees);
    }

    public void Sphere(Vector3 centre, float radius, int sectors, int bands, Color color) =>
        Sphere(centre, radius, sectors, bands, (_, _) => color);

    /// <summary>A ring standing in the XY plane round the Z axis; <paramref name="color"/> gets (segment round the ring, side round the tube).</summary>
    public void Torus(float radius, float tubeRadius, int segments, int sides, Func<int, int, Color> color)
    {
        Vector3 Point(int u, int v)
        {
            float a = 2 * MathF.PI * u / segments, b = 2 * MathF.PI * v / sides;
            var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            return radial * (radius + tubeRadius * MathF.Cos(b)) + Vector3.UnitZ * (tubeRadius * MathF.Sin(b));
        }
        for (int u = 0; u < segments; u++)
        {
            float am = 2 * MathF.PI * (u + 0.5f) / segments;
            var core = new Vector3(MathF.Cos(am), MathF.Sin(am), 0) * radius;
            for (int v = 0; v < sides; v++)
            {
                Vector3 a = Point(u, v), b = Point(u + 1, v), c = Point(u + 1, v + 1), d = Point(u, v + 1);
                Quad(a, b, c, d, (a + b + c + d) / 4 - core, color(u, v));
            }
        }
    }

    /// <summary>
    /// Skins a run of convex cross-sections that all have the same number of corners, capping both
    /// ends. <paramref name="color"/> gets (gap between sections, side of the section).
    /// </summary>
    public void Loft(IReadOnlyList<Vector3[]> sections, Func<int, int, Color> color, Color startCap, Color endCap)
    {
        var centres = sections.Select(Centroid).ToArray();
        for (int k = 0; k + 1 < sections.Count; k++)
        {
            var here = sections[k];
            var next = sections[k + 1];
            var axis = (centres[k] + centres[k + 1]) / 2;
            for (int i = 0; i < here.Length; i++)
            {
                int j = (i + 1) % here.Length;
                var mid = (here[i] + here[j] + next[j] + next[i]) / 4;
                Quad(here[i], here[j], next[j], next[i], mid - axis, color(k, i));
            }
        }
        Cap(sections[0], centres[0], centres[0] - centres[1], startCap);
        Cap(sections[^1], centres[^1], centres[^1] - centres[^2], endCap);
    }

    /// <summary>
    /// Extrudes an outline in the XY plane from <paramref name="z0"/> to <paramref name="z1"/>. The
    /// outline may be concave (a star) as long as every corner can see the origin.
    /// </summary>
    public void Prism(ReadOnlySpan<Vector2> outline, float z0, float z1, Color side, Color faces)
    {
        float area = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        float turn = MathF.Sign(area);
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edge = q - p;
            var outward = new Vector3(edge.Y * turn, -edge.X * turn, 0);
            Quad(new(p, z0), new(q, z0), new(q, z1), new(p, z1), outward, side);
            Triangle(new(0, 0, z0), new(p, z0), new(q, z0), new Vector3(0, 0, z0 - z1), faces);
            Triangle(new(0, 0, z1), new(p, z1), new(q, z1), new Vector3(0, 0, z1 - z0), faces);
        }
    }

    /// <summary>An outline of <paramref name="points"/> spikes alternating between two radii, the first spike up.</summary>
    public static Vector2[] StarOutline(int points, float outer, float inner)
    {
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.PI / 2 + MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return outline;
    }

    private void Cap(Vector3[] ring, Vector3 centre, Vector3 outward, Color color)
    {
        for (int i = 0; i < ring.Length; i++)
            Triangle(centre, ring[i], ring[(i + 1) % ring.Length], outward, color);
    }

    private static Vector3 Centroid(Vector3[] ring)
    {
        var sum = Vector3.Zero;
        foreach (var p in ring)
            sum += p;
        return sum / ring.Length;
    }
}
