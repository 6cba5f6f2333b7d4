namespace Spraywake.Scenes.Sound;

/// <summary>A small xorshift generator: the same seed always gives the same noise, on every machine and runtime.</summary>
public struct SeededRandom
{
    private uint state;

    public SeededRandom(uint seed)
    {
        // Spread small seeds (1, 2, 3...) over the whole state so neighbouring seeds sound unrelated.
        state = (seed + 0x9E3779B9u) * 0x85EBCA6Bu;
        state ^= state >> 13;
        if (state == 0)
        {
            state = 0x2545F491u;
        }
    }

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextDouble() => NextUInt() / 4294967296.0;

    /// <summary>A value in [-1, 1): one sample of white noise.</summary>
    public float NextSigned() => (float)(NextDouble() * 2 - 1);

    public double Range(double min, double max) => min + (max - min) * NextDouble();
}
