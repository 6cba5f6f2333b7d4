using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art.Poses;

/// <summary>
/// Makes the fans of a crowd stand (built by <see cref="CrowdStandModel"/>) hop and sway, each on
/// its own beat. With the animator's <see cref="AnimationNames.Fell"/> set they leap up startled,
/// nearly together, thrown back on their heels. Goes on the stand's root.
/// </summary>
public sealed class CrowdPose : PoseDriver
{
    private const float CheerHertz = 1.5f;
    private const float CheerHop = 0.16f;
    private const float CheerSwayDegrees = 7f;
    private const float StartleHertz = 1.4f;
    private const float StartleHop = 0.4f;
    private const float StartleLeanDegrees = 16f;
    private const float StartleShakeDegrees = 18f;

    // Startled fans keep only this much of their own timing, so they go up almost as one.
    private const float StartleSpread = 0.12f;

    private readonly List<(float Rate, float Phase)> _beats = [];

    protected override void Rig()
    {
        foreach (var child in transform.Children)
            if (child.gameObject.Name.StartsWith(CrowdStandModel.FanPrefix, StringComparison.Ordinal))
            {
                int fan = AddPart(child);
                _beats.Add((1 + 0.15f * Noise.Signed(fan, 7), 2 * MathF.PI * Noise.Value(fan, 8)));
            }
    }

    protected override void Evaluate(Animator animator, Span<PartPose> pose)
    {
        bool startled = animator.GetBool(AnimationNames.Fell);
        float time = animator.StateTime;
        for (int fan = 0; fan < pose.Length; fan++)
        {
            var (rate, phase) = _beats[fan];
            float hop, lean, shake, sway;
            if (startled)
            {
                float beat = 2 * MathF.PI * StartleHertz * time + StartleSpread * phase;
                hop = StartleHop * MathF.Max(0, MathF.Sin(beat));
                lean = -StartleLeanDegrees;
                shake = StartleShakeDegrees * MathF.Sin(2 * beat);
                sway = 0;
            }
            else
            {
                float beat = 2 * MathF.PI * CheerHertz * rate * time + phase;
                hop = CheerHop * MathF.Max(0, MathF.Sin(beat));
                lean = 0;
                shake = 0;
                sway = CheerSwayDegrees * MathF.Sin(beat / 2);
            }
            // The pivot is at the feet, so turning about it rocks the whole fan.
            pose[fan].Position += new Vector3(0, hop, 0);
            pose[fan].Rotation *= Euler.ToQuaternion(lean, shake, sway);
        }
    }
}
