using System.Numerics;

namespace Spraywake.Scenes.Art.Poses;

/// <summary>
/// The rider's postures over time. Each is a few angles plus slow waves; the pose driver's easing
/// softens the waves, so their sizes are set a little larger than they read on screen.
/// </summary>
internal static class RiderPostures
{
    public static RiderPosture For(RiderPoseKind kind, float time) => kind switch
    {
        RiderPoseKind.Riding => Riding(time, effort: 1f),
        RiderPoseKind.SlowRiding => Riding(time, effort: 0.35f),
        RiderPoseKind.Defeat => Defeat(time),
        RiderPoseKind.Victory => Victory(time),
        RiderPoseKind.Ceremony => Ceremony(time),
        RiderPoseKind.Fell => Fell(time),
        _ => Seated(time),
    };

    private static float Wave(float time, float hertz, float phase = 0) => MathF.Sin(2 * MathF.PI * hertz * time + phase);

    private static RiderPosture Seated(float time)
    {
        float breath = Wave(time, 0.3f);
        var pose = RiderPosture.Seated;
        pose.HipsShift = new Vector3(0, 0.008f * breath, 0.01f);
        pose.Torso = new Vector3(23 + 2 * breath, 0, 0);
        // A slow look about while waiting.
        pose.Head = new Vector3(-12 - 2 * breath, 12 * Wave(time, 0.11f), 0);
        pose.SteerLean = 0.4f;
        return pose;
    }

    /// <summary>Half standing over the seat, leaning on the bars, the knees soaking up the chop; effort 1 is flat out.</summary>
    private static RiderPosture Riding(float time, float effort)
    {
        float hertz = 1.3f + 0.9f * effort;
        float bounce = Wave(time, hertz);
        var pose = RiderPosture.Seated;
        pose.HipsShift = new Vector3(0, 0.02f + 0.05f * effort + 0.07f * effort * bounce, 0.03f * effort);
        pose.Hips = new Vector3(6 * effort * Wave(time, hertz, 1f), 0, 5 * effort * Wave(time, hertz / 2));
        float lean = 28 + 14 * effort + 8 * effort * Wave(time, hertz, 0.8f);
        pose.Torso = new Vector3(lean, 0, 0);
        // Eyes on the water ahead whatever the lean.
        pose.Head = new Vector3(-(lean - 6), 0, 0);
        pose.SteerLean = 1f;
        return pose;
    }

    private static RiderPosture Defeat(float time)
    {
        float sigh = Wave(time, 0.22f);
        var pose = RiderPosture.Seated;
        pose.HipsShift = new Vector3(0, -0.01f, -0.03f);
        pose.Hips = new Vector3(-8, 0, 0);
        pose.Torso = new Vector3(38 + 3 * sigh, 0, 0);
        pose.Head = new Vector3(32, 0, 5 + 3 * Wave(time, 0.17f));
        pose.LeftHand = pose.RightHand = HandHold.Knee;
        return pose;
    }

    private static RiderPosture Victory(float time)
    {
        float pump = Wave(time, 1.8f);
        var pose = RiderPosture.Seated;
        // Sitting up and forward on the seat, so the left hand still reaches its grip.
        pose.HipsShift = new Vector3(0, 0.03f, 0.05f);
        pose.Torso = new Vector3(18, 0, -5);
        pose.Head = new Vector3(-26, -10, 5);
        pose.RightHand = HandHold.Free;
        pose.RightArm = new Vector3(-165 + 18 * pump, 0, 14);
        pose.RightForearm = new Vector3(-35 - 30 * pump, 0, 0);
        pose.SteerLean = 0.3f;
        return pose;
    }

    private static RiderPosture Ceremony(float time)
    {
        float cheer = Wave(time, 2.2f);
        var pose = RiderPosture.Seated;
        // Bouncing in the seat in time with the arms.
        pose.HipsShift = new Vector3(0, 0.05f + 0.05f * cheer, 0);
        pose.Torso = new Vector3(4, 12 * Wave(time, 0.5f), 0);
        pose.Head = new Vector3(-24, 0, 0);
        pose.LeftHand = pose.RightHand = HandHold.Free;
        pose.RightArm = new Vector3(-162, 0, 30 + 25 * cheer);
        pose.RightForearm = new Vector3(-20 - 35 * cheer, 0, 0);
        pose.LeftArm = RiderPosture.Mirror(pose.RightArm);
        pose.LeftForearm = pose.RightForearm;
        return pose;
    }

    private static RiderPosture Fell(float time)
    {
        float flail = Wave(time, 2.6f);
        float kick = Wave(time, 1.9f, 0.5f);
        var pose = RiderPosture.Seated;
        pose.HipsShift = new Vector3(0.08f, 0.14f, -0.14f);
        pose.Hips = new Vector3(-18, 12, -12);
        pose.Torso = new Vector3(-20, 8, -8 + 8 * flail);
        pose.Head = new Vector3(-24 + 6 * flail, 0, 14);
        pose.LeftHand = pose.RightHand = HandHold.Free;
        // Arms thrown up and out, out of step with each other.
        pose.RightArm = new Vector3(-150 + 35 * flail, 0, 25);
        pose.RightForearm = new Vector3(-25 - 25 * flail, 0, 0);
        pose.LeftArm = RiderPosture.Mirror(new Vector3(-140 - 35 * flail, 0, 40));
        pose.LeftForearm = new Vector3(-25 + 25 * flail, 0, 0);
        pose.FeetPlanted = false;
        pose.RightLeg = new Vector3(-100 + 18 * kick, 0, 28);
        pose.RightShin = new Vector3(55 - 20 * kick, 0, 0);
        pose.LeftLeg = RiderPosture.Mirror(new Vector3(-55 - 18 * kick, 0, 30));
        pose.LeftShin = new Vector3(95 + 20 * kick, 0, 0);
        return pose;
    }
}
