using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// Every model side by side on the sea, small pieces in front and bigger ones in rows behind,
/// with what moves in the game moving here too; the icons and panels on a tray along the bottom,
/// and a key that plays each sound in turn. By day, or by night with the lamps lit.
/// </summary>
public static class GalleryScene
{
    public const string Name = SceneNames.Gallery;
    public const string NightName = SceneNames.GalleryNight;

    // Rows by the larger side of a piece's footprint, each with the gap left round its pieces and
    // the length past which it wraps onto a new line behind, so the camera takes in every line:
    // lines farther back may be longer, as the view widens with distance.
    private static readonly (float MaxSize, float Gap, float MaxLength)[] Rows =
        [(4f, 0.6f, 34f), (9f, 2f, 46f), (14f, 3f, 60f), (float.MaxValue, 6f, 62.5f)];

    public static void BuildDay(Scene scene) => Build(scene, night: false);

    public static void BuildNight(Scene scene) => Build(scene, night: true);

    public static void Build(Scene scene, bool night)
    {
        var art = GalleryStage.Prepare(scene, night);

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
            // The ramp shows its slope, as a racer meets it.
            else if (piece.Name == "Ramp")
                model.Transform.EulerAngles = new Vector3(0, 180, 0);
            var (min, max) = ModelBounds.Of(model);
            float size = MathF.Max(max.X - min.X, max.Z - min.Z);
            rows[Array.FindIndex(Rows, r => size <= r.MaxSize)].Add(model);
        }
        float front = 0;
        bool first = true;
        for (int i = 0; i < Rows.Length; i++)
            foreach (var line in Wrap(rows[i], Rows[i].Gap, Rows[i].MaxLength))
            {
                // The front line reads as a line-up in the catalogue's order; behind it the tall
                // pieces stand at the ends, framing the picture instead of hiding what is behind.
                front = LayRow(first ? line : TallestOutside(line), front, Rows[i].Gap) - Rows[i].Gap;
                first = false;
            }
        foreach (var row in rows)
            foreach (var model in row)
                GalleryMotion.Animate(art, model);

        GalleryStage.Camera(scene, new Vector3(0, 7.5f, 15.5f), new Vector3(0, 0.5f, -20), fieldOfView: 58);
        GalleryTray.Build(scene, night);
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
            // Pieces centred on their root (coins, sparkles) hang at a craft's height, as on a
            // course, and riders without a craft stand on the water rather than sit in it.
            float lift = MathF.Abs(min.Y + max.Y) < 0.1f * (max.Y - min.Y) ? 1f - min.Y
                : model.Name.StartsWith("Rider", StringComparison.Ordinal) || model.Name.StartsWith("Rival rider", StringComparison.Ordinal) ? -min.Y : 0;
            model.Transform.Position = new Vector3(x - max.X, lift, z - max.Z);
            x -= max.X - min.X + gap;
            back = MathF.Min(back, z - (max.Z - min.Z));
        }
        return back;
    }

    /// <summary>The models reordered so height falls from both ends toward the middle.</summary>
    private static List<GameObject> TallestOutside(List<GameObject> models)
    {
        var framed = new GameObject[models.Count];
        int left = 0, right = models.Count - 1;
        foreach (var (model, rank) in models.OrderByDescending(Height).Select((m, k) => (m, k)))
            framed[rank % 2 == 0 ? left++ : right--] = model;
        return [.. framed];
    }

    private static float Height(GameObject model)
    {
        var (min, max) = ModelBounds.Of(model);
        return max.Y - min.Y;
    }

    private static IEnumerable<List<GameObject>> Wrap(List<GameObject> models, float gap, float maxLength)
    {
        var line = new List<GameObject>();
        float length = 0;
        foreach (var model in models)
        {
            float width = Width(model);
            if (line.Count > 0 && length + gap + width > maxLength)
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
