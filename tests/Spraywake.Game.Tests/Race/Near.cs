using System.Numerics;

namespace Spraywake.Game.Tests.Race;

/// <summary>Vector checks with room for float round-off.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
