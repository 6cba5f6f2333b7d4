using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Look;

namespace Spraywake.Scenes.Gallery;

/// <summary>What the galleries stand on: the day or night sky, the sun or moon behind the camera, and the open sea.</summary>
internal static class GalleryStage
{
    public static ArtCache Prepare(Scene scene, bool night)
    {
        scene.Environment.FogStart = 150;
        scene.Environment.FogEnd = 900;
        // The light comes from behind the camera onto the models' fronts; the moon hangs lower.
        var light = SceneLook.Apply(scene, night);
        light.transform.EulerAngles = night ? new Vector3(30, 150, 0) : new Vector3(45, 150, 0);
        if (!night)
            light.Intensity = 1.1f;
        return new ArtCache(scene);
    }

    public static void Camera(Scene scene, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var camera = scene.CreateGameObject("Main Camera");
        camera.Tag = Tags.MainCamera;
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
