using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;

namespace Spraywake.Scenes.Gallery;

/// <summary>What both galleries stand on: a day sky, the sun and open water.</summary>
internal static class GalleryStage
{
    public static ArtCache Prepare(Scene scene)
    {
        scene.Environment.SkyMaterial = Skies.Day();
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
        return art;
    }

    public static void Camera(Scene scene, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var camera = scene.CreateGameObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = fieldOfView;
        lens.FarClip = 2000;
    }

    /// <summary>Sets a crowd stand's fans cheering.</summary>
    public static void Cheer(GameObject crowdStand)
    {
        crowdStand.AddComponent<Animator>();
        crowdStand.AddComponent<CrowdPose>();
    }
}
