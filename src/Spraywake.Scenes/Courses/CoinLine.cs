namespace Spraywake.Scenes.Courses;

/// <summary>
/// A row of coins along the path: <see cref="Count"/> coins <see cref="Spacing"/> apart from
/// <see cref="Start"/>, drifting from <see cref="FromOffset"/> to <see cref="ToOffset"/>, with an
/// optional sideways wave. A line over a jump (<see cref="JumpLip"/> set) rises along the jump's arc:
/// its first third between the ramp's own flight and the jump button's, where either takes them,
/// the rest on the button's flight, the reward for pressing it.
/// </summary>
public readonly record struct CoinLine(
    float Start, int Count, float Spacing, float FromOffset, float ToOffset,
    float WaveAmplitude = 0f, float WaveLength = 0f, float? JumpLip = null)
{
    public float End => DistanceOf(Count - 1);

    public float DistanceOf(int index) => Start + index * Spacing;

    public float OffsetOf(int index)
    {
        float along = Count > 1 ? index / (float)(Count - 1) : 0f;
        float drift = FromOffset + (ToOffset - FromOffset) * along;
        float wave = WaveLength > 0f ? WaveAmplitude * MathF.Sin(2f * MathF.PI * index * Spacing / WaveLength) : 0f;
        return drift + wave;
    }

    /// <summary>Height of the coin's middle over the water.</summary>
    public float HeightOf(int index) =>
        JumpLip is { } lip ? JumpArc.HeightAt(DistanceOf(index) - lip) + CourseRules.CoinHeight + JumpLiftOf(index) : CourseRules.CoinHeight;

    private float JumpLiftOf(int index) => 3 * index < Count ? JumpArc.ButtonLift / 2f : JumpArc.ButtonLift;
}
