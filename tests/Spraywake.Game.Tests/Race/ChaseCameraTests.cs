/*
 * Checks how both chase cameras, the one picking its anchor by index and the one picking it by
 * level, close in on a view anchor. Each test builds a ChaseScene, whose frames are one physics
 * tick long, so Tick(n) gives exactly n steps of the chase. The share of the gap closed per tick
 * is the transition speed times the 0.02-second tick. The level lives in static GameConstants,
 * which the scene's constructor resets, so a test changes it only after building the scene.
 */
using System.Numerics;
using Spraywake.Game.Core;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Race;

public class ChaseCameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_a_tenth_a_tick_the_camera_closes_ten_percent_of_the_gap_then_about_sixty_five_after_ten_ticks(bool perLevel)
    {
        using var chase = new ChaseScene(perLevel, transitionSpeed: 5f);
        var anchor = chase.Anchors[0];

        chase.Tick();
        Near.Equal(0.1f * anchor.Position, chase.Rig.Position);
        Near.Equal(0.1f * anchor.EulerAngles, chase.Rig.EulerAngles, 1e-2f);

        chase.Tick(9);
        // Each tick leaves nine tenths of the gap, so ten leave 0.9^10 = 0.349 and close 0.651.
        float share = 1f - MathF.Pow(0.9f, 10f);
        Assert.InRange(share, 0.65f, 0.652f);
        Near.Equal(share * anchor.Position, chase.Rig.Position);
        Near.Equal(share * anchor.EulerAngles, chase.Rig.EulerAngles, 1e-2f);
    }

    [Fact]
    public void At_speed_zero_the_camera_never_moves()
    {
        using var chase = new ChaseScene(perLevel: false, transitionSpeed: 0f, cameraAngles: new Vector3(5f, 300f, 0f));

        chase.Tick(50);

        Assert.Equal(Vector3.Zero, chase.Rig.Position);
        Near.Equal(new Vector3(5f, 300f, 0f), chase.Rig.EulerAngles, 1e-2f);
    }

    /// <summary>
    /// Speed 50 gives a share of 50 x 0.02 = 1 and speed 80 gives 1.6, which must land on the
    /// anchor and not overshoot it.
    /// </summary>
    [Theory]
    [InlineData(50f)]
    [InlineData(80f)]
    public void With_a_whole_share_or_more_the_camera_sits_on_the_anchor_after_every_tick(float transitionSpeed)
    {
        using var chase = new ChaseScene(perLevel: false, transitionSpeed);
        var anchor = chase.Anchors[0];

        chase.Tick();
        Assert.Equal(anchor.Position, chase.Rig.Position);
        Near.Equal(anchor.EulerAngles, chase.Rig.EulerAngles, 1e-2f);

        anchor.Position += new Vector3(3f, -1f, 7f);
        chase.Tick();
        Assert.Equal(anchor.Position, chase.Rig.Position);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, a tenth of which gives 352. From 0 to 181 it is -179,
    /// so one tick gives -17.9, read as 342.1.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 352f)]
    [InlineData(10f, 350f, 8f)]
    [InlineData(0f, 179f, 17.9f)]
    [InlineData(0f, 181f, 342.1f)]
    public void Each_angle_turns_the_shorter_way_round(float cameraYaw, float anchorYaw, float afterOneTick)
    {
        using var chase = new ChaseScene(perLevel: false, transitionSpeed: 5f, cameraAngles: new Vector3(0f, cameraYaw, 0f));
        var anchor = chase.Anchors[0];
        anchor.Position = Vector3.Zero;
        anchor.EulerAngles = new Vector3(0f, anchorYaw, 0f);

        chase.Tick();

        Assert.Equal(afterOneTick, chase.Rig.EulerAngles.Y, 1e-2f);
    }

    [Fact]
    public void The_per_level_camera_in_level_three_chases_the_third_anchor()
    {
        using var chase = new ChaseScene(perLevel: true, transitionSpeed: 50f, level: 3);

        chase.Tick();

        var camera = (CameraViewGamepLay2)chase.Chase;
        Assert.Same(chase.Anchors[2], camera.views);
        Assert.Same(chase.Anchors[2], camera.currentView);
        Assert.Equal(chase.Anchors[2].Position, chase.Rig.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_newly_chosen_anchor_is_chased_from_the_next_tick_at_the_same_rate(bool perLevel)
    {
        using var chase = new ChaseScene(perLevel, transitionSpeed: 5f);
        chase.Tick(3);
        var from = chase.Rig.Position;

        // The per-level camera takes up a new level only through SetTarget, while the other needs
        // just its index changed.
        if (chase.Chase is CameraViewGamepLay2 perLevelCamera)
        {
            GameConstants.levelNo = 2;
            perLevelCamera.SetTarget();
        }
        else
            ((CameraViewGamepLay)chase.Chase).index = 1;
        chase.Tick();

        Assert.Same(chase.Anchors[1], chase.Chase.currentView);
        Near.Equal(Vector3.Lerp(from, chase.Anchors[1].Position, 0.1f), chase.Rig.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_enabling_sets_the_field_of_view_to_fifty_and_nothing_else_does(bool perLevel)
    {
        using var chase = new ChaseScene(perLevel, transitionSpeed: 5f);
        // The scene gave the lens 70, so a reading of 50 shows that enabling the camera has
        // already set it.
        Assert.Equal(50f, chase.Lens.FieldOfView);

        chase.Lens.FieldOfView = 35f;
        chase.Tick(10);
        Assert.Equal(35f, chase.Lens.FieldOfView);

        chase.Chase.Enabled = false;
        chase.Chase.Enabled = true;
        Assert.Equal(50f, chase.Lens.FieldOfView);
    }
}
