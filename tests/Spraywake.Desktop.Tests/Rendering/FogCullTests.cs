using Spraywake.Engine.Rendering;
using Spraywake.Rendering;

namespace Spraywake.Desktop.Tests.Rendering;

/// <summary>What the far fog hides from drawing: only what lies wholly past its end, and never a lamp.</summary>
public sealed class FogCullTests
{
    [Theory]
    [InlineData(ShaderKind.Lit, 345f, 4f, true)]
    [InlineData(ShaderKind.Lit, 343f, 4f, false)]       // its near side reaches back into the fog
    [InlineData(ShaderKind.Lit, 200f, 200f, false)]     // big enough to reach the eye
    [InlineData(ShaderKind.Unlit, 500f, 1f, true)]
    [InlineData(ShaderKind.Water, 500f, 1f, true)]
    [InlineData(ShaderKind.Emissive, 500f, 1f, false)]  // lamps shine through fog
    public void A_sphere_is_hidden_when_wholly_past_the_fog_end(ShaderKind shader, float distance, float radius, bool hidden)
    {
        var environment = new SceneEnvironment { FogStart = 70f, FogEnd = 340f };

        Assert.Equal(hidden, FogCull.Hides(environment, shader, distance, radius));
    }

    [Fact]
    public void Without_fog_nothing_is_hidden_however_far()
    {
        var environment = new SceneEnvironment { FogEnabled = false, FogEnd = 340f };

        Assert.False(FogCull.Hides(environment, ShaderKind.Lit, 10_000f, 1f));
    }
}
