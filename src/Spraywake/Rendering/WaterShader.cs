using System.Numerics;
using Raylib_cs;
using Spraywake.Engine.Rendering;
using RayMaterial = Raylib_cs.Material;

namespace Spraywake.Rendering;

/// <summary>
/// The sea's GLSL program: the water surface's waves move the vertices and give every pixel its
/// normal; it mirrors the sky, glints in the sun, shows through crests and foams on them.
/// </summary>
internal sealed unsafe class WaterShader : IDisposable
{
    private readonly Shader _shader;
    private readonly RayMaterial _material;
    private readonly LightingUniforms _lighting;
    private readonly int _waveNumberX, _waveNumberZ, _waveAdvance, _waveAmplitude, _waveLength, _waveTime;
    private readonly int _deep, _shallow, _foam, _range, _gridSpacing, _pixelAngle;

    public WaterShader()
    {
        _shader = ShaderSource.Load("water.vs", "water.fs");
        _lighting = new LightingUniforms(_shader);
        _waveNumberX = Location("waveNumberX");
        _waveNumberZ = Location("waveNumberZ");
        _waveAdvance = Location("waveAdvance");
        _waveAmplitude = Location("waveAmplitude");
        _waveLength = Location("waveLength");
        _waveTime = Location("waveTime");
        _deep = Location("waterDeep");
        _shallow = Location("waterShallow");
        _foam = Location("waterFoam");
        _range = Location("waterRange");
        _gridSpacing = Location("gridSpacing");
        _pixelAngle = Location("pixelAngle");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>The frame's view and light and the surface's waves and colours.</summary>
    public void BeginFrame(FrameView view, FrameLighting lighting, WaterSurface surface)
    {
        _lighting.Apply(lighting);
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
        Raylib.SetShaderValue(_shader, _waveNumberX, numberX, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _waveNumberZ, numberZ, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _waveAdvance, advance, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _waveAmplitude, amplitudes, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _waveLength, lengths, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _pixelAngle, 2f * view.HalfHeightSlope / Math.Max(view.Height, 1), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _waveTime, lighting.Time, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _deep, RaylibSpace.Rgb(surface.DeepColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _shallow, RaylibSpace.Rgb(surface.ShallowColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _foam, RaylibSpace.Rgb(surface.FoamColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _range, surface.MaxDisplacement, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The cell size per metre of distance of the mesh drawn next: waves too short for its cells
    /// flatten out. A mesh of unknown cells passes infinity and stays flat, shaded alone.
    /// </summary>
    public void SetGridSpacing(float spacing) =>
        Raylib.SetShaderValue(_shader, _gridSpacing, MathF.Min(spacing, 1e6f), ShaderUniformDataType.Float);

    /// <summary>The material to draw water with, tinted by a colour (white for the open sea).</summary>
    public RayMaterial WithTint(Engine.Rendering.Color tint)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(tint);
        return _material;
    }

    public void Dispose() => Raylib.UnloadMaterial(_material);

    private int Location(string uniform) => Raylib.GetShaderLocation(_shader, uniform);
}
