/*
 * Measures how the fans on a crowd stand move, first cheering and then startled. The nested Crowd
 * builds the stand, records each fan's rest pose and samples the motion frame by frame; the tests
 * then compare those samples by fan index, which means the same fan in every array. Thresholds
 * apply to peaks, gaps and ratios over the whole sample, not to exact poses.
 */
using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Tests.Art;

namespace Spraywake.Scenes.Tests.Poses;

public class CrowdPoseTests
{
    /// <summary>A crowd stand at the origin with its fans' rest heights and uprights, and two seconds of their motion.</summary>
    private sealed class Crowd : IDisposable
    {
        private readonly ArtStage _stage = new();
        private readonly List<Transform> _fans;
        private readonly float[] _restHeight;

        public Crowd()
        {
            var stand = CrowdStandModel.Build(_stage.Art, null);
            _fans = [.. stand.Transform.Children.Where(c => c.gameObject.Name.StartsWith(CrowdStandModel.FanPrefix, StringComparison.Ordinal))];
            // Rest heights and uprights are recorded before CrowdPose is added and before any
            // frame runs; later they would already contain motion.
            _restHeight = [.. _fans.Select(f => f.Position.Y)];
            RestUp = [.. _fans.Select(f => f.Up)];
            Animator = stand.AddComponent<Animator>();
            stand.AddComponent<CrowdPose>();
        }

        public Animator Animator { get; }

        public Vector3[] RestUp { get; }

        public int Count => _fans.Count;

        /// <summary>Each fan's height above its rest and its upright, frame by frame, after half a second to settle.</summary>
        public (float[] Hop, Vector3[] Up)[] Watch()
        {
            // These 30 frames are run but not recorded. At 60 frames a second they are the half
            // second to settle, and the 120 below are two seconds.
            _stage.Host.RunFrames(30);
            var frames = new (float[], Vector3[])[120];
            for (int i = 0; i < frames.Length; i++)
            {
                _stage.Host.Frame();
                frames[i] = ([.. _fans.Select((f, n) => f.Position.Y - _restHeight[n])], [.. _fans.Select(f => f.Up)]);
            }
            return frames;
        }

        public void Dispose() => _stage.Dispose();
    }

    [Fact]
    public void Every_fan_hops_on_a_beat_of_its_own()
    {
        using var crowd = new Crowd();
        var frames = crowd.Watch();

        Assert.Equal(10, crowd.Count);
        for (int a = 0; a < crowd.Count; a++)
        {
            Assert.True(frames.Max(f => f.Hop[a]) > 0.05f, $"fan {a + 1} stays on its seat");
            // The small negative margin allows for rounding, so only a visible sink below the rest
            // height fails.
            Assert.True(frames.Min(f => f.Hop[a]) > -0.001f, $"fan {a + 1} sinks into its seat");
            // Starting at a + 1 compares each pair once and no fan with itself, 45 pairs for ten
            // fans.
            for (int b = a + 1; b < crowd.Count; b++)
            {
                // The largest gap over all frames is used, since fans on different beats may still
                // cross at the same height now and then.
                float apart = frames.Max(f => MathF.Abs(f.Hop[a] - f.Hop[b]));
                Assert.True(apart > 0.03f, $"fans {a + 1} and {b + 1} hop in step");
            }
        }
    }

    [Fact]
    public void Startled_fans_lean_back_and_leap_higher_nearly_together()
    {
        using var crowd = new Crowd();
        var cheering = crowd.Watch();
        crowd.Animator.SetBool(AnimationNames.Fell, true);
        // The same crowd is watched again, and the settling frames at the start of Watch keep the
        // change of pose out of the sample.
        var startled = crowd.Watch();

        // Takes each fan's own peak over the sample and averages the peaks, so one high leaper
        // cannot carry the result.
        float Highest((float[] Hop, Vector3[] Up)[] frames) => Enumerable.Range(0, crowd.Count).Average(fan => frames.Max(f => f.Hop[fan]));
        // How far apart the fans are against how high they go: 0 when they move as one.
        float Spread((float[] Hop, Vector3[] Up)[] frames) => frames.Average(f => f.Hop.Max() - f.Hop.Min()) / Highest(frames);
        Assert.True(Highest(startled) > 1.5f * Highest(cheering), $"leaps {Highest(startled):F2} m against {Highest(cheering):F2} m");
        Assert.True(Spread(startled) < 0.6f * Spread(cheering), $"spread {Spread(startled):F2} against {Spread(cheering):F2}");
        // The stand faces +Z, so leaning back tips a fan's upright toward -Z.
        for (int fan = 0; fan < crowd.Count; fan++)
        {
            // Min takes the frame with the least lean, so the fan must stay tipped back
            // throughout. An upright going from Z 0 to -0.2 counts as 0.2.
            float back = startled.Min(f => crowd.RestUp[fan].Z - f.Up[fan].Z);
            Assert.True(back > 0.15f, $"fan {fan + 1} leans back only {back:F2}");
        }
    }
}
