/*
 * Loads each of the two gallery scenes headless and checks that its riders between them show each
 * pose kind, and that a fan in its one crowd has moved after thirty frames.
 */
using Spraywake.Engine.Animation;
using Spraywake.Engine.Hosting;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Gallery;

namespace Spraywake.Scenes.Tests.Poses;

public class GalleryPoseTests
{
    [Theory]
    [InlineData(GalleryScene.Name)]
    [InlineData(GalleryRidersScene.Name)]
    public void A_gallery_shows_every_rider_pose_and_a_crowd_that_moves(string scene)
    {
        using var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        host.LoadScene(scene);
        var stand = host.Runtime.Scenes.FindObjectsOfType<CrowdPose>().Single().transform;
        var fan = stand.Find($"{CrowdStandModel.FanPrefix}1")!;
        // Read before the frames run, so the last check has a starting position to differ from.
        var seated = fan.LocalPosition;

        host.RunFrames(30);

        var shown = host.Runtime.Scenes.FindObjectsOfType<RiderPose>().Select(p => RiderPose.Choose(p.GetComponent<Animator>()!));
        Assert.Equal(Enum.GetValues<RiderPoseKind>().Order(), shown.Distinct().Order());
        Assert.NotEqual(seated, fan.LocalPosition);
    }
}
