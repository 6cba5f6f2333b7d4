namespace Spraywake.Engine.Rendering;

/// <summary>A small seeded generator (xorshift32) kept by value, so a particle system draws numbers without allocating.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed)
    {
        // Spread the seed so neighbouring seeds start far apart; zero would stick at zero.
        uint state = unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        _state = state == 0 ? 1u : state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
