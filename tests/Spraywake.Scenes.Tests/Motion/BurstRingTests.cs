/*
 * Checks the fade of a checkpoint's burst by stepping frames on an ArtStage and sampling the alpha
 * of its material until the object deactivates itself. A second burst, built the same way but
 * never shown, serves as the control for state leaking between rings.
 */
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Motion;
using Spraywake.Scenes.Tests.Art;

namespace Spraywake.Scenes.Tests.Motion;

public sealed class BurstRingTests
{
    [Fact]
    public void A_shown_burst_fades_out_smoothly_as_it_swells_and_leaves_the_other_rings_bursts_alone()
    {
        using var stage = new ArtStage();
        var passed = Burst(stage);
        var other = Burst(stage);
        var otherMaterial = other.GetComponent<MeshRenderer>()!.Material!;
        var untouched = (otherMaterial.Color, otherMaterial.Emission);

        passed.SetActive(true);
        var material = passed.GetComponent<MeshRenderer>()!.Material!;
        // The fade writes to the material, so a shared one would fade the other ring's burst too.
        Assert.NotSame(otherMaterial, material);
        var alphas = new List<float>();
        while (passed.ActiveSelf)
        {
            stage.Host.Frame();
            alphas.Add(material.Color.A);
            Assert.True(alphas.Count < 100, "The burst never hides.");
        }

        Assert.True(alphas[0] > 0.85f, $"The burst starts at {alphas[0]:F2}, not bright.");
        // The last sample is taken after the frame that hid the burst, so the last visible alpha
        // is the one before it; the loop below leaves that sample out too.
        Assert.True(alphas[^2] < 0.05f, $"The burst is still at {alphas[^2]:F2} as it hides.");
        for (int i = 1; i < alphas.Count - 1; i++)
        {
            Assert.True(alphas[i] < alphas[i - 1], $"The fade turns back at frame {i}.");
            // Falling from above 0.85 to below 0.05 in steps under 0.1 takes at least nine steps,
            // so a sudden cut fails here.
            Assert.True(alphas[i - 1] - alphas[i] < 0.1f, $"The fade jumps by {alphas[i - 1] - alphas[i]:F2} at frame {i}.");
        }
        Assert.Equal(untouched, (otherMaterial.Color, otherMaterial.Emission));

        // Shown again at the next ring pass, it starts bright once more.
        passed.SetActive(true);
        stage.Host.Frame();
        Assert.True(material.Color.A > 0.85f);
    }

    private static GameObject Burst(ArtStage stage)
    {
        var burst = CheckpointModels.Build(stage.Art, null, night: false).Transform.Find(CheckpointModels.BurstEffect)!.gameObject;
        BurstRing.AddTo(burst);
        return burst;
    }
}
