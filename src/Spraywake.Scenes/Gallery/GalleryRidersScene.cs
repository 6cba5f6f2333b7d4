using System.Numerics;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// A close look at the rider's poses: one ridden craft for each of <see cref="ShownPose.All"/>, in
/// two staggered rows turned three-quarters to the camera, with the crowd stand cheering behind.
/// </summary>
public static class GalleryRidersScene
{
    public const string Name = SceneNames.GalleryRiders;

    private const int PerRow = 4;
    private const float Spacing = 3.1f;
    private const float RowDepth = 3.6f;
    private const float TurnDegrees = 35f;

    public static void Build(Scene scene)
    {
        var art = GalleryStage.Prepare(scene, night: false);
        for (int i = 0; i < ShownPose.All.Count; i++)
        {
            int row = i / PerRow, place = i % PerRow;
            // The camera looks toward -Z, so the first pose stands at +X, on the left of the picture.
            float x = ((PerRow - 1) / 2f - place) * Spacing + row * Spacing / 2;
            var model = RiddenCraft.Build(art, null, i % CraftStyle.Player.Count, i % RiderStyle.Player.Count);
            model.Name = $"Posed craft {i + 1}";
            model.Transform.Position = new Vector3(x, 0, -row * RowDepth);
            model.Transform.EulerAngles = new Vector3(0, TurnDegrees, 0);
            ShownPose.All[i].Apply(model);
        }

        var crowd = CrowdStandModel.Build(art, null);
        crowd.Transform.Position = new Vector3(0, 0, -RowDepth - 5);
        GalleryStage.Cheer(crowd);

        GalleryStage.Camera(scene, new Vector3(0.6f, 3.8f, 8.8f), new Vector3(0.6f, 0.9f, -1.6f), fieldOfView: 44);
    }
}
