using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Tests.Art;

/// <summary>Measurements of built models that the tests compare against expectations.</summary>
internal static class MeshFacts
{
    /// <summary>Triangles drawn by the renderers that are shown as the model is built.</summary>
    public static int VisibleTriangles(GameObject model) =>
        model.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible).Sum(r => r.Mesh!.TriangleCount);

    /// <summary>Every mesh the model's renderers draw, their coarse stand-ins included.</summary>
    public static IEnumerable<Mesh> Meshes(GameObject model) =>
        model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).SelectMany(r => WithStandIns(r.Mesh!)).Distinct();

    private static IEnumerable<Mesh> WithStandIns(Mesh mesh)
    {
        for (var step = mesh; step is not null; step = step.Coarse)
            yield return step;
    }

    /// <summary>The face normal implied by the winding: front faces wind clockwise seen from outside.</summary>
    public static Vector3 WindingNormal(Mesh mesh, int triangle)
    {
        var t = mesh.Triangles;
        var a = mesh.Vertices[t[triangle * 3]];
        var b = mesh.Vertices[t[triangle * 3 + 1]];
        var c = mesh.Vertices[t[triangle * 3 + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    public static Vector3 Centre(Mesh mesh, int triangle)
    {
        var t = mesh.Triangles;
        return (mesh.Vertices[t[triangle * 3]] + mesh.Vertices[t[triangle * 3 + 1]] + mesh.Vertices[t[triangle * 3 + 2]]) / 3;
    }

    /// <summary>
    /// The volume the triangles enclose, counted with sign: positive when the surface winds
    /// outward all round, negative when it is inside out, near zero for an open sheet.
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        float volume = 0;
        var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
            volume += Vector3.Dot(mesh.Vertices[t[i]], Vector3.Cross(mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]])) / 6;
        return volume;
    }

    /// <summary>The share of the surface area whose front looks away from the mesh's area-weighted centre.</summary>
    public static float OutwardShare(Mesh mesh)
    {
        int count = mesh.TriangleCount;
        var centre = Vector3.Zero;
        float total = 0;
        for (int i = 0; i < count; i++)
        {
            float area = WindingNormal(mesh, i).Length() / 2;
            centre += Centre(mesh, i) * area;
            total += area;
        }
        centre /= total;
        float outward = 0;
        for (int i = 0; i < count; i++)
        {
            var n = WindingNormal(mesh, i);
            if (Vector3.Dot(n, Centre(mesh, i) - centre) > 0)
                outward += n.Length() / 2;
        }
        return outward / total;
    }

    /// <summary>The colour covering the most surface of the visible model, as drawn (vertex colour times material colour).</summary>
    public static Color MainColor(GameObject model)
    {
        var areas = new Dictionary<(int, int, int), (float Area, Color Color)>();
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible))
        {
            var mesh = renderer.Mesh!;
            var tint = renderer.Material!.Color;
            for (int i = 0; i < mesh.TriangleCount; i++)
            {
                var c = mesh.Colors[mesh.Triangles[i * 3]];
                var color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B);
                var key = ((int)(color.R * 20), (int)(color.G * 20), (int)(color.B * 20));
                float area = WindingNormal(mesh, i).Length() / 2;
                areas[key] = areas.TryGetValue(key, out var seen) ? (seen.Area + area, seen.Color) : (area, color);
            }
        }
        return areas.Values.MaxBy(v => v.Area).Color;
    }

    public static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
