namespace Spraywake.Rendering;

/// <summary>
/// Where the open sea's rings lie, out from the grid's centre. A cell grows with its distance, so
/// the grid is fine where the eye is close; it is never finer than the shortest wave needs, since
/// the grid only carries the waves and every pixel works out its own normal. Past
/// <see cref="Knee"/> the cells lengthen faster than their distance: seen that flat, rings of
/// constant share would crowd into lines a few pixels apart. Once even the longest wave has faded
/// from the cells the sea is a flat plane, and a few wide rings carry it to the rim.
/// The rings out to <see cref="DetailRings"/> carry the near sea, whose pixels work out ripples
/// and foam; the rest carry the distant sea, which goes without them.
/// </summary>
internal sealed class SeaRings
{
    public const float InnerRadius = 0.5f;

    /// <summary>The centre sits this far ahead of the eye, where the view is.</summary>
    public const float LeadDistance = 3f;

    /// <summary>The centre moves in whole steps of this size.</summary>
    public const float SnapStep = 1f;

    /// <summary>Distance from the eye where cells start to lengthen faster than their distance.</summary>
    public const float Knee = 30f;

    /// <summary>Distance from the eye by which ripples and foam have faded out.</summary>
    public const float DetailReach = 45f;

    // How finely the rings would run out to the rim at a constant share: it sets that share.
    private const int ShareRings = 80;
    // The flat sea's rings each about this much wider than the one before.
    private const float FlatGrowth = 1.6f;
    // The shortest wave keeps its whole height while a cell spans no more than this share of it.
    private const float WaveCells = 8f;
    // The water shader flattens a wave once a cell spans this share of its length.
    private const float WaveFadeCells = 2.5f;

    private readonly List<float> _radii = [];

    /// <param name="radius">How far the outermost ring reaches.</param>
    /// <param name="leastSpacing">The least share of its distance a cell spans along the radius: as much as it spans across.</param>
    /// <param name="shortestWave">The shortest wavelength that moves the surface (0 for none).</param>
    /// <param name="longestWave">The longest (0 for a still sea).</param>
    public SeaRings(float radius, float leastSpacing, float shortestWave, float longestWave)
    {
        // Rings must widen outward from the inner one.
        radius = MathF.Max(radius, InnerRadius * 20f);
        Radius = radius;
        Spacing = MathF.Max(MathF.Pow(radius / InnerRadius, 1f / (ShareRings - 1)) - 1f, leastSpacing);
        float floor = MathF.Max(shortestWave / WaveCells, Spacing * InnerRadius);
        // The eye may stand a lead and a snap step nearer than the centre.
        float flat = FadeDistance(longestWave) + LeadDistance + SnapStep;
        float detail = DetailReach + LeadDistance + SnapStep;

        float ring = InnerRadius;
        // Just short of the radius, so that a sea which never flattens gets its rim once, exactly.
        while (ring < radius * 0.999f)
        {
            _radii.Add(ring);
            if (ring >= flat)
                break;
            ring += MathF.Max(floor, CellAt(ring));
        }
        float last = _radii[^1];
        if (last < flat)
            _radii.Add(radius);
        else
        {
            int wide = Math.Max(1, (int)MathF.Ceiling(MathF.Log(radius / last) / MathF.Log(FlatGrowth)));
            for (int i = 1; i <= wide; i++)
                _radii.Add(last * MathF.Pow(radius / last, i / (float)wide));
        }

        int boundary = _radii.FindIndex(r => r >= detail);
        DetailRings = boundary < 0 ? _radii.Count : boundary + 1;
    }

    public float Radius { get; }

    /// <summary>A cell's size as a share of its distance, inside the knee.</summary>
    public float Spacing { get; }

    /// <summary>From the centre out; the last is <see cref="Radius"/>.</summary>
    public IReadOnlyList<float> Radii => _radii;

    /// <summary>How many of the rings, from the centre, carry the near sea; the last of them also starts the distant one.</summary>
    public int DetailRings { get; }

    /// <summary>The size of a cell at a distance: what the water shader assumes when it fades waves from the grid.</summary>
    public float CellAt(float distance) => Spacing * distance * MathF.Max(1f, distance / Knee);

    /// <summary>The distance where a wave of this length has faded from cells of <see cref="CellAt"/>.</summary>
    private float FadeDistance(float wavelength)
    {
        float cell = wavelength / WaveFadeCells;
        return cell <= Spacing * Knee ? cell / Spacing : MathF.Sqrt(cell * Knee / Spacing);
    }
}
