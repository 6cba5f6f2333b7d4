using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Gallery;

/// <summary>Every model side by side on the water under a day sky, small pieces in front, big ones behind.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    private const float Gap = 1.2f;
    private const float SmallLimit = 4.5f;

    public static void Build(Scene scene)
    {
        scene.Environment.SkyMaterial = new Material("Day sky", ShaderKind.Sky, Palette.SkyZenith) { Emission = Palette.SkyHorizon };
        scene.Environment.FogColor = Palette.SkyHorizon;
        scene.Environment.FogStart = 150;
        scene.Environment.FogEnd = 600;

        var sun = scene.CreateGameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45, 150, 0);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var art = new ArtCache(scene);
        var water = Parts.Mesh(art, "Water", null, Primitives.Plane(16, Palette.Water), new Material("Water", ShaderKind.Water, Color.White),
            new Vector3(0, -0.05f, 30));
        water.Transform.LocalScale = new Vector3(400, 1, 400);

        var small = new List<GameObject>();
        var large = new List<GameObject>();
        foreach (var piece in ArtCatalog.All)
        {
            var model = piece.Build(art, null);
            var (min, max) = ModelBounds.Of(model);
            (max.X - min.X < SmallLimit ? small : large).Add(model);
        }
        float smallWidth = LayRow(small, 0);
        float largeWidth = LayRow(large, -18);

        var camera = scene.CreateGameObject("Main Camera");
        camera.Tag = "MainCamera";
        float span = MathF.Max(smallWidth, largeWidth);
        camera.Transform.Position = new Vector3(-span * 0.1f, span * 0.2f + 1, span * 0.55f + 3);
        camera.Transform.LookAt(new Vector3(0, 0.5f, -6));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50;
        lens.FarClip = 2000;
    }

    /// <summary>Sets the models out along X, centred, with their fronts (+Z) on the line z = <paramref name="z"/>; returns the row's length.</summary>
    private static float LayRow(List<GameObject> models, float z)
    {
        float total = models.Sum(m => Width(m) + Gap) - Gap;
        float x = -total / 2;
        foreach (var model in models)
        {
            var (min, max) = ModelBounds.Of(model);
            // Pieces centred on their root (coins, sparkles) float a little above the water.
            float lift = MathF.Abs(min.Y + max.Y) < 0.1f * (max.Y - min.Y) ? 0.3f - min.Y : 0;
            model.Transform.Position = new Vector3(x - min.X, lift, z - max.Z);
            x += max.X - min.X + Gap;
        }
        return total;
    }

    private static float Width(GameObject model)
    {
        var (min, max) = ModelBounds.Of(model);
        return max.X - min.X;
    }
}
