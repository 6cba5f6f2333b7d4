using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Art;

public sealed partial class ShapeBuilder
{
    /// <summary>
    /// A lumpy boulder: a once-split icosahedron (80 faces) with its corners pushed in and out by
    /// <paramref name="roughness"/>, faces looking up coloured <paramref name="top"/>, the rest <paramref name="side"/>.
    /// Left <paramref name="split"/> false it keeps the icosahedron's 20 faces and the same main corners: the same rock, seen from afar.
    /// </summary>
    public void Rock(Vector3 centre, Vector3 size, int seed, float roughness, Color top, Color side, bool split = true)
    {
        var (corners, faces) = Icosahedron(split);
        for (int i = 0; i < corners.Count; i++)
            corners[i] *= 1 + roughness * Noise.Signed(seed, i);
        var half = size / 2;
        foreach (var (a, b, c) in faces)
        {
            var pa = centre + corners[a] * half;
            var pb = centre + corners[b] * half;
            var pc = centre + corners[c] * half;
            var mid = (pa + pb + pc) / 3;
            var normal = Vector3.Normalize(Vector3.Cross(pb - pa, pc - pa));
            if (Vector3.Dot(normal, mid - centre) < 0)
                normal = -normal;
            // A little shade from face to face keeps the facets apart without a texture.
            float shade = 0.9f + 0.2f * Noise.Value(seed, a * 131 + b * 17 + c);
            var color = (normal.Y > 0.55f ? top : side) * shade;
            Triangle(pa, pb, pc, mid - centre, color);
        }
    }

    private static (List<Vector3> Corners, List<(int, int, int)> Faces) Icosahedron(bool split)
    {
        float t = (1 + MathF.Sqrt(5)) / 2;
        var corners = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < corners.Count; i++)
            corners[i] = Vector3.Normalize(corners[i]);
        (int, int, int)[] coarse =
        [
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        ];
        if (!split)
            return (corners, [.. coarse]);
        var midpoints = new Dictionary<(int, int), int>();
        int Midpoint(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (!midpoints.TryGetValue(key, out int index))
            {
                index = corners.Count;
                corners.Add(Vector3.Normalize(corners[a] + corners[b]));
                midpoints[key] = index;
            }
            return index;
        }
        var faces = new List<(int, int, int)>();
        foreach (var (a, b, c) in coarse)
        {
            int ab = Midpoint(a, b), bc = Midpoint(b, c), ca = Midpoint(c, a);
            faces.AddRange([(a, ab, ca), (b, bc, ab), (c, ca, bc), (ab, bc, ca)]);
        }
        return (corners, faces);
    }
}
