using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>Swirls the glints of a coin sparkle round its centre, each a quarter turn behind the last, twinkling as they go.</summary>
public sealed class SparkleSwirl : PoseDriver
{
    private const float Radius = 0.75f;
    private const float TurnsPerSecond = 0.9f;
    private const float Rise = 0.25f;

    protected override void Rig()
    {
        foreach (var child in transform.Children)
            AddPart(child);
    }

    protected override void Evaluate(Animator animator, Span<PartPose> pose)
    {
        float turn = 2f * MathF.PI * TurnsPerSecond * animator.StateTime;
        for (int i = 0; i < pose.Length; i++)
        {
            float angle = turn + i * MathF.PI * 2f / pose.Length;
            pose[i].Position = new Vector3(Radius * MathF.Cos(angle), Rise * MathF.Sin(2f * angle), Radius * MathF.Sin(angle) * 0.4f);
            pose[i].Rotation = Euler.ToQuaternion(0f, 0f, 4f * angle * 180f / MathF.PI);
        }
    }
}
