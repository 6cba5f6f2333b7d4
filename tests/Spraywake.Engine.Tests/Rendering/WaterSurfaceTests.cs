using Spraywake.Engine.Rendering;

namespace Spraywake.Engine.Tests.Rendering;

public class WaterSurfaceTests
{
    [Fact]
    public void The_default_sea_is_the_same_everywhere_it_is_asked_and_stays_within_its_amplitudes()
    {
        var sea = new WaterSurface { Level = 2f };
        var twin = new WaterSurface { Level = 2f };
        float bound = sea.MaxDisplacement;
        Assert.Equal(sea.Waves.Sum(w => w.Amplitude), bound, 5);

        float lowest = float.MaxValue, highest = float.MinValue;
        for (float x = -200f; x <= 200f; x += 3.7f)
            for (float z = -200f; z <= 200f; z += 4.3f)
                foreach (double time in (double[])[0, 1.25, 3600.5])
                {
                    float height = sea.HeightAt(x, z, time);
                    Assert.Equal(height, twin.HeightAt(x, z, time));
                    lowest = MathF.Min(lowest, height);
                    highest = MathF.Max(highest, height);
                }

        Assert.InRange(lowest, 2f - bound, 2f);
        Assert.InRange(highest, 2f, 2f + bound);
        // The waves really move the surface: most of the range is reached somewhere.
        Assert.True(highest - lowest > bound, $"The surface only spans {highest - lowest:F3} of {2 * bound:F3}.");
    }

    // Heading 0 runs along +Z and 90 along +X; a crest stands a quarter wavelength along the heading at time 0.
    [Theory]
    [InlineData(90f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f)]
    public void A_wave_crests_a_quarter_wavelength_along_its_heading_and_travels_that_way_at_its_speed(float heading, float x, float z)
    {
        var sea = new WaterSurface { Level = 0.5f, Waves = [new WaterWave(heading, Wavelength: 4f, Amplitude: 0.3f, Speed: 2f)] };

        Assert.Equal(0.8f, sea.HeightAt(x, z, 0), 4);
        Assert.Equal(0.2f, sea.HeightAt(3 * x, 3 * z, 0), 4);
        // Half a second later the crest has moved on one metre along the heading.
        Assert.Equal(0.8f, sea.HeightAt(2 * x, 2 * z, 0.5), 4);
        // Across the heading nothing changes.
        Assert.Equal(sea.HeightAt(x, z, 0.7), sea.HeightAt(x + 5f * z, z - 5f * x, 0.7), 4);
    }

    [Fact]
    public void A_surface_takes_at_most_the_waves_the_renderer_can_draw()
    {
        var sea = new WaterSurface();
        var wave = new WaterWave(0f, 5f, 0.1f, 1f);

        Assert.Throws<ArgumentException>(() => sea.Waves = [wave, wave, wave, wave, wave]);
        sea.Waves = [];
        Assert.Equal(0f, sea.MaxDisplacement);
        Assert.Equal(sea.Level, sea.HeightAt(12f, -7f, 3.0));
    }
}
