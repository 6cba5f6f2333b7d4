using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Demo;

/// <summary>A few lit shapes on the water and a label: what the window shows until the real scenes exist.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        scene.Environment.SkyMaterial = new Material("Day sky", ShaderKind.Sky, Palette.SkyZenith) { Emission = Palette.SkyHorizon };
        scene.Environment.FogColor = Palette.SkyHorizon;
        scene.Environment.FogStart = 30;
        scene.Environment.FogEnd = 300;
        scene.Environment.AmbientColor = new Color(0.32f, 0.36f, 0.42f);

        var sun = scene.CreateGameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF3DC");
        light.Intensity = 0.85f;

        var camera = scene.CreateGameObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 3.2f, -8.5f);
        camera.Transform.LookAt(new Vector3(0, 0.7f, 1));
        camera.AddComponent<Camera>().FieldOfView = 50;

        // Wide enough that its edge lies deep in the fog.
        var water = AddShape(scene, "Water", Primitives.Plane(8), Palette.Water, new Vector3(0, 0, 200), new Vector3(1000, 1, 1000));
        water.Material!.Shader = ShaderKind.Water;
        AddShape(scene, "Crate", Primitives.Cube(), Palette.Coral, new Vector3(-3, 0.45f, 0), new Vector3(1.2f));
        AddShape(scene, "Buoy", Primitives.Sphere(), Palette.Sun, new Vector3(0, 0.4f, 2), new Vector3(1.4f));
        AddShape(scene, "Post", Primitives.Cylinder(), Palette.Leaf, new Vector3(3, 0.9f, 0), new Vector3(1, 2, 1));

        var canvas = scene.CreateUIObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = scene.CreateUIObject("Title", canvas.Transform);
        var rect = (RectTransform)label.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0, -40);
        rect.SizeDelta = new Vector2(900, 80);
        var text = label.AddComponent<Text>();
        text.Content = "Spraywake";
        text.FontSize = 64;
        text.Color = Color.White;
    }

    private static MeshRenderer AddShape(Scene scene, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var shape = scene.CreateGameObject(name);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = scale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, ShaderKind.Lit, color);
        return renderer;
    }
}
