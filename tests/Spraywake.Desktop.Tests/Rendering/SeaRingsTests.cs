using Spraywake.Rendering;

namespace Spraywake.Desktop.Tests.Rendering;

/// <summary>The open sea's rings: fine enough for every wave they carry, and no more rings than that.</summary>
public sealed class SeaRingsTests
{
    // The eye may stand this much nearer a ring than the grid's centre does.
    private const float EyeSlack = SeaRings.LeadDistance + SeaRings.SnapStep;
    private const float LeastSpacing = 2f * MathF.PI / 16 / 6;

    [Theory]
    [InlineData(342f, 3.1f, 14f)]     // the race's sea out to its fog
    [InlineData(650f, 3.1f, 14f)]     // the harbour's wider fog
    [InlineData(342f, 0.6f, 30f)]     // a choppy swell
    [InlineData(40f, 3.1f, 14f)]      // fog close by: no distant sea
    public void Rings_are_never_coarser_than_the_waves_they_keep_need(float radius, float shortest, float longest)
    {
        var rings = new SeaRings(radius, LeastSpacing, shortest, longest);
        var radii = rings.Radii;

        Assert.Equal(SeaRings.InnerRadius, radii[0]);
        Assert.Equal(radius, radii[^1], 3);
        for (int i = 0; i + 1 < radii.Count; i++)
        {
            float gap = radii[i + 1] - radii[i];
            Assert.True(gap > 0f, $"ring {i + 1} does not lie beyond ring {i}");
            // The shader keeps a wave whole while it thinks a cell spans no more than a sixth of
            // it; every wave it keeps whole here must really get those cells.
            float assumed = rings.CellAt(MathF.Max(radii[i] - EyeSlack, 0f));
            if (longest / 2.5f > assumed)
                Assert.True(gap <= MathF.Max(rings.CellAt(radii[i + 1] + EyeSlack), shortest / 6f),
                    $"the cell from {radii[i]} to {radii[i + 1]} is coarser than the waves it carries need");
        }
    }

    [Fact]
    public void The_race_sea_needs_far_fewer_rings_than_a_constant_share_would_give()
    {
        var rings = new SeaRings(342f, LeastSpacing, 3.1f, 14f);

        // A constant share out to where the longest wave fades took 61 rings, then 4 wide ones.
        Assert.InRange(rings.Radii.Count, 30, 48);
    }

    [Theory]
    [InlineData(342f)]
    [InlineData(120f)]
    public void The_distant_sea_starts_only_where_ripples_and_foam_have_faded(float radius)
    {
        var rings = new SeaRings(radius, LeastSpacing, 3.1f, 14f);
        var radii = rings.Radii;
        int boundary = rings.DetailRings - 1;

        Assert.InRange(boundary, 1, radii.Count - 2);
        Assert.True(radii[boundary] - EyeSlack >= SeaRings.DetailReach, "a distant ring can be seen before the details fade");
        Assert.True(radii[boundary - 1] - EyeSlack < SeaRings.DetailReach, "the near sea runs on past where it needs to");
    }

    [Fact]
    public void A_still_sea_goes_flat_at_once_and_a_small_one_is_all_near()
    {
        var still = new SeaRings(342f, LeastSpacing, 0f, 0f);
        var small = new SeaRings(5f, LeastSpacing, 3.1f, 14f);

        // Fine only about the eye, where the shading's vertex terms change fastest, then wide.
        Assert.True(still.Radii.Count(r => r > 2f * EyeSlack) <= 12);
        Assert.Equal(10f, small.Radius);
        Assert.Equal(small.Radii.Count, small.DetailRings);
    }
}
