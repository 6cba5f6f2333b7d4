using System.Numerics;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The rider's skeleton: every joint is a child object of this name, so a pose driver can find and
/// turn it. With all angles at zero the figure stands with its limbs hanging straight down (-Y).
/// </summary>
public static class RiderJoints
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ForearmL = "ForearmL";
    public const string ArmR = "ArmR";
    public const string ForearmR = "ForearmR";
    public const string LegL = "LegL";
    public const string ShinL = "ShinL";
    public const string LegR = "LegR";
    public const string ShinR = "ShinR";

    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.27f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.42f;

    /// <summary>Parents before children; the hips hang from the figure's root, which sits on the seat.</summary>
    public static IReadOnlyList<RiderJoint> All { get; } =
    [
        new(Hips, null, new(0, 0.1f, -0.04f), Vector3.Zero),
        new(Torso, Hips, new(0, 0.07f, 0), new(24, 0, 0)),
        new(Head, Torso, new(0, 0.5f, 0.02f), new(-18, 0, 0)),
        new(ArmL, Torso, new(-0.2f, 0.43f, 0), new(-72, 0, -10)),
        new(ForearmL, ArmL, new(0, -UpperArmLength, 0), new(-40, 0, 0)),
        new(ArmR, Torso, new(0.2f, 0.43f, 0), new(-72, 0, 10)),
        new(ForearmR, ArmR, new(0, -UpperArmLength, 0), new(-40, 0, 0)),
        new(LegL, Hips, new(-0.1f, -0.03f, 0), new(-72, 0, -20)),
        new(ShinL, LegL, new(0, -ThighLength, 0), new(125, 0, 0)),
        new(LegR, Hips, new(0.1f, -0.03f, 0), new(-72, 0, 20)),
        new(ShinR, LegR, new(0, -ThighLength, 0), new(125, 0, 0)),
    ];
}
