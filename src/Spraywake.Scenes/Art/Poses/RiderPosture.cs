using System.Numerics;

namespace Spraywake.Scenes.Art.Poses;

/// <summary>
/// One frame of a rider's pose, in the joints' local Euler angles (degrees). Hands held on
/// something and planted feet are placed by bending the limbs, so their angles here are unused.
/// </summary>
internal struct RiderPosture
{
    /// <summary>Added to the hips' rest position: the rider rising off the seat or bouncing.</summary>
    public Vector3 HipsShift;

    public Vector3 Hips;
    public Vector3 Torso;
    public Vector3 Head;

    public HandHold LeftHand;
    public HandHold RightHand;

    /// <summary>Arm angles for a hand held <see cref="HandHold.Free"/>.</summary>
    public Vector3 RightArm;
    public Vector3 RightForearm;
    public Vector3 LeftArm;
    public Vector3 LeftForearm;

    /// <summary>Feet stay on the foot mats where they rest, so the knees take up any movement of the hips.</summary>
    public bool FeetPlanted;

    /// <summary>Leg angles when the feet are not planted.</summary>
    public Vector3 RightLeg;
    public Vector3 RightShin;
    public Vector3 LeftLeg;
    public Vector3 LeftShin;

    /// <summary>How much the steering tips the body into the turn, 0 to 1.</summary>
    public float SteerLean;

    /// <summary>The seated pose the rider is built in, hands on the grips and feet on the mats.</summary>
    public static RiderPosture Seated => new()
    {
        Torso = new(24, 0, 0),
        Head = new(-18, 0, 0),
        FeetPlanted = true,
    };

    /// <summary>The left side's angles for the right side's: the same pitch, yaw and roll the other way.</summary>
    public static Vector3 Mirror(Vector3 right) => new(right.X, -right.Y, -right.Z);
}
