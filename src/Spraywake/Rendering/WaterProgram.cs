/*
 * Loads one variant of the water shader, looks up its uniforms once, and then passes on the values
 * that WaterShader hands to the setters. The setters write into the shader program itself, so a
 * value holds for later draws until it is set again. Meshes are drawn with the material, which
 * must therefore be fetched before disposal and used after the frame's values are set.
 */
using System.Numerics;
using Raylib_cs;
using RayMaterial = Raylib_cs.Material;

namespace Spraywake.Rendering;

/// <summary>One compiled program of the water shader, with the places of its uniforms and the material that carries it.</summary>
internal sealed unsafe class WaterProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly RayMaterial _material;
    private readonly LightingUniforms _lighting;
    private readonly int _waveNumberX, _waveNumberZ, _waveAdvance, _waveAmplitude, _waveLength, _waveTime;
    private readonly int _deep, _shallow, _foam, _range, _gridSpacing, _gridKnee, _detailReach, _pixelAngle;

    public WaterProgram(string? define)
    {
        // Loaded first, because every lookup below reads this field.
        _shader = ShaderSource.Load("water.vs", "water.fs", define);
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
        _gridKnee = Location("gridKnee");
        _detailReach = Location("detailReach");
        _pixelAngle = Location("pixelAngle");
        _material = Raylib.LoadMaterialDefault();
        // Replaces the default shader, so that drawing with this material runs the water program.
        _material.Shader = _shader;
    }

    /// <summary>
    /// A struct copy whose Maps pointer is shared: a tint written through one copy shows in the
    /// others.
    /// </summary>
    public RayMaterial Material => _material;

    public void SetLighting(FrameLighting lighting) => _lighting.Apply(lighting);

    /// <summary>
    /// Each vector holds one property for up to four waves, and the same component belongs to the
    /// same wave in all five.
    /// </summary>
    public void SetWaves(Vector4 numberX, Vector4 numberZ, Vector4 advance, Vector4 amplitudes, Vector4 lengths, float time, float range)
    {
        Vec4(_waveNumberX, numberX);
        Vec4(_waveNumberZ, numberZ);
        Vec4(_waveAdvance, advance);
        Vec4(_waveAmplitude, amplitudes);
        Vec4(_waveLength, lengths);
        Float(_waveTime, time);
        Float(_range, range);
    }

    public void SetColours(Vector3 deep, Vector3 shallow, Vector3 foam)
    {
        Vec3(_deep, deep);
        Vec3(_shallow, shallow);
        Vec3(_foam, foam);
    }

    /// <summary>
    /// The caller passes twice the half-height slope over the rows: 0.5 and 1000 rows give 0.001.
    /// </summary>
    public void SetView(float pixelAngle) => Float(_pixelAngle, pixelAngle);

    public void SetGrid(float spacing, float knee, float detailReach)
    {
        Float(_gridSpacing, spacing);
        Float(_gridKnee, knee);
        Float(_detailReach, detailReach);
    }

    /// <summary>
    /// Unloading a material also unloads its non-default shader, so the shader field needs no
    /// unloading of its own.
    /// </summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);

    // A program that leaves a uniform out has no place for it: it is skipped.
    private void Float(int location, float value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Float);
    }

    private void Vec3(int location, Vector3 value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
    }

    private void Vec4(int location, Vector4 value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Gives -1 for a name the compiled program lacks, which the setters test for.
    /// </summary>
    private int Location(string uniform) => Raylib.GetShaderLocation(_shader, uniform);
}
