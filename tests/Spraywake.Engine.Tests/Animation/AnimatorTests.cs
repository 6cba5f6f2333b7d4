/*
 * Checks how an animator's state, clock and flags drive a figure's parts through a pose driver.
 * `Figure` builds a rider with one arm, and `ArmPose` turns the animator's values into that arm's
 * rotation and height. The tests change the animator, run frames and read the arm's transform,
 * with blending off where exact values are needed. The expected figures rest on frames of 0.02 s.
 */
using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>One arm: it swings 90° a second about X while "cycling" and lifts by 1 while "Victory" is set.</summary>
    private sealed class ArmPose : PoseDriver
    {
        /// <summary>
        /// Index 0 is the only part `Rig` adds; the index follows the order of the `AddPart` calls.
        /// </summary>
        public Transform Arm => GetPart(0);

        protected override void Rig() => AddPart(transform.Find("Arm")!);

        /// <summary>
        /// Both changes are applied on top of the pose passed in, which must start from rest at
        /// each evaluation: otherwise the lift would grow by 1 every frame and would not drop back
        /// when the flag is cleared.
        /// </summary>
        protected override void Evaluate(Animator animator, Span<PartPose> pose)
        {
            if (animator.IsPlaying("cycling"))
                pose[0].Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, animator.StateTime * MathF.PI / 2f);
            if (animator.GetBool("Victory"))
                pose[0].Position += Vector3.UnitY;
        }
    }

    /// <summary>
    /// The callback fills in the animator and the pose, so it must have run by the time `WithScene`
    /// returns. The caller owns the host and disposes it.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, ArmPose Pose) Figure(float blendTime)
    {
        Animator animator = null!;
        ArmPose pose = null!;
        var host = HostFixture.WithScene(scene =>
        {
            var rider = scene.CreateGameObject("Rider");
            scene.CreateGameObject("Arm", rider.Transform).Transform.LocalPosition = new Vector3(0.3f, 1f, 0f);
            animator = rider.AddComponent<Animator>();
            pose = rider.AddComponent<ArmPose>();
            pose.BlendTime = blendTime;
        });
        return (host, animator, pose);
    }

    /// <summary>
    /// Turning the Y axis by an angle about X gives (0, cos, sin), so the arctangent of Z over Y
    /// returns that angle: at 45° both are about 0.707.
    /// </summary>
    private static float SwingDegrees(Transform arm)
    {
        var down = Vector3.Transform(Vector3.UnitY, arm.LocalRotation);
        return MathF.Atan2(down.Z, down.Y) * 180f / MathF.PI;
    }

    [Fact]
    public void The_pose_follows_the_state_its_time_and_the_flags()
    {
        var (host, animator, pose) = Figure(blendTime: 0f);
        using var _ = host;
        animator.Play("idol");
        host.RunFrames(10);
        Assert.Equal(0f, SwingDegrees(pose.Arm), 3);
        Assert.Equal(new Vector3(0.3f, 1f, 0f), pose.Arm.LocalPosition);

        animator.Play("cycling");
        host.RunFrames(25); // 0.5 s
        Assert.Equal(0.5f, animator.StateTime, 4);
        Assert.Equal(45f, SwingDegrees(pose.Arm), 1);

        animator.SetBool("Victory", true);
        host.Frame();
        // The arm's resting height of 1 plus the lift of 1.
        Assert.Equal(2f, pose.Arm.LocalPosition.Y, 5);
        animator.SetBool("Victory", false);
        host.Frame();
        Assert.Equal(1f, pose.Arm.LocalPosition.Y, 5);
    }

    [Fact]
    public void Playing_the_current_state_again_keeps_its_time_and_a_new_state_starts_over()
    {
        var (host, animator, _) = Figure(blendTime: 0f);
        using var __ = host;
        animator.Play("cycling");
        host.RunFrames(50);
        for (int i = 0; i < 10; i++)
        {
            animator.Play("cycling");
            host.Frame();
        }
        // Sixty frames of 0.02 s make 1.2 s. Had each repeated `Play` restarted the state, the
        // clock would show a single frame's time.
        Assert.Equal(1.2f, animator.StateTime, 4);

        animator.Play("idol");
        // Read before any frame runs, so the reset must happen inside `Play`.
        Assert.Equal(0f, animator.StateTime);
        Assert.False(animator.GetBool("never set"));
    }

    [Fact]
    public void A_change_blends_in_rather_than_snapping()
    {
        var (host, animator, pose) = Figure(blendTime: 0.1f);
        using var _ = host;
        animator.SetBool("Victory", true);
        host.Frame();
        float afterOneFrame = pose.Arm.LocalPosition.Y - 1f;
        Assert.InRange(afterOneFrame, 0.1f, 0.3f); // 1 - e^(-0.02/0.1)
        // After 51 frames the remaining gap is about e^(-10.2), or 0.00004, which vanishes at
        // three decimals.
        host.RunSeconds(1);
        Assert.Equal(2f, pose.Arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_disabled_animator_holds_the_figure_and_its_clock()
    {
        var (host, animator, pose) = Figure(blendTime: 0f);
        using var _ = host;
        animator.Play("cycling");
        host.RunFrames(20);
        animator.Enabled = false;
        var held = pose.Arm.LocalRotation;
        float time = animator.StateTime;

        // Would lift the arm if the pose were still evaluated, so the unchanged height below shows
        // that the figure is held.
        animator.SetBool("Victory", true);
        host.RunFrames(20);

        Assert.Equal(held, pose.Arm.LocalRotation);
        Assert.Equal(1f, pose.Arm.LocalPosition.Y);
        Assert.Equal(time, animator.StateTime);
    }
}
