using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Results;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Two rows of lane floats along the course, one each side of the centre, from the start to just
/// short of the finish gate. Each float stands <see cref="RaceCorridor.FloatMargin"/> inside the
/// limit for a craft level with it, so on the outside of a bend, where the pace boat ahead cuts
/// the corner, the row comes in. A stretch of both rows is one mesh, so the rows cost a few draws
/// and the far stretches cull.
/// </summary>
public static class CorridorFloats
{
    public const string Name = "Corridor";

    // Floats per row in one mesh.
    private const int StretchFloats = 6;

    // Past this a stretch's floats are a few pixels each and coarse ones pass for round.
    private const float CoarseBeyond = 100f;

    // The gate's towers stand where the rows would run on.
    private const float GateClearance = 10f;

    /// <summary>The distances along the course where a pair of floats sits.</summary>
    public static IEnumerable<float> Distances(CourseLayout layout)
    {
        float end = layout.Course.FinishDistance - GateClearance;
        for (float distance = 0f; distance <= end; distance += RaceCorridor.FloatSpacing)
            yield return distance;
    }

    /// <summary>The offset of the float at <paramref name="distance"/> on <paramref name="side"/> (−1 left, +1 right) of the centre.</summary>
    public static float OffsetAt(CourseLayout layout, float distance, float side)
    {
        var path = layout.Path;
        var paceBoat = path.PointAt(MathF.Min(distance + RaceCorridor.PaceLead, path.Length));
        float reach = GameOverScript.OutOfRangeDistance - RaceCorridor.FloatMargin;
        float inside = 0f, outside = RaceCorridor.HalfWidth;
        for (int step = 0; step < 16; step++)
        {
            float offset = (inside + outside) / 2f;
            if (Vector3.Distance(path.PointAt(distance, side * offset), paceBoat) <= reach)
                inside = offset;
            else
                outside = offset;
        }
        return side * inside;
    }

    internal static GameObject Build(ArtCache art, Transform course, CourseLayout layout)
    {
        var root = Parts.Node(art, Name, course);
        var material = layout.Course.IsNight ? art.Brightened(LaneFloatModel.NightGlow) : art.Lit;
        var distances = Distances(layout).ToArray();
        for (int first = 0; first < distances.Length; first += StretchFloats)
        {
            var origin = layout.Path.PointAt(distances[first]);
            int count = Math.Min(StretchFloats, distances.Length - first);
            ShapeBuilder Stretch(ShapeBuilder b, bool coarse)
            {
                for (int i = 0; i < count; i++)
                {
                    int index = first + i;
                    foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                        LaneFloatModel.Add(b, layout.Path.PointAt(distances[index], OffsetAt(layout, distances[index], side)) - origin, index % 2 == 0, coarse);
                }
                return b;
            }
            var mesh = art.Mesh($"corridor/{layout.Course.Level}/{first}", b => Stretch(b, coarse: false), CoarseBeyond, b => Stretch(b, coarse: true));
            Parts.Mesh(art, "Floats", root.Transform, mesh, material, origin);
        }
        return root;
    }
}
