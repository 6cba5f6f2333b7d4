/*
 * Builds short chains of meshes with SetCoarse and checks which one AtDistance picks, and that
 * links which would break a chain are refused.
 */
using Spraywake.Engine.Rendering;

namespace Spraywake.Engine.Tests.Rendering;

/// <summary>A mesh's coarser stand-ins: which one is drawn at a distance, and the chains that are refused.</summary>
public sealed class MeshLevelTests
{
    [Theory]
    [InlineData(0f, "fine")]
    [InlineData(39.9f, "fine")]
    [InlineData(40f, "coarse")]
    [InlineData(119f, "coarse")]
    [InlineData(120f, "coarsest")]
    [InlineData(1e6f, "coarsest")]
    public void The_coarsest_stand_in_whose_distance_is_reached_is_drawn(float distance, string drawn)
    {
        var fine = new Mesh("fine");
        var coarse = new Mesh("coarse");
        fine.SetCoarse(coarse, 40f);
        coarse.SetCoarse(new Mesh("coarsest"), 120f);

        Assert.Equal(drawn, fine.AtDistance(distance).Name);
    }

    [Fact]
    public void A_mesh_without_a_stand_in_is_drawn_at_every_distance()
    {
        var mesh = new Mesh("only");

        Assert.Same(mesh, mesh.AtDistance(5000f));
    }

    [Fact]
    public void A_stand_in_that_leads_back_or_a_distance_that_is_not_positive_is_refused()
    {
        var a = new Mesh("a");
        var b = new Mesh("b");
        a.SetCoarse(b, 10f);

        // With a already leading to b, this link would close a circle and a walk along the chain
        // might not end.
        Assert.Throws<ArgumentException>(() => b.SetCoarse(a, 20f));
        Assert.Throws<ArgumentException>(() => a.SetCoarse(a, 20f));
        Assert.Throws<ArgumentException>(() => b.SetCoarse(new Mesh("c"), 0f));
        // NaN fails every ordered comparison, so a check written only as "zero or less" would let
        // it through.
        Assert.Throws<ArgumentException>(() => b.SetCoarse(new Mesh("c"), float.NaN));
        Assert.Same(b, a.AtDistance(10f));
    }
}
