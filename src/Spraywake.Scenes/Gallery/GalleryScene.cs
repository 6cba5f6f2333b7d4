using System.Numerics;
using Spraywake.Engine.Rendering;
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
        scene.Environment.SkyMaterial = new Material("Day sky", ShaderKind.Sky, Palette.SkyZenith) { Emission = Palette.SkyHorizon };
        scene.Environment.FogColor = Palette.SkyHorizon;
        scene.Environment.FogStart = 150;
        scene.Environment.FogEnd = 900;

        // The sun shines from behind the camera onto the models' fronts.
        var sun = scene.CreateGameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45, 150, 0);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var art = new ArtCache(scene);
        var water = Parts.Mesh(art, "Water", null, Primitives.Plane(32, Palette.Water), new Material("Water", ShaderKind.Water, Color.White),
            new Vector3(0, -0.05f, 0));
        water.Transform.LocalScale = new Vector3(2000, 1, 2000);

        var rows = Rows.Select(_ => new List<GameObject>()).ToArray();
        foreach (var piece in ArtCatalog.All)
        {
            var model = piece.Build(art, null);
            model.Name = piece.Name;
            var (min, max) = ModelBounds.Of(model);
            float size = MathF.Max(max.X - min.X, max.Z - min.Z);
            rows[Array.FindIndex(Rows, r => size <= r.MaxSize)].Add(model);
        }
        float front = 0;
        for (int i = 0; i < Rows.Length; i++)
            foreach (var line in Wrap(rows[i], Rows[i].Gap))
                front = LayRow(line, front, Rows[i].Gap) - Rows[i].Gap;

        var camera = scene.CreateGameObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 26, 24);
        camera.Transform.LookAt(new Vector3(0, 0, -26));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50;
        lens.FarClip = 2000;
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
