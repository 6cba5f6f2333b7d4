namespace Spraywake.Engine.Tests.Audio;

/// <summary>Compares samples that went through float sums.</summary>
internal sealed class Tolerance(float tolerance) : IEqualityComparer<float>
{
    public static Tolerance Of(float tolerance) => new(tolerance);

    public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

    public int GetHashCode(float obj) => 0;
}
