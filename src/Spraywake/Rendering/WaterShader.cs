using System.Numerics;
using Raylib_cs;
using Spraywake.Engine.Rendering;
using RayMaterial = Raylib_cs.Material;

namespace Spraywake.Rendering;

/// <summary>
/// The sea's GLSL programs: the water surface's waves move the vertices and give every pixel its
/// normal; it mirrors the sky, glints in the sun, shows through crests and foams on them. The
/// distant program leaves out the ripples and the foam, which have faded out where it is used.
/// </summary>
internal sealed class WaterShader : IDisposable
{
    // Loose enough that no wave fades from a mesh's own cells and no detail fades with distance.
    private const float Unbounded = 1e6f;

    private readonly WaterProgram _near = new(null);
    private readonly WaterProgram _distant = new("DISTANT_SEA");

    /// <summary>The material of the near sea, white.</summary>
    public RayMaterial Near => WithTint(Engine.Rendering.Color.White);

    /// <summary>The material of the distant sea.</summary>
    public RayMaterial Distant => _distant.Material;

    /// <summary>The frame's view and light and the surface's waves and colours.</summary>
    public void BeginFrame(FrameView view, FrameLighting lighting, WaterSurface surface)
    {
        var numberX = Vector4.Zero;
        var numberZ = Vector4.Zero;
        var advance = Vector4.Zero;
        var amplitudes = Vector4.Zero;
        var lengths = Vector4.One;
        var waves = surface.Waves;
        for (int i = 0; i < waves.Count && i < WaterSurface.MaxWaves; i++)
        {
            var wave = waves[i];
            var (x, z) = wave.Direction;
            numberX[i] = wave.WaveNumber * x;
            numberZ[i] = wave.WaveNumber * z;
            // Kept within a turn, so the phase keeps its precision however far the clock has run.
            advance[i] = (float)(wave.AngularSpeed * (double)lighting.Time % (2.0 * Math.PI));
            amplitudes[i] = wave.Amplitude;
            lengths[i] = wave.Wavelength;
        }
        float pixelAngle = 2f * view.HalfHeightSlope / Math.Max(view.Height, 1);
        foreach (var program in (ReadOnlySpan<WaterProgram>)[_near, _distant])
        {
            program.SetLighting(lighting);
            program.SetWaves(numberX, numberZ, advance, amplitudes, lengths, lighting.Time, surface.MaxDisplacement);
            program.SetColours(RaylibSpace.Rgb(surface.DeepColor), RaylibSpace.Rgb(surface.ShallowColor), RaylibSpace.Rgb(surface.FoamColor));
            program.SetView(pixelAngle);
        }
    }

    /// <summary>
    /// The cells of the grid drawn next, where waves too short for them flatten out and the near
    /// sea's details fade; null for a mesh of unknown cells, which stays flat and keeps its details.
    /// </summary>
    public void SetGrid(SeaRings? rings)
    {
        if (rings is null)
            _near.SetGrid(Unbounded, Unbounded, Unbounded);
        else
            foreach (var program in (ReadOnlySpan<WaterProgram>)[_near, _distant])
                program.SetGrid(rings.Spacing, SeaRings.Knee, SeaRings.DetailReach);
    }

    /// <summary>The near sea's material, tinted by a colour (white for the open sea).</summary>
    public RayMaterial WithTint(Engine.Rendering.Color tint)
    {
        var material = _near.Material;
        unsafe
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(tint);
        }
        return material;
    }

    public void Dispose()
    {
        _near.Dispose();
        _distant.Dispose();
    }
}
