using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Gallery;

/// <summary>Every model side by side on the water under a day sky: small pieces in front, bigger ones in rows behind.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    // Rows by the larger side of a piece's footprint, each with the gap left round its pieces.
    private static readonly (float MaxSize, float Gap)[] Rows = [(4f, 0.6f), (9f, 2f), (14f, 3f), (float.MaxValue, 6f)];

    // A longer row wraps onto a new one behind it, so the camera takes in every row's width.
    private const float MaxRowLength = 34f;

    public static void Build(Scene scene)
    {
        var art = GalleryStage.Prepare(scene);

        var rows = Rows.Select(_ => new List<GameObject>()).ToArray();
        int posed = 0;
        foreach (var piece in ArtCatalog.All)
        {
            var model = piece.Build(art, null);
            model.Name = piece.Name;
            // Each rider on a craft shows a pose of its own, and the crowd cheers.
            if (piece.Name.StartsWith("Ridden", StringComparison.Ordinal))
                ShownPose.All[posed++ % ShownPose.All.Count].Apply(model);
            else if (piece.Name == "Crowd stand")
                GalleryStage.Cheer(model);
            var (min, max) = ModelBounds.Of(model);
            float size = MathF.Max(max.X - min.X, max.Z - min.Z);
            rows[Array.FindIndex(Rows, r => size <= r.MaxSize)].Add(model);
        }
        float front = 0;
        for (int i = 0; i < Rows.Length; i++)
            foreach (var line in Wrap(rows[i], Rows[i].Gap))
                front = LayRow(line, front, Rows[i].Gap) - Rows[i].Gap;

        GalleryStage.Camera(scene, new Vector3(0, 26, 24), new Vector3(0, 0, -26), fieldOfView: 50);
    }

    /// <summary>
    /// Sets the models out along X, centred, with their fronts (+Z) on the line z = <paramref name="z"/>,
    /// and returns where the deepest one ends. The camera looks toward -Z, where -X is on the right,
    /// so the row starts at +X to read left to right.
    /// </summary>
    private static float LayRow(List<GameObject> models, float z, float gap)
    {
        float back = z;
        float total = models.Sum(m => Width(m) + gap) - gap;
        float x = total / 2;
        foreach (var model in models)
        {
            var (min, max) = ModelBounds.Of(model);
            // Pieces centred on their root (coins, sparkles) float a little above the water.
            float lift = MathF.Abs(min.Y + max.Y) < 0.1f * (max.Y - min.Y) ? 0.3f - min.Y : 0;
            model.Transform.Position = new Vector3(x - max.X, lift, z - max.Z);
            x -= max.X - min.X + gap;
            back = MathF.Min(back, z - (max.Z - min.Z));
        }
        return back;
    }

    private static IEnumerable<List<GameObject>> Wrap(List<GameObject> models, float gap)
    {
        var line = new List<GameObject>();
        float length = 0;
        foreach (var model in models)
        {
            float width = Width(model);
            if (line.Count > 0 && length + gap + width > MaxRowLength)
            {
                yield return line;
                line = [];
                length = 0;
            }
            length += (line.Count > 0 ? gap : 0) + width;
            line.Add(model);
        }
        if (line.Count > 0)
            yield return line;
    }

    private static float Width(GameObject model)
    {
        var (min, max) = ModelBounds.Of(model);
        return max.X - min.X;
    }
}
