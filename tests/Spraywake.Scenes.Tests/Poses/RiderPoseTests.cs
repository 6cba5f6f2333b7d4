/*
 * Checks how a rider's pose is chosen, how each pose looks, and how poses move, blend and freeze.
 * The choice is tested on the animator alone, without frames. The other tests set a state and
 * flags on a PosedRider, let the easing settle, then use Sample to step frame by frame and compare
 * the measured figures with the rest figure, the grips or each other. The last test builds a rider
 * without a craft instead.
 */
using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Rendering;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Tests.Art;
using static Spraywake.Scenes.Art.Poses.AnimationNames;

namespace Spraywake.Scenes.Tests.Poses;

public class RiderPoseTests
{
    // One second of frames after a change, so the easing has settled before the checks.
    private const int Settle = 60;

    /// <summary>
    /// Read together, the rows fix one order: Fell beats CeremonyVictory, which beats Victory, then
    /// Defeat, then SlowRun, and only with no flag set does the state decide. An empty state counts
    /// as seated.
    /// </summary>
    public static TheoryData<string, string[], RiderPoseKind> Precedence => new()
    {
        { Idle, [], RiderPoseKind.Seated },
        { "", [], RiderPoseKind.Seated },
        { Riding, [], RiderPoseKind.Riding },
        { Idle, [SlowRun], RiderPoseKind.SlowRiding },
        { Riding, [SlowRun], RiderPoseKind.SlowRiding },
        { Riding, [SlowRun, Defeat], RiderPoseKind.Defeat },
        { Riding, [SlowRun, Victory], RiderPoseKind.Victory },
        { Riding, [Defeat, Victory], RiderPoseKind.Victory },
        { Riding, [SlowRun, Victory, CeremonyVictory], RiderPoseKind.Ceremony },
        { Idle, [SlowRun, Defeat, Victory, CeremonyVictory, Fell], RiderPoseKind.Fell },
        { Riding, [SlowRun, Fell], RiderPoseKind.Fell },
    };

    [Theory]
    [MemberData(nameof(Precedence))]
    public void The_flags_override_the_state_in_a_fixed_order(string state, string[] flags, RiderPoseKind expected)
    {
        // No frame runs here: Choose reads the animator directly, so easing plays no part in the
        // result.
        using var rider = new PosedRider();
        rider.Set(state, flags);
        Assert.Equal(expected, RiderPose.Choose(rider.Animator));
    }

    [Fact]
    public void A_flag_set_back_to_false_no_longer_counts()
    {
        using var rider = new PosedRider();
        rider.Set(Riding, Fell);
        rider.Animator.SetBool(Fell, false);
        Assert.Equal(RiderPoseKind.Riding, RiderPose.Choose(rider.Animator));
    }

    /// <summary>
    /// The second string is used only in the failure message; the condition itself is in the switch
    /// of the test below and must be kept in step with it.
    /// </summary>
    public static TheoryData<string, string> Looks => new()
    {
        { Riding, "leans further forward than seated and rises off the seat" },
        { SlowRun, "leans less than full riding" },
        { Fell, "throws the torso back and both hands above the head" },
        { Victory, "raises the right fist above the head, the left hand on its grip" },
        { Defeat, "hangs the head and drops the hands below the grips" },
        { CeremonyVictory, "raises both hands above the head" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_pose_moves_the_figure_the_way_it_should(string stateOrFlag, string look)
    {
        using var rider = new PosedRider();
        var rest = rider.Rest;
        float fullLean = 0;
        // Slow riding is judged against full riding, so the full lean is measured first on the
        // same rider. It is an average over two seconds because the torso may move with the
        // bounce.
        if (stateOrFlag == SlowRun)
        {
            rider.Set(Riding);
            rider.RunFrames(Settle);
            fullLean = Sample(rider, 120).Average(f => f.TorsoUp.Z);
        }
        // Riding is a state and the other names are flags, so Riding goes in with no flags and the
        // others are laid over it.
        rider.Set(Riding, stateOrFlag == Riding ? [] : [stateOrFlag]);
        rider.RunFrames(Settle);

        // Every frame of two seconds, so no moment of the motion breaks the pose.
        foreach (var f in Sample(rider, 120))
        {
            // Positive Z is forward, so a torso Z below -0.3 means it is tipped back by at least
            // about 17 degrees. The last arm serves CeremonyVictory, the one row not named above
            // it.
            bool holds = stateOrFlag switch
            {
                Riding => f.TorsoUp.Z > rest.TorsoUp.Z + 0.1f && f.Hips.Y > rest.Hips.Y + 0.02f,
                SlowRun => f.TorsoUp.Z > rest.TorsoUp.Z && f.TorsoUp.Z < fullLean,
                Fell => f.TorsoUp.Z < -0.3f && MathF.Min(f.HandL.Y, f.HandR.Y) > f.HeadTop.Y - 0.1f,
                Victory => f.HandR.Y > f.HeadTop.Y + 0.1f && Vector3.Distance(f.HandL, f.GripL) < 0.03f,
                Defeat => f.HeadForward.Y < rest.HeadForward.Y - 0.5f && MathF.Max(f.HandL.Y, f.HandR.Y) < rest.GripL.Y - 0.15f,
                _ => MathF.Min(f.HandL.Y, f.HandR.Y) > f.HeadTop.Y + 0.1f,
            };
            Assert.True(holds, $"{stateOrFlag} should {look}: {f}");
        }
    }

    /// <summary>
    /// Steer runs from -1 for full left to 1 for full right; turning the bars moves the grips, so
    /// the hands have to follow them.
    /// </summary>
    public static TheoryData<string, string[], float> HoldingTheGrips => new()
    {
        { Idle, [], 0f },
        { Riding, [], 0f },
        { Riding, [SlowRun], 0f },
        { Riding, [], 1f },
        { Riding, [], -1f },
        { Riding, [SlowRun], 0.5f },
        { Idle, [], 1f },
    };

    [Theory]
    [MemberData(nameof(HoldingTheGrips))]
    public void Riding_poses_keep_both_hands_on_the_grips(string state, string[] flags, float steer)
    {
        using var rider = new PosedRider();
        rider.Set(state, flags);
        rider.Pose.Steer = steer;
        rider.RunFrames(Settle);
        // GripGap is already the worse of the two hands, so this is the worst hand in the worst of
        // 180 frames.
        float worst = Sample(rider, 180).Max(f => f.GripGap);
        Assert.True(worst < 0.03f, $"a hand strays {worst:F3} m from its grip");
    }

    [Fact]
    public void Steering_turns_the_bars_and_leans_the_rider_into_the_turn()
    {
        using var rider = new PosedRider();
        rider.Set(Riding);
        rider.RunFrames(Settle);
        var straight = rider.Measure();
        // X points to the rider's right, so a positive value is a lean to the right.
        float Lean(Figure f) => f.TorsoUp.X;

        // Out of range on purpose: 3 must be clamped to 1, and the right turn below is then a full
        // one.
        rider.Pose.Steer = 3;
        Assert.Equal(1f, rider.Pose.Steer);
        rider.RunFrames(Settle);
        var right = rider.Measure();
        rider.Pose.Steer = -1;
        rider.RunFrames(Settle);
        var left = rider.Measure();

        Assert.True(Lean(right) > Lean(straight) + 0.1f && Lean(left) < Lean(straight) - 0.1f, $"lean {Lean(left):F2} / {Lean(straight):F2} / {Lean(right):F2}");
        // Turning right swings the right grip back toward the rider and the left one forward.
        Assert.True(right.GripR.Z < straight.GripR.Z - 0.05f && right.GripL.Z > straight.GripL.Z + 0.05f);
        Assert.True(left.GripL.Z < straight.GripL.Z - 0.05f);
    }

    [Fact]
    public void Riding_bounces_on_the_knees_with_the_feet_planted_and_riding_calmly_bounces_less()
    {
        using var rider = new PosedRider();
        // Settles the current pose, checks that neither ankle leaves its place in the rest figure,
        // and returns how many degrees the left knee swings between its straightest and most bent
        // frame.
        float Bounce()
        {
            rider.RunFrames(Settle);
            var frames = Sample(rider, 120);
            float ankleDrift = frames.Max(f => MathF.Max(Vector3.Distance(f.AnkleL, rider.Rest.AnkleL), Vector3.Distance(f.AnkleR, rider.Rest.AnkleR)));
            Assert.True(ankleDrift < 0.01f, $"a foot slides {ankleDrift:F3} m off its mat");
            var knee = frames.Select(f => KneeDegrees(f)).ToList();
            return knee.Max() - knee.Min();
        }

        rider.Set(Riding);
        float riding = Bounce();
        rider.Set(Riding, SlowRun);
        float calm = Bounce();

        Assert.True(riding > 8, $"the knees flex only {riding:F1}° while riding");
        // Calm riding must still move a little: if full riding swings 12 degrees, calm riding has
        // to fall between 1 and 6.
        Assert.InRange(calm, 1, riding / 2);
    }

    [Fact]
    public void Switching_poses_blends_without_a_jump()
    {
        (string State, string[] Flags)[] poses =
            [(Idle, []), (Riding, []), (Riding, [SlowRun]), (Riding, [Fell]), (Riding, [Victory]), (Riding, [Defeat]), (Riding, [CeremonyVictory])];
        using var rider = new PosedRider();
        // Holds the first pose for 40 frames, changes to the second and returns the furthest that
        // any of the Figure's Points travels between two neighbouring frames. The first comparison
        // is with the frame just before the change, so a snap at the change itself is caught.
        float Switch((string State, string[] Flags) from, (string State, string[] Flags) to)
        {
            rider.Set(from.State, from.Flags);
            rider.RunFrames(40);
            var before = rider.Measure();
            rider.Set(to.State, to.Flags);
            float jump = 0;
            foreach (var after in Sample(rider, 30))
            {
                jump = MathF.Max(jump, before.Points.Zip(after.Points, Vector3.Distance).Max());
                before = after;
            }
            return jump;
        }

        // Runs all 42 ordered pairs of the seven poses. The tuples compare their flag arrays by
        // reference, which is enough here because both loops draw from the same list.
        foreach (var from in poses)
            foreach (var to in poses.Where(p => p != from))
            {
                float jump = Switch(from, to);
                Assert.True(jump < 0.3f, $"{from.State}+{string.Join(",", from.Flags)} to {to.State}+{string.Join(",", to.Flags)}: a point jumps {jump:F2} m in a frame");
            }

        // Without the easing the same change does jump, so the bound above means something.
        rider.Pose.BlendTime = 0;
        // Riding to Fell, which takes the hands from the grips to around the top of the head.
        // BlendTime stays zero on this rider, so this has to come after the loop.
        Assert.True(Switch(poses[1], poses[3]) > 1f);
    }

    [Fact]
    public void A_disabled_animator_holds_the_rider_where_it_is()
    {
        using var rider = new PosedRider();
        rider.Set(Riding);
        rider.RunFrames(Settle);
        // Disabled before the reference figure is taken, with no frame in between, so both the new
        // flag and the new steering arrive while the animator is off.
        rider.Animator.Enabled = false;
        var held = rider.Measure();

        rider.Set(Riding, Fell);
        rider.Pose.Steer = 1;
        rider.RunFrames(30);

        // Record equality compares each point exactly, so even a tiny drift over the 30 frames
        // fails.
        Assert.Equal(held, rider.Measure());
    }

    [Fact]
    public void A_rider_off_the_craft_holds_where_the_grips_would_be()
    {
        using var stage = new ArtStage();
        var figure = RiderModels.Build(stage.Art, null, 1);
        figure.AddComponent<Animator>().Play(Riding);
        figure.AddComponent<RiderPose>();
        stage.Host.RunFrames(Settle);

        var forearm = figure.GetComponentsInChildren<MeshRenderer>().Single(r => r.gameObject.Name == RiderJoints.ForearmR).transform;
        // The same hand point as PosedRider uses. It is compared with GripOffset directly, as
        // there are no handlebars here to ask.
        var hand = forearm.TransformPoint(new Vector3(0, -RiderJoints.ForearmLength - 0.04f, 0));
        Assert.True(Vector3.Distance(hand, CraftModels.GripOffset) < 0.03f, $"the hand is at {hand}");
    }

    /// <summary>
    /// Advances the rider by the given number of frames and measures after each one, so the first
    /// entry is one frame on from the call and the rider is left at the last.
    /// </summary>
    private static List<Figure> Sample(PosedRider rider, int frames)
    {
        var seen = new List<Figure>(frames);
        for (int i = 0; i < frames; i++)
        {
            rider.Frame();
            seen.Add(rider.Measure());
        }
        return seen;
    }

    /// <summary>The left knee's bend: 0 for a straight leg.</summary>
    private static float KneeDegrees(Figure f)
    {
        // Both directions run down the leg, so a straight leg gives a dot product of 1 and 0
        // degrees, and a shin square to the thigh gives 0 and 90 degrees.
        var thigh = Vector3.Normalize(f.KneeL - f.ThighL);
        var shin = Vector3.Normalize(f.AnkleL - f.KneeL);
        return MathF.Acos(Vector3.Dot(thigh, shin)) * 180 / MathF.PI;
    }
}
