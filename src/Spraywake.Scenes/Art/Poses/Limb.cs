using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art.Poses;

/// <summary>
/// An arm or leg of a posed figure: the indices of its two parts, its bone lengths, and from the
/// rest pose the way its middle joint bends (<see cref="Pole"/>, in the parent's frame) and
/// where its tip rests (<see cref="RestTip"/>, in the figure's space). An elbow bends forward
/// (toward the upper bone's +Z), a knee backward.
/// </summary>
internal readonly record struct Limb(int Upper, int Lower, float UpperLength, float LowerLength, bool BendsForward, Vector3 Pole, Vector3 RestTip)
{
    public static Limb Rig(PoseDriver driver, PoseFrame parent, int upper, int lower, float upperLength, float lowerLength, bool bendsForward)
    {
        var middle = PoseFrame.Root.Then(driver.GetRestPose(upper)).Then(driver.GetRestPose(lower));
        var tip = parent.Then(driver.GetRestPose(upper)).Then(driver.GetRestPose(lower)).ToFigure(new Vector3(0, -lowerLength, 0));
        return new Limb(upper, lower, upperLength, lowerLength, bendsForward, middle.Position, tip);
    }

    /// <summary>Bends the limb so its tip meets <paramref name="target"/> (figure space), the parent standing at <paramref name="parent"/>.</summary>
    public void Reach(Span<PartPose> pose, PoseFrame parent, Vector3 target)
    {
        (pose[Upper].Rotation, pose[Lower].Rotation) =
            LimbSolver.Solve(pose[Upper].Position, parent.ToLocal(target), Pole, UpperLength, LowerLength, BendsForward);
    }

    /// <summary>Sets both joints' local Euler angles (degrees).</summary>
    public void Bend(Span<PartPose> pose, Vector3 upper, Vector3 lower)
    {
        pose[Upper].Rotation = Euler.ToQuaternion(upper);
        pose[Lower].Rotation = Euler.ToQuaternion(lower);
    }

    /// <summary>Where the middle joint (elbow or knee) is in the figure's space as posed.</summary>
    public Vector3 Middle(Span<PartPose> pose, PoseFrame parent) => parent.Then(pose[Upper]).Then(pose[Lower]).Position;
}
