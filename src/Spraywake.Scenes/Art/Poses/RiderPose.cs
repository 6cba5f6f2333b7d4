using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art.Poses;

/// <summary>
/// Poses a rider (built by <see cref="RiderModels"/>) from its animator: the state
/// <see cref="AnimationNames.Idle"/> sits, <see cref="AnimationNames.Riding"/> rides, and the flags
/// override the state as <see cref="Choose"/> says. Goes on the rider's root. On a craft's seat it
/// also turns the craft's handlebars, and the hands follow the grips in every pose that holds them.
/// </summary>
public sealed class RiderPose : PoseDriver
{
    private const float SteerRollDegrees = 14f;
    private const float SteerTurnDegrees = 18f;
    private const float SteerLookDegrees = 15f;
    private const float SteerReachDegrees = 8f;
    private const float HandlebarDegrees = 20f;

    // The point of the hand the grips are measured to, and where it rests on a knee.
    private const float HandReach = RiderJoints.ForearmLength + 0.04f;
    private static readonly Vector3 OnKnee = new(0, 0.11f, -0.05f);

    private readonly Limb[] _arms = new Limb[2];
    private readonly Limb[] _legs = new Limb[2];
    private int _hips, _torso, _head, _bars = -1;
    private PoseFrame _barsRest;
    private float _steer;

    /// <summary>Steering input from -1 (full left) to 1 (full right): the rider leans into the turn and the bars turn.</summary>
    public float Steer
    {
        get => _steer;
        set => _steer = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>
    /// What the rider does for the animator's state and flags. A crash beats everything; the
    /// celebration follows a win with both flags set, so it beats the win; the end of a race beats
    /// riding calmly, which stays set while racing; and with no flag the state decides, anything
    /// but riding reading as sitting.
    /// </summary>
    public static RiderPoseKind Choose(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (animator.GetBool(AnimationNames.Fell))
            return RiderPoseKind.Fell;
        if (animator.GetBool(AnimationNames.CeremonyVictory))
            return RiderPoseKind.Ceremony;
        if (animator.GetBool(AnimationNames.Victory))
            return RiderPoseKind.Victory;
        if (animator.GetBool(AnimationNames.Defeat))
            return RiderPoseKind.Defeat;
        if (animator.GetBool(AnimationNames.SlowRun))
            return RiderPoseKind.SlowRiding;
        return animator.IsPlaying(AnimationNames.Riding) ? RiderPoseKind.Riding : RiderPoseKind.Seated;
    }

    protected override void Rig()
    {
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var joint in RiderJoints.All)
        {
            string path = joint.Parent is null ? joint.Name : $"{paths[joint.Parent]}/{joint.Name}";
            paths[joint.Name] = path;
            var part = transform.Find(path) ?? throw new InvalidOperationException($"'{gameObject.Name}' has no rider joint '{path}'.");
            index[joint.Name] = AddPart(part);
        }
        (_hips, _torso, _head) = (index[RiderJoints.Hips], index[RiderJoints.Torso], index[RiderJoints.Head]);

        var hips = PoseFrame.Root.Then(GetRestPose(_hips));
        var torso = hips.Then(GetRestPose(_torso));
        _arms[0] = Limb.Rig(this, torso, index[RiderJoints.ArmL], index[RiderJoints.ForearmL], RiderJoints.UpperArmLength, HandReach, bendsForward: true);
        _arms[1] = Limb.Rig(this, torso, index[RiderJoints.ArmR], index[RiderJoints.ForearmR], RiderJoints.UpperArmLength, HandReach, bendsForward: true);
        _legs[0] = Limb.Rig(this, hips, index[RiderJoints.LegL], index[RiderJoints.ShinL], RiderJoints.ThighLength, RiderJoints.ShinLength, bendsForward: false);
        _legs[1] = Limb.Rig(this, hips, index[RiderJoints.LegR], index[RiderJoints.ShinR], RiderJoints.ThighLength, RiderJoints.ShinLength, bendsForward: false);

        // A rider on a seat anchor steers its craft's bars; on its own it holds where they would be.
        if (transform.Parent?.Parent?.Find(CraftModels.HandlebarsPart) is { } bars)
        {
            _bars = AddPart(bars);
            _barsRest = new PoseFrame(transform.InverseTransformPoint(bars.Position), Quaternion.Inverse(transform.Rotation) * bars.Rotation);
        }
        else
            _barsRest = new PoseFrame(CraftModels.GripOffset with { X = 0 }, Quaternion.Identity);
    }

    protected override void Evaluate(Animator animator, Span<PartPose> pose)
    {
        var posture = RiderPostures.For(Choose(animator), animator.StateTime);
        float lean = posture.SteerLean * _steer;
        posture.Hips.Z -= SteerRollDegrees * lean;
        posture.Head.Y += SteerLookDegrees * lean;
        if (posture.LeftHand == HandHold.Grip || posture.RightHand == HandHold.Grip)
        {
            // Turned bars bring one grip forward: the shoulders turn with them and reach.
            posture.Torso.Y += SteerTurnDegrees * _steer;
            posture.Torso.X += SteerReachDegrees * MathF.Abs(_steer);
        }

        var turn = Euler.ToQuaternion(0, HandlebarDegrees * _steer, 0);
        if (_bars >= 0)
            pose[_bars].Rotation *= turn;
        var barsNow = _barsRest with { Rotation = _barsRest.Rotation * turn };

        pose[_hips].Position += posture.HipsShift;
        pose[_hips].Rotation = Euler.ToQuaternion(posture.Hips);
        pose[_torso].Rotation = Euler.ToQuaternion(posture.Torso);
        pose[_head].Rotation = Euler.ToQuaternion(posture.Head);
        var hips = PoseFrame.Root.Then(pose[_hips]);
        var torso = hips.Then(pose[_torso]);

        for (int side = 0; side < 2; side++)
        {
            var leg = _legs[side];
            if (posture.FeetPlanted)
                leg.Reach(pose, hips, leg.RestTip);
            else
                leg.Bend(pose, side == 0 ? posture.LeftLeg : posture.RightLeg, side == 0 ? posture.LeftShin : posture.RightShin);

            var arm = _arms[side];
            float x = side == 0 ? -CraftModels.GripOffset.X : CraftModels.GripOffset.X;
            switch (side == 0 ? posture.LeftHand : posture.RightHand)
            {
                case HandHold.Grip:
                    arm.Reach(pose, torso, barsNow.ToFigure(new Vector3(x, 0, 0)));
                    break;
                case HandHold.Knee:
                    arm.Reach(pose, torso, leg.Middle(pose, hips) + OnKnee);
                    break;
                default:
                    arm.Bend(pose, side == 0 ? posture.LeftArm : posture.RightArm, side == 0 ? posture.LeftForearm : posture.RightForearm);
                    break;
            }
        }
    }
}
