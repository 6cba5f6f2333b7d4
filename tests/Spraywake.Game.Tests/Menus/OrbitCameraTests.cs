/*
 * Tests the showcase camera that circles a stand, using a small scene of its own in a headless
 * host. The nested Orbit fixture builds the stand, the camera and its body, and each test then
 * feeds keys, scrolling or pointer moves and runs frames before reading the camera's public state.
 * Input takes effect only when a frame runs, so the order of input calls and frames decides what
 * the camera sees. The angle clamp is static and is tested without a scene.
 */
using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Menus;

namespace Spraywake.Game.Tests.Menus;

public class OrbitCameraTests
{
    /// <summary>A camera with a rigid body orbiting a stand at (2, 0, 0); the scene may add more.</summary>
    private sealed class Orbit : IDisposable
    {
        /// <summary>
        /// The scene callback runs during LoadScene, so Camera and Body are set once the
        /// constructor returns. The extra objects are added last, after the stand and camera exist.
        /// </summary>
        public Orbit(Action<Scene>? more = null, bool withTarget = true, Vector3? cameraAngles = null)
        {
            // Errors thrown inside components are rethrown, so they fail the test instead of only
            // being logged.
            Host = new HeadlessHost(new RuntimeOptions { LogToConsole = false, RethrowComponentErrors = true });
            Host.Runtime.Scenes.Register("Showcase", scene =>
            {
                var stand = scene.CreateGameObject("Stand");
                stand.Transform.Position = Target;
                var camera = scene.CreateGameObject("Camera");
                camera.Transform.Position = Target + new Vector3(0f, 0f, -1.5f);
                camera.Transform.EulerAngles = cameraAngles ?? Vector3.Zero;
                Body = camera.AddComponent<Rigidbody>();
                Body.UseGravity = false;
                // Kinematic and without gravity, the body leaves the camera's position to the
                // orbit script.
                Body.IsKinematic = true;
                Camera = camera.AddComponent<OrbitCamera>();
                Camera.target = withTarget ? stand : null;
                more?.Invoke(scene);
            });
            Host.LoadScene("Showcase");
        }

        public static Vector3 Target { get; } = new(2f, 0f, 0f);

        public HeadlessHost Host { get; }

        public OrbitCamera Camera { get; private set; } = null!;

        public Rigidbody Body { get; private set; } = null!;

        public Transform View => Camera.transform;

        /// <summary>
        /// Covers one press and one release, each seen by its own frame.
        /// </summary>
        public void Tap(Key key)
        {
            Host.Input.Hold(key);
            Host.Frame();
            Host.Input.Release(key);
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// One turn at most is added or removed: -370 becomes -10, but -725 becomes only -365. Exactly
    /// -360 is not past a full turn and stays. Clamping comes second, so -370 with a lower limit of
    /// 0 ends at 0.
    /// </summary>
    [Theory]
    [InlineData(-370f, -20f, 80f, -10f)]
    [InlineData(-370f, 0f, 80f, 0f)]
    [InlineData(370f, -20f, 80f, 10f)]
    [InlineData(-725f, -400f, 400f, -365f)]
    [InlineData(725f, -400f, 400f, 365f)]
    [InlineData(-360f, -400f, 400f, -360f)]
    [InlineData(-30f, -20f, 80f, -20f)]
    [InlineData(95f, -20f, 80f, 80f)]
    [InlineData(45f, -20f, 80f, 45f)]
    public void ClampAngle_brings_an_angle_back_one_turn_past_a_full_turn_then_clamps_it(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, OrbitCamera.ClampAngle(angle, min, max), 1e-4f);

    [Fact]
    public void It_starts_from_the_cameras_own_angles_freezes_its_body_and_orbits_the_stand_facing_it()
    {
        using var orbit = new Orbit(cameraAngles: new Vector3(10f, 90f, 0f));
        var c = orbit.Camera;

        // Pitch is the turn about X and yaw the turn about Y, so the angles (10, 90, 0) give 10
        // and 90.
        Assert.Equal(10f, c.rotationXAxis, 1e-3f);
        Assert.Equal(90f, c.rotationYAxis, 1e-3f);
        Assert.Equal(1f, c.originalAutoRotateSpeed);
        // Masked first, so other constraints on the body would not fail the comparison.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, orbit.Body.Constraints & RigidbodyConstraints.FreezeRotation);
        // Yaw 90 looks along +X, which puts the camera near x 0.52 and y 0.26 for a stand at x 2.
        Assert.Equal(1.5f, Vector3.Distance(Orbit.Target, orbit.View.Position), 1e-3f);
        var towardStand = Vector3.Normalize(Orbit.Target - orbit.View.Position);
        // A dot product above 0.9999 allows less than one degree between the view and the
        // direction to the stand.
        Assert.True(Vector3.Dot(towardStand, orbit.View.Forward) > 0.9999f);
        // Ten degrees above the stand, on its -X side.
        Assert.True(orbit.View.Position.X < Orbit.Target.X && orbit.View.Position.Y > 0f);
    }

    [Fact]
    public void Without_a_target_it_warns_every_frame_and_stays_where_it_is()
    {
        using var orbit = new Orbit(withTarget: false);
        var start = orbit.View.Position;
        // Loading may already have logged the warning, so only the five added by the frames below
        // are counted.
        int before = orbit.Host.Runtime.Log.Recent.Count(line => line.EndsWith(OrbitCamera.NoTargetWarning));

        // A drag that would turn a camera with a target; here it must have no effect.
        orbit.Host.Input.Hold(MouseButton.Left);
        orbit.Host.Input.MovePointer(new Vector2(400f, 100f));
        orbit.Host.RunFrames(5);

        Assert.Equal(before + 5, orbit.Host.Runtime.Log.Recent.Count(line => line.EndsWith(OrbitCamera.NoTargetWarning)));
        Assert.Equal(start, orbit.View.Position);
    }

    [Fact]
    public void A_drag_turns_the_view_the_pitch_stops_at_its_lower_limit_and_the_turn_settles()
    {
        using var orbit = new Orbit();
        var c = orbit.Camera;
        var input = orbit.Host.Input;
        // Settles the pointer for a frame before the press, so the drag starts from a known place
        // and not with a jump.
        input.MovePointer(new Vector2(600f, 600f));
        orbit.Host.Frame();

        input.Hold(MouseButton.Left);
        for (int i = 1; i <= 20; i++)
        {
            // Up and to the right: the pitch falls, the yaw grows.
            input.MovePointer(new Vector2(600f + 200f * i, 600f - 200f * i));
            orbit.Host.Frame();
        }

        // Compared exactly, because clamping returns the limit itself once the pitch has passed
        // it.
        Assert.Equal(c.yMinLimit, c.rotationXAxis);
        Assert.True(c.rotationYAxis > 10f);
        input.Release(MouseButton.Left);
        // Taken at release, to show that the view turns further on its remaining velocity before
        // it comes to rest.
        float yaw = c.rotationYAxis;
        orbit.Host.RunSeconds(5);
        Assert.True(MathF.Abs(c.velocityX) < 1e-3f);
        float settled = c.rotationYAxis;
        orbit.Host.RunFrames(10);
        Assert.True(settled > yaw);
        Assert.Equal(settled, c.rotationYAxis, 1e-2f);
        Assert.Equal(1.5f, Vector3.Distance(Orbit.Target, orbit.View.Position), 1e-3f);
    }

    [Fact]
    public void Moving_the_pointer_without_a_press_leaves_the_view_alone()
    {
        using var orbit = new Orbit();
        orbit.Host.Input.MovePointer(new Vector2(900f, 100f));
        orbit.Host.RunFrames(3);

        Assert.Equal((0f, 0f), (orbit.Camera.rotationXAxis, orbit.Camera.rotationYAxis));
    }

    /// <summary>
    /// The wall is hit 0.9 from the stand and that length is taken off the distance: 1.5 becomes
    /// 0.6. Zooming in first stops at 1, which then becomes 0.1, so the wall step comes after the
    /// zoom limit and can go below it.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f - 0.9f)]
    [InlineData(true, 1f - 0.9f)]
    public void Zoom_stops_at_the_nearest_distance_and_a_wall_between_pulls_the_camera_in_by_the_hit_distance(bool zoomIn, float expected)
    {
        // A wall whose face toward the stand is 0.9 from it, between the stand and the camera.
        using var orbit = new Orbit(scene =>
        {
            var wall = scene.CreateGameObject("Wall");
            wall.Transform.Position = Orbit.Target + new Vector3(0f, 0f, -1f);
            // Centred 1 from the stand and 0.2 deep, the wall has its near face at 1 - 0.1 = 0.9.
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
        });
        var c = orbit.Camera;
        // Back where it stood before the first frame moved it in front of the wall.
        c.distance = 1.5f;
        orbit.View.Position = Orbit.Target + new Vector3(0f, 0f, -1.5f);
        // Scrolls far enough in one frame to reach the nearest distance from 1.5.
        if (zoomIn)
            orbit.Host.Input.Scroll(50f);
        orbit.Host.Frame();

        Assert.Equal(expected, c.distance, 1e-3f);
        Assert.Equal(expected, Vector3.Distance(Orbit.Target, orbit.View.Position), 1e-3f);
    }

    [Fact]
    public void Holding_left_shift_spins_fast_and_releasing_it_stops_the_spin_and_restores_the_speed()
    {
        using var orbit = new Orbit();
        var c = orbit.Camera;
        var input = orbit.Host.Input;

        input.Hold(Key.LeftShift);
        orbit.Host.Frame();
        Assert.True(c.autoRotateOn && c.faster);
        Assert.Equal(c.autoRotateSpeedFast, c.autoRotateSpeed);
        // Taken after the spin is on, so the growth over the next 30 frames comes from the spin
        // alone.
        float before = c.rotationYAxis;
        orbit.Host.RunFrames(30);
        Assert.True(c.rotationYAxis > before);

        input.Release(Key.LeftShift);
        orbit.Host.Frame();
        Assert.False(c.autoRotateOn || c.faster);
        // The speed goes back to the normal 1 that the camera remembered at its start.
        Assert.Equal(1f, c.autoRotateSpeed);
    }

    [Fact]
    public void The_r_key_toggles_the_spin_and_a_shift_press_after_it_leaves_the_spin_on_at_normal_speed()
    {
        using var orbit = new Orbit();
        var c = orbit.Camera;

        // The key is held for a frame and released in the next, yet the spin toggles once.
        orbit.Tap(Key.R);
        Assert.True(c.autoRotateOn && c.rkeyActive);
        // Releasing shift normally ends the spin, but not while the R toggle is active; only the
        // speed returns to normal.
        orbit.Tap(Key.LeftShift);
        Assert.True(c.autoRotateOn && c.rkeyActive);
        Assert.Equal(1f, c.autoRotateSpeed);

        // Reversed, the spin feeds the yaw the other way.
        c.autoRotateReverse = true;
        orbit.Host.RunFrames(60);
        // The sign of the spin's contribution flips to -1 and the yaw velocity follows it below
        // zero.
        Assert.Equal(-1f, c.autoRotateValue);
        Assert.True(c.velocityX < 0f);

        orbit.Tap(Key.R);
        Assert.False(c.autoRotateOn || c.rkeyActive);
    }
}
