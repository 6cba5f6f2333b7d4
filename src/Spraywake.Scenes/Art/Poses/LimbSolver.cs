using System.Numerics;

namespace Spraywake.Scenes.Art.Poses;

/// <summary>
/// Bends a two-bone limb (arm or leg) so its tip reaches a target. Both bones hang along their
/// own -Y, as the rider's joints do; the lower bone hinges about the upper bone's X axis.
/// Everything is in the frame of the upper bone's parent.
/// </summary>
internal static class LimbSolver
{
    /// <param name="root">The upper bone's pivot.</param>
    /// <param name="target">Where the tip should go; out of reach, the limb points at it straight.</param>
    /// <param name="pole">A point the middle joint bends toward (the elbow or knee of a natural pose).</param>
    /// <param name="bendsForward">True when the lower bone swings toward the upper bone's +Z (an elbow), false toward -Z (a knee).</param>
    public static (Quaternion Upper, Quaternion Lower) Solve(Vector3 root, Vector3 target, Vector3 pole,
        float upperLength, float lowerLength, bool bendsForward)
    {
        var line = target - root;
        float reach = line.Length();
        var along = reach > 1e-5f ? line / reach : -Vector3.UnitY;
        // Never quite straight, so the hinge keeps a direction.
        reach = Math.Clamp(reach, MathF.Abs(upperLength - lowerLength) + 1e-3f, (upperLength + lowerLength) * 0.999f);

        float cosRoot = (upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2 * upperLength * reach);
        float sinRoot = MathF.Sqrt(MathF.Max(0, 1 - cosRoot * cosRoot));
        var side = Perpendicular(pole - root, along);
        var upperDir = along * cosRoot + side * sinRoot;
        var lowerDir = Vector3.Normalize(root + along * reach - (root + upperDir * upperLength));

        var y = -upperDir;
        // Square to the upper bone, in the limb's plane, on the side the lower bone swings to;
        // taken from the bend's plane rather than the bones so a near-straight limb keeps its twist.
        var z = along * sinRoot - side * cosRoot;
        if (!bendsForward)
            z = -z;
        var x = Vector3.Cross(y, z);
        // Rows are where the bone's own axes point.
        var upper = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1));
        float bend = MathF.Acos(Math.Clamp(Vector3.Dot(upperDir, lowerDir), -1f, 1f));
        var lower = Quaternion.CreateFromAxisAngle(Vector3.UnitX, bendsForward ? -bend : bend);
        return (upper, lower);
    }

    /// <summary>The unit part of <paramref name="v"/> square to the unit <paramref name="axis"/>; any square direction if they are parallel.</summary>
    private static Vector3 Perpendicular(Vector3 v, Vector3 axis)
    {
        var rest = v - axis * Vector3.Dot(v, axis);
        if (rest.LengthSquared() > 1e-10f)
            return Vector3.Normalize(rest);
        var other = MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        return Vector3.Normalize(Vector3.Cross(axis, other));
    }
}
