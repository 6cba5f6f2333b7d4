using System.Numerics;

namespace Spraywake.Engine.Tests.SceneGraph;

/// <summary>Vector and angle equality within float noise.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>The same turn, whichever of the two quaternions spells it.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Angles in degrees, equal modulo 360.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        static float Gap(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);
        Assert.True(
            Gap(expected.X, actual.X) <= tolerance && Gap(expected.Y, actual.Y) <= tolerance && Gap(expected.Z, actual.Z) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
