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

    // Rows by the width of the piece: the row's line along Z and the gap between pieces.
    private static readonly (float MaxWidth, float Z, float Gap)[] Rows = [(2.5f, 0, 0.5f), (5f, -7, 1.5f), (12f, -18, 2.5f), (float.MaxValue, -50, 6f)];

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
            float width = Width(model);
            rows[Array.FindIndex(Rows, r => width <= r.MaxWidth)].Add(model);
        }
        for (int i = 0; i < Rows.Length; i++)
            LayRow(rows[i], Rows[i].Z, Rows[i].Gap);

        var camera = scene.CreateGameObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 10, 25);
        camera.Transform.LookAt(new Vector3(0, 1.5f, -14));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50;
        lens.FarClip = 2000;
    }

    /// <summary>
    /// Sets the models out along X, centred, with their fronts (+Z) on the line z = <paramref name="z"/>.
    /// The camera looks toward -Z, where -X is on the right, so the row starts at +X to read left to right.
    /// </summary>
    private static void LayRow(List<GameObject> models, float z, float gap)
    {
        float total = models.Sum(m => Width(m) + gap) - gap;
        float x = total / 2;
        foreach (var model in models)
        {
            var (min, max) = ModelBounds.Of(model);
            // Pieces centred on their root (coins, sparkles) float a little above the water.
            float lift = MathF.Abs(min.Y + max.Y) < 0.1f * (max.Y - min.Y) ? 0.3f - min.Y : 0;
            model.Transform.Position = new Vector3(x - max.X, lift, z - max.Z);
            x -= max.X - min.X + gap;
        }
    }

    private static float Width(GameObject model)
    {
        var (min, max) = ModelBounds.Of(model);
        return max.X - min.X;
    }
}
