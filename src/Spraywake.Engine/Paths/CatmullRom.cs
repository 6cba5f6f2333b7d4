using System.Numerics;

namespace Spraywake.Engine.Paths;

/// <summary>
/// Centripetal Catmull-Rom segments: the curve passes through every point, and unlike the
/// uniform kind it neither loops nor overshoots where neighbouring points are spaced unevenly.
/// </summary>
internal static class CatmullRom
{
    /// <summary>The point at <paramref name="u"/> (0–1) of the segment from p1 to p2; no two neighbours may coincide.</summary>
    public static Vector3 Evaluate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float t = t1 + (t2 - t1) * u;

        var a1 = Blend(p0, p1, t0, t1, t);
        var a2 = Blend(p1, p2, t1, t2, t);
        var a3 = Blend(p2, p3, t2, t3, t);
        var b1 = Blend(a1, a2, t0, t2, t);
        var b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    // Centripetal: knot spacing is the square root of the distance.
    private static float Knot(Vector3 a, Vector3 b) => MathF.Sqrt(Vector3.Distance(a, b));

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (a * (tb - t) + b * (t - ta)) / (tb - ta);
}
