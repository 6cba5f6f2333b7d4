namespace Spraywake.Scenes.Art;

/// <summary>Repeatable pseudo-random numbers from integers, so irregular shapes come out the same every run.</summary>
internal static class Noise
{
    /// <summary>A value in [0, 1) fixed by the two integers.</summary>
    public static float Value(int seed, int index)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>A value in [-1, 1).</summary>
    public static float Signed(int seed, int index) => Value(seed, index) * 2 - 1;
}
